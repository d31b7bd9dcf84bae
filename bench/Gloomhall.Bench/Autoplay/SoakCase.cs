using System.Globalization;
using Gloomhall.Game;

namespace Gloomhall.Bench;

/// <summary>One Mansion run of the soak: its monster, mode, difficulty and seed.</summary>
internal sealed record SoakCase(Enemy Monster, Mode Mode, Difficulty Difficulty, int Seed)
{
    /// <summary>An endless run ends only when caught, never with nothing hunting: it stops here, as a quit.</summary>
    public const float EndlessGameSeconds = 300f;

    public static readonly Enemy[] Monsters = [Enemy.Rozuvi, Enemy.Charlie, Enemy.Sandbox];

    /// <summary>
    /// <paramref name="count"/> runs that go round every monster × mode × difficulty in turn, each round
    /// on the next seed, so any hundred of them holds nearly the same mix.
    /// </summary>
    public static List<SoakCase> Plan(int count)
    {
        var combinations = (from monster in Monsters
                            from mode in Enum.GetValues<Mode>()
                            from difficulty in Enum.GetValues<Difficulty>()
                            select (monster, mode, difficulty)).ToList();
        return Enumerable.Range(0, count).Select(i =>
        {
            var (monster, mode, difficulty) = combinations[i % combinations.Count];
            return new SoakCase(monster, mode, difficulty, 1 + i / combinations.Count);
        }).ToList();
    }

    public float GameSecondsLimit => Mode == Mode.ENDLESS ? EndlessGameSeconds : float.PositiveInfinity;

    /// <summary>The game's options for this run (the seed apart), as a person would type them.</summary>
    public IReadOnlyList<string> Arguments()
    {
        var args = new List<string> { "--autoplay", "--level", nameof(Level.Mansion), "--monster", Monster.ToString(), "--mode", Mode.ToString(), "--difficulty", Difficulty.ToString() };
        if (Mode == Mode.ENDLESS) args.AddRange(["--quit-after", EndlessGameSeconds.ToString(CultureInfo.InvariantCulture)]);
        return args;
    }

    /// <summary>The command that plays this run again.</summary>
    public string Command => $"dotnet run --project src/Gloomhall -- --headless --seed {Seed} {string.Join(' ', Arguments())}";
}
