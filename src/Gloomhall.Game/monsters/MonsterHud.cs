using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The monster view's controls on the head-up display: the eye button with its count, the cancel button, the subtitle.</summary>
public static class MonsterHud
{
    public const string EyeButtonName = "EyeButton";
    public const string CancelButtonName = "CancelVision";

    public static void Build(Scene scene, Vision vision)
    {
        var canvas = Ui.Canvas(scene, "MonsterHud", sortOrder: 5);
        var eye = Ui.Button(canvas, EyeButtonName, "EYE", UiLayout.At(new(1, 1), new(-110, -190), new(150, 60)), vision.EnemyVision, "Q");
        eye.GameObject.AddComponent<HideWhenEnemyVision>();
        var count = Ui.Label(canvas, "EyesCount", "0", UiLayout.At(new(1, 1), new(-110, -245), new(150, 40)), 30);
        count.GameObject.AddComponent<EyesCounterLabel>().labelEyes = count;
        eye.GameObject.GetComponent<HideWhenEnemyVision>()!.textToHide = count;

        var cancel = Ui.Button(canvas, CancelButtonName, "X", UiLayout.At(new(1, 0), new(-70, 70), new(80, 60)), vision.TurnOffVision, "Q");
        vision.cancelButton = cancel.GameObject;

        var subtitleBack = Ui.Panel(canvas, "VoiceBackground", UiLayout.At(new(0.5f, 1), new(0, -120), new(900, 70)), Ui.Shade);
        var subtitle = Ui.Label(subtitleBack, "VoiceText", "", UiLayout.Fill, 28);
        var voice = canvas.GameObject.AddComponent<MonstersVoiceLabel>();
        voice.textField = subtitle;
        voice.background = subtitleBack.GameObject;
    }
}
