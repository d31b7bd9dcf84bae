using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A short message at the bottom of the screen for a few seconds, in its own scene on top of the current one.</summary>
public sealed class CustomToast : Component
{
    public const float DefaultSeconds = 3f;

    /// <summary>The text and time of the last toast asked for.</summary>
    public static string messageString = "";
    public static float time = DefaultSeconds;

    /// <summary>
    /// Toasts asked for but not yet built. Their scenes are built at the start of the next frame, in
    /// the order asked, so each one takes its own text and time from the front of the queue.
    /// </summary>
    private static readonly Queue<(string Message, float Seconds)> Pending = new();

    public UiLabel? messageLabel;

    private string _message = "";
    private float _seconds;

    public static void Show(string message, float seconds)
    {
        messageString = message;
        time = seconds;
        Pending.Enqueue((message, seconds));
        GameRuntime.Current.Scenes.Load(MyScenes.CUSTOM_TOAST, LoadSceneMode.Additive);
    }

    /// <summary>Forgets toasts that were asked for but never built (a fresh process).</summary>
    public static void ClearPending() => Pending.Clear();

    protected override void Awake()
    {
        (_message, _seconds) = Pending.TryDequeue(out var next) ? next : (messageString, time);
    }

    protected override void Start()
    {
        if (messageLabel != null) messageLabel.Text = _message;
        StartRoutine(Close(_seconds));
    }

    private IEnumerator Close(float seconds)
    {
        // Real time: a toast shown during a pause must still go away.
        yield return Wait.RealSeconds(seconds);
        Runtime.Scenes.Unload(GameObject.Scene);
    }
}
