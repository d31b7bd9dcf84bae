using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloomhall.Game;

/// <summary>What one bot run did, written as one JSON line at its end so a report can gather many.</summary>
public sealed class AutoplayResult
{
    public const string LinePrefix = "autoplay: ";

    private static readonly JsonSerializerOptions Json = new()
    {
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public int? Seed { get; set; }
    public AutoplayOutcome Outcome { get; set; } = AutoplayOutcome.Playing;
    public int Catches { get; set; }
    public int Revives { get; set; }
    public int Bags { get; set; }
    /// <summary>Times the bot shut itself in a cupboard or cubicle.</summary>
    public int Hides { get; set; }
    /// <summary>Hides begun while the monster chased the bot or still searched where it had last seen it: the hunt ends at a shut door.</summary>
    public int ChasesBrokenByHiding { get; set; }
    /// <summary>Seconds from the level's start to its end, as the result screens count them.</summary>
    public float RunSeconds { get; set; }
    /// <summary>Game seconds simulated in all, loading and result screens included.</summary>
    public float GameSeconds { get; set; }
    public double WallSeconds { get; set; }
    public long PeakWorkingSetBytes { get; set; }
    public string? Failure { get; set; }
    /// <summary>Achievements the run unlocked, in the order they came.</summary>
    public List<string> Achievements { get; set; } = new();
    /// <summary>The HALLOWEEN coin multiplier at the run's end: 1 plus the pumpkins the bot caught.</summary>
    public int PumpkinMultiplier { get; set; } = 1;
    /// <summary>The journal entries found in the run, in the order they were found.</summary>
    public List<string> JournalEntries { get; set; } = new();

    public bool Failed => Outcome is AutoplayOutcome.Exception or AutoplayOutcome.Hang or AutoplayOutcome.Playing;

    public string ToLine() => LinePrefix + JsonSerializer.Serialize(this, Json);

    /// <summary>The result in a line of a run's output, or null when the line is something else.</summary>
    public static AutoplayResult? FromLine(string line)
    {
        if (!line.StartsWith(LinePrefix, StringComparison.Ordinal)) return null;
        try { return JsonSerializer.Deserialize<AutoplayResult>(line.AsSpan(LinePrefix.Length), Json); }
        catch (JsonException) { return null; }
    }
}
