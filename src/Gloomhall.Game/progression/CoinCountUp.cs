using System.Collections;
using System.Globalization;
using Diruzadod;

namespace Gloomhall.Game;

/// <summary>
/// The count-up every coin display shares: from a start to an end value in a number of steps that
/// depends on the end value only, one step every 0.05 s of game time.
/// </summary>
public static class CoinCountUp
{
    public const float StepSeconds = 0.05f;
    private const int ExtraSteps = 5;

    public static int Steps(int end) =>
        (int)MathF.Round(MathF.Sqrt(Math.Max(0, end) + 1f), MidpointRounding.ToEven) + ExtraSteps;

    /// <summary>Value shown at step <paramref name="i"/> of <paramref name="steps"/>.</summary>
    public static int ValueAt(int from, int to, int i, int steps) =>
        (int)MathF.Round(from + (to - from) * (float)i / steps, MidpointRounding.ToEven);

    /// <summary>Shows steps + 1 values, the last being <paramref name="to"/>, then calls <paramref name="finished"/>.</summary>
    public static IEnumerator Run(Action<string> show, int from, int to, Action? finished = null)
    {
        int steps = Steps(to);
        for (int i = 0; i <= steps; i++)
        {
            show(ValueAt(from, to, i, steps).ToString(CultureInfo.InvariantCulture));
            yield return Utils.GetDelay(StepSeconds);
        }
        finished?.Invoke();
    }
}
