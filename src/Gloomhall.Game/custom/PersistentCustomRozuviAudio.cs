using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Holds the player's recorded voice across scene loads until the game ends. The menu makes one
/// every time it loads; only the first holder stays, so a later one cannot clear the recording.
/// </summary>
public sealed class PersistentCustomRozuviAudio : Component
{
    public AudioClip? customRozuviSound;

    private bool _isFirst;

    /// <summary>The holder that keeps the voice; none before the menu or a launch made one.</summary>
    public static PersistentCustomRozuviAudio? Current =>
        GameRuntime.HasCurrent ? GameRuntime.Current.FindObjectsOfType<PersistentCustomRozuviAudio>(includeInactive: true).FirstOrDefault(h => h._isFirst && !h.IsDestroyed) : null;

    /// <summary>The holder, made persistent where there is none yet.</summary>
    public static PersistentCustomRozuviAudio Ensure(Scene scene)
    {
        if (Current is { } held) return held;
        return scene.CreateObject(nameof(PersistentCustomRozuviAudio)).AddComponent<PersistentCustomRozuviAudio>();
    }

    protected override void Awake()
    {
        if (Current != null)
        {
            Enabled = false;
            GameObject.Destroy(GameObject);
            return;
        }
        _isFirst = true;
        customRozuviSound = null;
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    public AudioClip? GetCustomRozuviSound() => customRozuviSound;

    public void SetCustomRozuviSound(AudioClip? clip) => customRozuviSound = clip;
}
