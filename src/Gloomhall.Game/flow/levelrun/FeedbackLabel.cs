/*
 * Puts each FEEDBACK_LABEL text on the label and lets Update clear it by comparing the game clock
 * with the time of the latest text.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Shows a short feedback text on a backing for three seconds; a new text replaces it and restarts the time.</summary>
public sealed class FeedbackLabel : Component
{
    public const float ShowSeconds = 3f;

    public UiLabel? textField;
    public GameObject? background;
    public bool isActive;
    public float startTime;

    private Action<string>? _show;

    protected override void Awake()
    {
        // Kept in a field so OnDestroy removes the very delegate that was added.
        _show = Show;
        Runtime.Bus.AddObserver(Messages.FEEDBACK_LABEL, _show);
        background?.SetActive(false);
    }

    private void Show(string text)
    {
        if (textField != null) textField.Text = text;
        background?.SetActive(true);
        isActive = true;
        startTime = Runtime.Time.Time;
    }

    protected override void Update()
    {
        // A text shown at 10 s goes on the first frame past 13 s; a new one at 12 s moves that to
        // 15 s.
        if (!isActive || Runtime.Time.Time - startTime <= ShowSeconds) return;
        if (textField != null) textField.Text = "";
        background?.SetActive(false);
        isActive = false;
    }

    protected override void OnDestroy()
    {
        if (_show != null) Runtime.Bus.RemoveObserver(Messages.FEEDBACK_LABEL, _show);
    }
}
