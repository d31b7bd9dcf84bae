using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Every random choice of the game, so that a run can be replayed from its seed (--seed N, and the
/// seed a recording keeps). The main stream serves the game's choices; a subsystem whose number of
/// draws differs with what is heard or seen (sound variations, say) takes a stream of its own, so
/// that it cannot shift the monster's route. Used on the game thread only.
/// </summary>
public static class GameRandom
{
    private static readonly Dictionary<string, Random> _streams = new(StringComparer.Ordinal);
    private static int _seed = Random.Shared.Next();
    private static Random _source = new(_seed);

    /// <summary>The seed of the current sequence: the one given, or one picked at start-up.</summary>
    public static int CurrentSeed => _seed;

    /// <summary>The main stream.</summary>
    public static Random Source => _source;

    /// <summary>Restarts the main stream and every named stream from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        _seed = seed;
        _source = new Random(seed);
        _streams.Clear();
    }

    /// <summary>
    /// The stream of that name, made from the seed and the name on first use, so that it draws the
    /// same numbers in every run of one seed however many draws the main stream has made.
    /// </summary>
    public static Random Stream(string name)
    {
        if (!_streams.TryGetValue(name, out var stream))
        {
            stream = new Random(_seed ^ StableHash.Of(name));
            _streams.Add(name, stream);
        }
        return stream;
    }

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) => _source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)(_source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
