using System.Collections;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Diruzadod;

/// <summary>Shared toolbox: cached waits, step routines, shuffle, percentage test, mapping, rounding, toast.</summary>
public static class Utils
{
    public const float ToastSeconds = 3f;

    private static readonly Dictionary<float, Wait> _dict = new();

    /// <summary>The game's one random source.</summary>
    public static Random rng => GameRandom.Source;

    /// <summary>One shared wait-until-end-of-frame object.</summary>
    public static readonly Wait WaitForEndOfFrame = Wait.EndOfFrame;

    /// <summary>A wait of <paramref name="seconds"/> of scaled game time, made once per distinct value.</summary>
    public static Wait GetDelay(float seconds)
    {
        if (!_dict.TryGetValue(seconds, out var wait))
        {
            wait = Wait.Seconds(seconds);
            _dict[seconds] = wait;
        }
        return wait;
    }

    /// <summary>Waits <paramref name="t"/> seconds of unscaled time, so it runs on while the game is paused.</summary>
    public static IEnumerator WaitForRealSeconds(float t)
    {
        while (t > 0)
        {
            yield return Wait.NextFrame;
            t -= Time.UnscaledDeltaTime;
        }
    }

    /// <summary>Calls f(0) at once, then f(elapsed / time) each frame while under time, and f(1) last.</summary>
    public static IEnumerator ChangeOverTime(float time, Action<float> f)
    {
        float elapsed = 0;
        f(0);
        while (elapsed < time)
        {
            yield return Wait.NextFrame;
            elapsed += Time.DeltaTime;
            if (elapsed < time) f(elapsed / time);
        }
        f(1);
    }

    /// <summary>Calls f(0) at once, then f(t) with t growing by speed per second while under 1, and f(1) last.</summary>
    public static IEnumerator ChangeWithSpeed(float speed, Action<float> f)
    {
        float t = 0;
        f(0);
        while (t < 1)
        {
            yield return Wait.NextFrame;
            t += speed * Time.DeltaTime;
            if (t < 1) f(t);
        }
        f(1);
    }

    /// <summary>Fisher–Yates shuffle in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>True when a uniform integer in [0, 100], both ends included, is below <paramref name="chance"/>.</summary>
    public static bool Probability(int chance) => rng.Next(0, 101) < chance;

    /// <summary>Maps value from [low1, high1] onto [low2, high2], clamped to the ends.</summary>
    public static float Map(float value, float low1, float high1, float low2, float high2)
    {
        if (value > high1) return high2;
        if (value < low1) return low2;
        // An empty source range leaves nothing to interpolate (and would divide by zero).
        if (high1 == low1) return low2;
        return low2 + (value - low1) * (high2 - low2) / (high1 - low1);
    }

    public static bool Approximately(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    /// <summary>The multiple of step nearest to value, halves going to the even multiple. A zero step leaves value as it is.</summary>
    public static float RoundToNearest(float value, float step)
    {
        if (step == 0) return value;
        return MathF.Round(value / step, MidpointRounding.ToEven) * step;
    }

    /// <summary>Shows the game's own toast for a few seconds; where its scene is not set up the text goes to the log.</summary>
    public static void ShowToast(string text)
    {
        if (GameRuntime.HasCurrent && GameRuntime.Current.Scenes.IsRegistered(MyScenes.CUSTOM_TOAST)) CustomToast.Show(text, ToastSeconds);
        else Log.Info($"Toast: {text}");
    }

    private static GameTime Time => GameRuntime.Current.Time;
}
