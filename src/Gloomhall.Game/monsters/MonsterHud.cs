using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The monster view on the head-up display: the eye button starts it, a cancel button ends it, a subtitle shows what the monster says.</summary>
public static class MonsterHud
{
    public const string CancelButtonName = "CancelVision";

    public static void Build(Scene scene, Vision vision)
    {
        var canvas = Ui.Canvas(scene, "MonsterHud", CanvasOrder.MonsterHud);
        foreach (var go in scene.AllObjects())
        {
            var eye = go.GetComponent<EyeButton>();
            if (eye == null) continue;
            eye.startVision = vision.EnemyVision;
        }

        var cancel = Ui.Button(canvas, CancelButtonName, "X", UiLayout.At(new(1, 0), new(-70, 70), new(80, 60)), vision.TurnOffVision, "Q");
        vision.cancelButton = cancel.GameObject;

        var subtitleBack = Ui.Panel(canvas, "VoiceBackground", UiLayout.At(new(0.5f, 1), new(0, -120), new(900, 70)), Ui.Shade);
        var subtitle = Ui.Label(subtitleBack, "VoiceText", "", UiLayout.Fill, 28);
        var voice = canvas.GameObject.AddComponent<MonstersVoiceLabel>();
        voice.textField = subtitle;
        voice.background = subtitleBack.GameObject;
    }
}
