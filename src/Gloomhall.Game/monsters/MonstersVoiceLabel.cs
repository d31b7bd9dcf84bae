/*
 * Shows a monster's line as a subtitle until time or a vision message clears it. Show stamps the
 * clock and Update checks the age, so a new line replaces the text and restarts the five seconds.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A subtitle for what a monster says during a vision; it goes after 5 s or with the vision.</summary>
public sealed class MonstersVoiceLabel : Component
{
    private const float ShowSeconds = 5f;

    public UiLabel? textField;
    public GameObject? background;
    public bool isActive;
    public float startTime;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver<string>(Messages.MONSTERS_VOICE, Show);
        background?.SetActive(false);
    }

    private void Show(string text)
    {
        isActive = true;
        if (textField != null) textField.Text = text;
        startTime = Runtime.Time.Time;
        background?.SetActive(true);
        Runtime.Bus.AddObserver<bool>(Messages.GHOST_VISION, GhostVision);
    }

    protected override void Update()
    {
        // A line shown at 10 s still stands at 15 s and goes on the first frame after.
        if (!isActive || Runtime.Time.Time - startTime <= ShowSeconds) return;
        Clear();
        isActive = false;
    }

    public void GhostVision(bool on)
    {
        isActive = on;
        Clear();
        Runtime.Bus.RemoveObserver<bool>(Messages.GHOST_VISION, GhostVision);
    }

    private void Clear()
    {
        // Leaves isActive alone; both callers set it themselves.
        if (textField != null) textField.Text = "";
        background?.SetActive(false);
    }
}
