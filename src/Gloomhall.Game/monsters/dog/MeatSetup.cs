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
        var button = HudBuilder.KeyHint(canvas, ButtonName, Localization.Get(CaptionTerm), HudBuilder.ColumnSlot(HudBuilder.MeatSlot), MeatButton.Pressed, MeatButton.KeyboardKeyName());
        button.GameObject.AddComponent<MeatButton>();
        button.GameObject.AddComponent<HideWhenGamePaused>();
    }
}
