/*
 * Sorts the text of a preferences file into typed values and a list of complaints. Parse hands the
 * JSON root to ReadRoot, which sends each section to ReadSection, and that picks ReadInt,
 * ReadFloat or ReadString per entry. Those readers store a good value themselves and return null,
 * or return the reason for refusing it. Limits on keys and values come from PreferenceValues, so
 * loading and setting follow the same rules.
 */
using System.Globalization;
using System.Text.Json;

namespace Gloomhall.Engine;

/// <summary>
/// What could be read from a preferences file. A value that is not of its section's type, not
/// finite, oversized, or written twice is left out and named in <see cref="Problems"/>; every other
/// value is kept, so one bad entry costs only itself. <see cref="Unreadable"/> says why nothing at
/// all could be read.
/// </summary>
public sealed class PreferenceFileReading
{
    public const string IntsSection = "ints";
    public const string FloatsSection = "floats";
    public const string StringsSection = "strings";
    public const string VersionKey = "version";

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);
    public List<string> Problems { get; } = new();

    /// <summary>The format version the file says it has (1 when it says none).</summary>
    public int Version { get; private set; } = 1;

    /// <summary>
    /// Null once the text parsed as an object, even if Problems has entries; when set, the value
    /// collections are empty.
    /// </summary>
    public string? Unreadable { get; private set; }

    public static PreferenceFileReading Unread(string reason) => new() { Unreadable = reason };

    public static PreferenceFileReading Parse(string text)
    {
        var reading = new PreferenceFileReading();
        try
        {
            // The whole text is parsed before any value is read, so a syntax error anywhere, or an
            // empty file, makes everything unreadable.
            using var document = JsonDocument.Parse(text);
            reading.ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            return Unread(e.Message);
        }
        return reading;
    }

    private void ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Unreadable = "the top level is not an object";
            return;
        }
        // Tracks top-level names, while keys and twice are shared by the three sections to catch a
        // key repeated across them.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var twice = new HashSet<string>(StringComparer.Ordinal);
        foreach (var part in root.EnumerateObject())
        {
            // The first of two equal top-level names is used and the later one only reported.
            // Names the switch does not know are skipped without a problem.
            if (!seen.Add(part.Name))
            {
                Problems.Add($"\"{part.Name}\" appears twice");
                continue;
            }
            switch (part.Name)
            {
                case VersionKey:
                    // Values such as 0, 1.5 or "2" in quotes are reported, and Version stays at 1.
                    if (part.Value.ValueKind == JsonValueKind.Number && part.Value.TryGetInt32(out var version) && version >= 1) Version = version;
                    else Problems.Add($"\"{VersionKey}\" is not a format number");
                    break;
                case IntsSection:
                case FloatsSection:
                case StringsSection:
                    ReadSection(part.Name, part.Value, keys, twice);
                    break;
            }
        }
        // Two values for one key: neither can be trusted over the other.
        foreach (var key in twice)
        {
            // The first sighting was stored before the second was met. With "volume" as 3 in ints
            // and 0.5 in floats, 0.5 is refused on reading and 3 is removed here.
            Ints.Remove(key);
            Floats.Remove(key);
            Strings.Remove(key);
        }
    }

    private void ReadSection(string section, JsonElement values, HashSet<string> keys, HashSet<string> twice)
    {
        if (values.ValueKind != JsonValueKind.Object)
        {
            Problems.Add($"\"{section}\" is not an object");
            return;
        }
        foreach (var entry in values.EnumerateObject())
        {
            var name = $"{section}.{Shorten(entry.Name)}";
            var problem = PreferenceValues.KeyProblem(entry.Name);
            // A key holds one value of one type, so a second sighting in any section counts.
            if (problem == null && !keys.Add(entry.Name))
            {
                twice.Add(entry.Name);
                problem = "the key is written more than once";
            }
            // Runs only for a sound key seen for the first time. The key is recorded before its
            // value is checked, so a bad value followed by a good one still counts as a repeat.
            problem ??= section switch
            {
                IntsSection => ReadInt(entry),
                FloatsSection => ReadFloat(entry),
                _ => ReadString(entry),
            };
            if (problem != null) Problems.Add($"{name}: {problem}");
        }
    }

    private string? ReadInt(JsonProperty entry)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 1.5 or 3000000000.
        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
            return $"{Describe(entry.Value)} is not a whole number";
        Ints[entry.Name] = value;
        return null;
    }

    private string? ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number)
            return $"{Describe(entry.Value)} is not a number";
        // A number too large for a float, such as 1e39, parses to infinity, which ValueProblem
        // then refuses.
        var value = float.Parse(entry.Value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        var problem = PreferenceValues.ValueProblem(value);
        if (problem == null) Floats[entry.Name] = value;
        return problem == null ? null : $"{Describe(entry.Value)} is beyond what a float holds";
    }

    private string? ReadString(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.String)
            return $"{Describe(entry.Value)} is not text";
        var value = entry.Value.GetString() ?? "";
        var problem = PreferenceValues.ValueProblem(value);
        if (problem == null) Strings[entry.Name] = value;
        return problem;
    }

    private static string Describe(JsonElement value) => Shorten(value.GetRawText());

    /// <summary>
    /// Keeps a huge key or value from flooding the log: 45 characters become the first 40 and an
    /// ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
