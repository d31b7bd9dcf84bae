namespace Gloomhall.Game;

/// <summary>
/// The one random source of the game, so that a run can be replayed from a seed (--seed N).
/// Used on the game thread only.
/// </summary>
public static class GameRandom
{
    private static Random _source = new();

    public static Random Source => _source;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) => _source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)(_source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
