namespace Gloomhall.Engine;

/// <summary>
/// The typed values behind a store. A key holds one value of one type; reading it as another type
/// gives the caller's default, as a key that was never written would. Values the file cannot hold
/// (a non-finite number, an oversized key or text) are refused here, where they enter, so a save
/// never meets them.
/// </summary>
public class PreferenceValues
{
    /// <summary>Longest key kept; the game's keys are short names.</summary>
    public const int MaxKeyLength = 1024;

    /// <summary>Longest text value kept; the game stores dates and names.</summary>
    public const int MaxStringLength = 64 * 1024;

    protected readonly SortedDictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly SortedDictionary<string, float> Floats = new(StringComparer.Ordinal);
    protected readonly SortedDictionary<string, string> Strings = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Every stored value, ints, then floats, then texts, each in key order.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries() =>
        Ints.Select(p => new KeyValuePair<string, object>(p.Key, p.Value))
            .Concat(Floats.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)))
            .Concat(Strings.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)));

    /// <summary>Why <paramref name="key"/> cannot be stored at all, or null when it can.</summary>
    public static string? KeyProblem(string key) =>
        key.Length == 0 ? "the key is empty"
        : key.Length > MaxKeyLength ? $"the key is longer than {MaxKeyLength} characters"
        : null;

    /// <summary>Why <paramref name="value"/> cannot be stored, or null when it can.</summary>
    public static string? ValueProblem(float value) => float.IsFinite(value) ? null : $"{value} is not a finite number";

    /// <summary>Why <paramref name="value"/> cannot be stored, or null when it can.</summary>
    public static string? ValueProblem(string value) =>
        value.Length > MaxStringLength ? $"the text is longer than {MaxStringLength} characters" : null;

    protected bool Put(string key, int value) => Accept(key, null) && Replace(key, Ints, value);
    protected bool Put(string key, float value) => Accept(key, ValueProblem(value)) && Replace(key, Floats, value);
    protected bool Put(string key, string value) => Accept(key, ValueProblem(value)) && Replace(key, Strings, value);

    protected bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    protected void RemoveAll()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }

    private bool Replace<T>(string key, SortedDictionary<string, T> section, T value)
    {
        Remove(key);
        section[key] = value;
        return true;
    }

    // A refused value leaves the stored one as it was; the caller's bug is named in the log.
    private static bool Accept(string key, string? valueProblem)
    {
        var problem = KeyProblem(key) ?? valueProblem;
        if (problem == null) return true;
        Log.Warn($"Preference \"{Shorten(key)}\" was not stored: {problem}.");
        return false;
    }

    private static string Shorten(string key) => key.Length <= 64 ? key : key[..64] + "…";
}

/// <summary>A store that lives in memory only (tests, and the fallback when no folder can be written).</summary>
public sealed class MemoryPreferenceStore : PreferenceValues, IPreferenceStore
{
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value ?? "");
    public void DeleteKey(string key) => Remove(key);
    public void DeleteAll() => RemoveAll();
}
