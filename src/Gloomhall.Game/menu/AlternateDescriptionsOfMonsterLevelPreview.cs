using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Cross-fades two lines under a preview: the curve, played forth and back, gives the second line's
/// opacity, and the first takes the rest.
/// </summary>
public sealed class AlternateDescriptionsOfMonsterLevelPreview : Component
{
    /// <summary>Seconds each line holds, and the seconds of the fade between them.</summary>
    public const float HoldSeconds = 4f;
    public const float FadeSeconds = 0.8f;

    public UiElement? first;
    public UiElement? second;

    private float _started;

    protected override void Start() => _started = Runtime.Time.Time;

    /// <summary>0 while the first line holds, 1 while the second does, eased between; the same forth and back.</summary>
    public static float Curve(float seconds)
    {
        float period = 2 * (HoldSeconds + FadeSeconds);
        float t = ((seconds % period) + period) % period;
        if (t > period / 2) t = period - t; // ping-pong
        // Half a hold, the fade, half a hold: the turn in the middle of the second line's hold makes it whole.
        return Easing.Evaluate(Ease.InOutSine, (t - HoldSeconds / 2) / FadeSeconds);
    }

    protected override void Update()
    {
        float x = Curve(Runtime.Time.Time - _started);
        if (first != null) first.Alpha = 1 - x;
        if (second != null) second.Alpha = x;
    }
}
