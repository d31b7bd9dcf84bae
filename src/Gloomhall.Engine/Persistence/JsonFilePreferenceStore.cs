using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gloomhall.Engine;

/// <summary>
/// Preferences in one JSON file, written through on every change. Each write goes to a temporary
/// file that is flushed to disk and then renamed over the real one, so a crash or a full disk leaves
/// either the old file or the new one, never half of one. A file that cannot be read is moved aside
/// (never overwritten) and the game starts from defaults.
/// </summary>
public sealed class JsonFilePreferenceStore : PreferenceValues, IPreferenceStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    private readonly string _path;
    private bool _writeFailed;

    public JsonFilePreferenceStore(string directory)
    {
        _path = System.IO.Path.Combine(directory, FileName);
        Load();
    }

    public string Path => _path;

    /// <summary>Where a damaged file was moved, if one was found at start.</summary>
    public string? SetAsidePath { get; private set; }

    public void SetInt(string key, int value) { Put(key, value); Save(); }
    public void SetFloat(string key, float value) { Put(key, value); Save(); }
    public void SetString(string key, string value) { Put(key, value ?? ""); Save(); }

    public void DeleteKey(string key)
    {
        if (Remove(key)) Save();
    }

    public void DeleteAll() { RemoveAll(); Save(); }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            ReadSection<int>(root, "ints", (k, n) => Ints[k] = n.GetValue<int>());
            ReadSection<float>(root, "floats", (k, n) => Floats[k] = n.GetValue<float>());
            ReadSection<string>(root, "strings", (k, n) => Strings[k] = n.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            RemoveAll();
            SetAside(e.Message);
        }
    }

    private static void ReadSection<T>(JsonObject root, string name, Action<string, JsonNode> read)
    {
        if (root[name] is null) return;
        if (root[name] is not JsonObject section) throw new JsonException($"\"{name}\" is not an object");
        foreach (var (key, node) in section)
        {
            if (node is null) throw new JsonException($"\"{name}.{key}\" is null");
            read(key, node);
        }
    }

    private void SetAside(string reason)
    {
        var aside = $"{_path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{_path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(_path, aside);
            SetAsidePath = aside;
            Log.Warn($"Preferences file {_path} could not be read ({reason}); kept it as {aside} and started with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The damaged file cannot be moved: never write over it, keep this session in memory.
            _writeFailed = true;
            Log.Warn($"Preferences file {_path} could not be read ({reason}) nor moved aside ({e.Message}); this session's settings will not be saved.");
        }
    }

    private void Save()
    {
        if (_writeFailed && SetAsidePath == null && File.Exists(_path)) return;
        var root = new JsonObject
        {
            ["version"] = FormatVersion,
            ["ints"] = Section(Ints),
            ["floats"] = Section(Floats),
            ["strings"] = Section(Strings),
        };
        var tmp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(fs, root, new JsonSerializerOptions { WriteIndented = true });
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            if (_writeFailed) Log.Info($"Preferences are being saved to {_path} again.");
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            if (!_writeFailed) Log.Warn($"Preferences could not be saved to {_path} ({e.Message}); the previous file is unchanged.");
            _writeFailed = true;
        }
    }

    private static JsonObject Section<T>(SortedDictionary<string, T> values)
    {
        var o = new JsonObject();
        foreach (var (k, v) in values) o[k] = JsonValue.Create(v);
        return o;
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
