using System.Text.Json;

namespace Gloomhall.Engine;

/// <summary>
/// Preferences in one JSON file, written through on every change. Each write goes to a temporary
/// file that is flushed to disk and then renamed over the real one, so a crash or a full disk leaves
/// either the old file or the new one, never half of one. A save that fails is tried again on the
/// next change. A file with damaged entries is moved aside (never overwritten) and every entry that
/// reads well is kept. The store holds its folder for its whole life, so no second copy of the game
/// writes there at the same time.
/// </summary>
public sealed class JsonFilePreferenceStore : PreferenceValues, IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";
    public const int FormatVersion = 1;

    /// <summary>A file this large is not one the store wrote.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly string _path;
    private readonly IPreferenceFiles _files;
    private readonly DataDirectoryLock? _lock;
    private readonly string _what;
    private bool _saveFailing;
    // A damaged file that could not be moved aside is the player's only copy: nothing is written over it.
    private bool _damagedFileInPlace;

    /// <exception cref="DataDirectoryInUseException">Another store, in this process or another, holds the folder.</exception>
    public JsonFilePreferenceStore(string directory, IPreferenceFiles? files = null)
        : this(System.IO.Path.Combine(directory, FileName), files, DataDirectoryLock.Acquire(directory), "Preferences")
    {
    }

    private JsonFilePreferenceStore(string path, IPreferenceFiles? files, DataDirectoryLock? folderLock, string what)
    {
        _path = path;
        _files = files ?? DiskPreferenceFiles.Instance;
        _lock = folderLock;
        _what = what;
        Load();
    }

    /// <summary>
    /// A second file, <paramref name="fileName"/>, in the folder <paramref name="holder"/> holds, kept
    /// the same way; a damaged one is set aside on its own and the holder's values are untouched.
    /// <paramref name="what"/> names the file in the log.
    /// </summary>
    public static JsonFilePreferenceStore Beside(JsonFilePreferenceStore holder, string fileName, string what, IPreferenceFiles? files = null) =>
        new(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(holder.Path)!, fileName), files ?? holder._files, null, what);

    public string Path => _path;

    /// <summary>Where a damaged file, or one from a newer version, was moved at start.</summary>
    public string? SetAsidePath { get; private set; }

    public void SetInt(string key, int value) { if (Put(key, value)) Save(); }
    public void SetFloat(string key, float value) { if (Put(key, value)) Save(); }
    public void SetString(string key, string value) { if (Put(key, value ?? "")) Save(); }

    public void DeleteKey(string key)
    {
        if (Remove(key)) Save();
    }

    public void DeleteAll() { RemoveAll(); Save(); }

    public void Dispose() => _lock?.Dispose();

    private void Load()
    {
        var reading = Read();
        foreach (var (k, v) in reading.Ints) Ints[k] = v;
        foreach (var (k, v) in reading.Floats) Floats[k] = v;
        foreach (var (k, v) in reading.Strings) Strings[k] = v;
        if (reading.Unreadable != null) SetAside($"it could not be read ({reading.Unreadable}); started with defaults", "damaged");
        else if (reading.Problems.Count > 0) SetAside(Describe(reading), "damaged");
        else if (reading.Version > FormatVersion) SetAside(Describe(reading), "newer");
    }

    private PreferenceFileReading Read()
    {
        try
        {
            if (!_files.Exists(_path)) return new PreferenceFileReading();
            long length = _files.Length(_path);
            if (length > MaxFileBytes) return PreferenceFileReading.Unread($"it is {length} bytes, more than {MaxFileBytes}");
            return PreferenceFileReading.Parse(_files.ReadAllText(_path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PreferenceFileReading.Unread(e.Message);
        }
    }

    private static string Describe(PreferenceFileReading reading)
    {
        var parts = new List<string>();
        if (reading.Version > FormatVersion)
            parts.Add($"it was written by a newer version of the game (format {reading.Version}, this one knows {FormatVersion})");
        if (reading.Problems.Count > 0)
            parts.Add($"these entries were damaged and are back to their defaults: {string.Join("; ", reading.Problems)}");
        int kept = reading.Ints.Count + reading.Floats.Count + reading.Strings.Count;
        parts.Add($"{kept}{(reading.Problems.Count > 0 ? " other" : "")} value{(kept == 1 ? " was" : "s were")} kept");
        return string.Join("; ", parts);
    }

    /// <param name="kind">Names the kept copy: "prefs.json.KIND-DATE".</param>
    private void SetAside(string what, string kind)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var aside = $"{_path}.{kind}-{stamp}";
        for (int n = 1; _files.Exists(aside); n++) aside = $"{_path}.{kind}-{stamp}-{n}";
        try
        {
            _files.Move(_path, aside, overwrite: false);
            SetAsidePath = aside;
            Log.Warn($"{_what} file {_path}: {what}. The file as it was is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _damagedFileInPlace = true;
            Log.Warn($"{_what} file {_path}: {what}. It could not be moved aside ({e.Message}), so this session's settings will not be saved.");
            return;
        }
        // The recovered values go to a sound file at once: a game closed before its next change
        // would otherwise find no file at all next time.
        Save();
    }

    private void Save()
    {
        if (_damagedFileInPlace) return;
        var tmp = _path + ".tmp";
        try
        {
            _files.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            _files.WriteDurably(tmp, Serialize());
            _files.Move(tmp, _path, overwrite: true);
            if (_saveFailing) Log.Info($"{_what} saved again to {_path}.");
            _saveFailing = false;
        }
        // Whatever stops a save (a full disk, a removed folder, a value the writer rejects), the
        // game goes on and the next change tries again with everything still in memory.
        catch (Exception e)
        {
            TryDelete(tmp);
            if (!_saveFailing) Log.Warn($"{_what} could not be saved to {_path} ({e.Message}); the previous file is unchanged and the next change tries again.");
            _saveFailing = true;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(PreferenceFileReading.VersionKey, FormatVersion);
            WriteSection(writer, PreferenceFileReading.IntsSection, Ints, (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, PreferenceFileReading.FloatsSection, Floats, (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, PreferenceFileReading.StringsSection, Strings, (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, SortedDictionary<string, T> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (k, v) in values)
        {
            writer.WritePropertyName(k);
            write(writer, v);
        }
        writer.WriteEndObject();
    }

    private void TryDelete(string path)
    {
        try { if (_files.Exists(path)) _files.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
