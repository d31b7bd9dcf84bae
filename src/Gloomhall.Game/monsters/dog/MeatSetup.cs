using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Puts the meat counter's keeper and the throw button into a level scene; both stand aside unless Good Boy hunts.</summary>
public static class MeatSetup
{
    public const string ButtonName = "MeatButton";
    public const string CaptionTerm = "ThrowMeat";

    public static void Install(Scene scene)
    {
        scene.CreateObject(nameof(MeatManager)).AddComponent<MeatManager>();
        var canvas = Ui.Canvas(scene, "MeatHud", CanvasOrder.MonsterHud);
        var layout = new UiLayout(new(1, 1), new(1, 1), new(-154, -112 - 3 * HudBuilder.KeyHintHeight), new(-24, -112 - 2 * HudBuilder.KeyHintHeight));
        var button = HudBuilder.KeyHint(canvas, ButtonName, Localization.Get(CaptionTerm), layout, MeatButton.Pressed, MeatButton.KeyboardKeyName());
        button.GameObject.AddComponent<MeatButton>();
        button.GameObject.AddComponent<HideWhenGamePaused>();
    }
}
