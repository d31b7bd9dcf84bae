namespace Gloomhall.Engine;

/// <summary>
/// The typed values behind a store. A key holds one value of one type; reading it as another type
/// gives the caller's default, as a key that was never written would.
/// </summary>
public class PreferenceValues
{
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

    protected void Put(string key, int value) { Remove(key); Ints[key] = value; }
    protected void Put(string key, float value) { Remove(key); Floats[key] = value; }
    protected void Put(string key, string value) { Remove(key); Strings[key] = value; }

    protected bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    protected void RemoveAll()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }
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
