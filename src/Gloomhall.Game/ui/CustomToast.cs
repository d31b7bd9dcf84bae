using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A short message at the bottom of the screen for a few seconds, in its own scene on top of the current one.</summary>
public sealed class CustomToast : Component
{
    public const float DefaultSeconds = 3f;

    public static string messageString = "";
    public static float time = DefaultSeconds;

    public UiLabel? messageLabel;

    public static void Show(string message, float seconds)
    {
        messageString = message;
        time = seconds;
        GameRuntime.Current.Scenes.Load(MyScenes.CUSTOM_TOAST, LoadSceneMode.Additive);
    }

    protected override void Start()
    {
        if (messageLabel != null) messageLabel.Text = messageString;
        StartRoutine(Close(time));
    }

    private IEnumerator Close(float seconds)
    {
        // Real time: a toast shown during a pause must still go away.
        yield return Wait.RealSeconds(seconds);
        Runtime.Scenes.Unload(GameObject.Scene);
    }
}
