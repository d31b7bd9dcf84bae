/*
 * Keeps a label in step with the eye stock, refreshing at Start and on each UPDATE_EYES_COUNTER
 * message, and shows 0 while there is no EyesManager.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The eye count on the head-up display.</summary>
public sealed class EyesCounterLabel : Component
{
    public UiLabel? labelEyes;

    protected override void Awake() => Runtime.Bus.AddObserver(Messages.UPDATE_EYES_COUNTER, Refresh);

    protected override void Start() => Refresh();

    private void Refresh()
    {
        labelEyes ??= GetComponent<UiLabel>();
        if (labelEyes != null) labelEyes.Text = (EyesManager.Instance?.GetAvailableEyes() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
