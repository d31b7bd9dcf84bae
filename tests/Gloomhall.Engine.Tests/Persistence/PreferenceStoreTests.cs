/*
 * Puts the JSON preference store through round trips on a real temporary folder: one store writes,
 * Reopen closes it, and a second store shows what reached the disk. Tests of a damaged or foreign
 * file plant it with WriteFile before constructing a store, then check the getters, SetAsidePath
 * and the captured warnings. FailingFiles sits between the store and the disk for the test of
 * failed saves. xUnit builds a new instance for each test case, so the folder and the sink start
 * fresh, while Log is shared by the whole process.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Persistence;

/// <summary>
/// The sink hangs on the static Log, so it would also hear warnings from tests running at the same
/// time. xUnit runs the tests of one collection one after another, and the exact warning counts
/// below rely on that.
/// </summary>
[Collection(Logging.WholeLogCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: a store has to cope with a missing folder, and Dispose checks
    /// before deleting.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gloomhall-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public PreferenceStoreTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, JsonFilePreferenceStore.FileName);

    private void WriteFile(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsPath, content);
    }

    /// <summary>What the next launch reads: the store is closed, as the process ending closes it.</summary>
    private JsonFilePreferenceStore Reopen(JsonFilePreferenceStore store)
    {
        // Closing comes first because a second store on a folder that is still open throws
        // DataDirectoryInUseException. Callers go on with the returned store.
        store.Dispose();
        return new JsonFilePreferenceStore(_dir);
    }

    /// <summary>
    /// Covers every store opened in the test, so a count of one after a reopen also proves that the
    /// reopen added no warning.
    /// </summary>
    private List<string> Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    [Fact]
    public void Values_survive_a_new_store_with_their_types()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetInt("PLAY_COUNTER", 3);
        store.SetFloat("musicVolume", 0.25f);
        store.SetString("LAST_TIME_PLAY", "2026-12-29");
        store.SetInt("SWAP", 1);
        store.SetFloat("SWAP", 2.5f); // a key holds one value of one type

        using var again = Reopen(store);
        Assert.Equal(3, again.GetInt("PLAY_COUNTER"));
        Assert.Equal(0.25f, again.GetFloat("musicVolume"));
        Assert.Equal("2026-12-29", again.GetString("LAST_TIME_PLAY"));
        // The fallback 7 comes back because SetFloat replaced the int 1 under the same key;
        // separate tables per type would answer 1.
        Assert.Equal(7, again.GetInt("SWAP", 7));
        Assert.Equal(2.5f, again.GetFloat("SWAP"));
        Assert.Equal(9999f, again.GetFloat("MANSION_NORMAL_TIME", 9999f));
        Assert.False(again.HasKey("COINS"));
        Assert.False(File.Exists(again.Path + ".tmp"));
        Assert.Null(again.SetAsidePath);

        again.DeleteKey("PLAY_COUNTER");
        // Reopen disposes this store, and its using scope disposes it once more at the end, so
        // Dispose has to accept a second call.
        Assert.False(Reopen(again).HasKey("PLAY_COUNTER"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"COINS\": 12 ")]            // cut short
    [InlineData("[1, 2, 3]")]                              // not an object
    [InlineData("")]                                       // emptied
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_from_defaults(string content)
    {
        WriteFile(content);
        var store = new JsonFilePreferenceStore(_dir);
        // Nothing is salvaged from a file that does not parse as an object: even the COINS value
        // in the cut-short row is gone.
        Assert.False(store.HasKey("COINS"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Contains(store.SetAsidePath!, Assert.Single(Warnings));

        store.SetInt("COINS", 50);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!)); // the player's old file is never overwritten
        Assert.Equal(50, Reopen(store).GetInt("COINS"));
    }

    /// <summary>
    /// Each row is spliced in behind good entries of its section. 3000000000 fails because an int
    /// ends at 2147483647. A repeated key loses all its copies instead of keeping the first or
    /// last, and the STREAK row shows that this reaches across sections: its text under strings
    /// clashes with the int 3 that the test puts under ints.
    /// </summary>
    public static TheoryData<string, string, string, string> DamagedEntries => new()
    {
        // section the entry is added to, the entry, its key, what the warning says about it
        { "ints", "\"COINS\": \"abc\"", "COINS", "ints.COINS: \"abc\" is not a whole number" },
        { "ints", "\"COINS\": 12.5", "COINS", "ints.COINS: 12.5 is not a whole number" },
        { "ints", "\"COINS\": 3000000000", "COINS", "ints.COINS: 3000000000 is not a whole number" },
        { "ints", "\"COINS\": null", "COINS", "ints.COINS: null is not a whole number" },
        { "ints", "\"COINS\": 1234, \"COINS\": 99", "COINS", "ints.COINS: the key is written more than once" },
        { "strings", "\"STREAK\": \"x\"", "STREAK", "strings.STREAK: the key is written more than once" },
        // 1e308 is a fine double but an infinite float, which no JSON writer can write back
        { "floats", "\"brightness\": 1e308", "brightness", "floats.brightness: 1e308 is beyond what a float holds" },
        { "floats", "\"brightness\": \"0.5\"", "brightness", "floats.brightness: \"0.5\" is not a number" },
        { "strings", "\"NAME\": \"" + new string('x', PreferenceValues.MaxStringLength + 1) + "\"", "NAME",
            $"strings.NAME: the text is longer than {PreferenceValues.MaxStringLength} characters" },
        { "strings", "\"NAME\": 5", "NAME", "strings.NAME: 5 is not text" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_loses_only_itself(string section, string entry, string key, string said)
    {
        // Yields text for the chosen section and nothing for the other two. The comma is included
        // so that the JSON stays well formed.
        string Extra(string name) => name == section ? ", " + entry : "";
        var content = $$"""
            { "version": 1, "ints": { "PLAY_COUNTER": 7, "STREAK": 3{{Extra("ints")}} },
              "floats": { "musicVolume": 0.25{{Extra("floats")}} }, "strings": { "LAST_TIME_PLAY": "2026-12-29"{{Extra("strings")}} } }
            """;
        WriteFile(content);

        var store = new JsonFilePreferenceStore(_dir);

        Assert.False(store.HasKey(key));
        var kept = new Dictionary<string, object> { ["PLAY_COUNTER"] = 7, ["STREAK"] = 3, ["musicVolume"] = 0.25f, ["LAST_TIME_PLAY"] = "2026-12-29" };
        // Changes nothing for a key such as COINS that is not among the good ones, but in the
        // STREAK row it takes out the int as well.
        kept.Remove(key);
        foreach (var (k, v) in kept)
        {
            // The type of the expected value picks the getter, so an entry restored under another
            // type would come back as a default and fail.
            object read = v switch { int => store.GetInt(k), float => store.GetFloat(k), _ => store.GetString(k) };
            Assert.Equal(v, read);
        }
        var warning = Assert.Single(Warnings);
        Assert.Contains(said, warning);
        Assert.Contains(store.SetAsidePath!, warning);
        Assert.True(warning.Length < 2000, "the warning quotes the bad value whole");
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));

        // The recovered values are written back at once, so a game closed before any change keeps them.
        var again = Reopen(store);
        Assert.Null(again.SetAsidePath);
        // Filters the four good names by what the reopened store holds, so a lost entry and a
        // resurrected one both break the equality.
        Assert.Equal(kept.Keys.Order(), new[] { "LAST_TIME_PLAY", "PLAY_COUNTER", "STREAK", "musicVolume" }.Where(again.HasKey).Order());
        again.SetInt("COINS", 1234);
        using var last = Reopen(again);
        Assert.Equal((1234, 7), (last.GetInt("COINS"), last.GetInt("PLAY_COUNTER")));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_file_from_a_newer_version_is_kept_aside_and_its_values_are_read()
    {
        // The unknown extras section does not stop COINS from being read; that one entry is the "1
        // value" the warning counts.
        var content = """{ "version": 2, "ints": { "COINS": 1234 }, "floats": {}, "strings": {}, "extras": [1] }""";
        WriteFile(content);

        var store = new JsonFilePreferenceStore(_dir);
        store.SetInt("PLAY_COUNTER", 1);

        Assert.Equal(1234, store.GetInt("COINS"));
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.StartsWith(PrefsPath + ".newer-", store.SetAsidePath);
        Assert.Contains("newer version of the game (format 2, this one knows 1); 1 value was kept", Assert.Single(Warnings));
        // The live file is back in format 1, while the set-aside copy still holds the version 2
        // text.
        Assert.Contains("\"version\": 1", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void Setters_refuse_what_the_file_cannot_hold_and_keep_the_stored_value()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetFloat("musicVolume", 0.5f);
        store.SetString("LAST_TIME_PLAY", "2026-12-29");

        store.SetFloat("musicVolume", float.PositiveInfinity);
        store.SetFloat("musicVolume", float.NaN);
        store.SetString("LAST_TIME_PLAY", new string('x', PreferenceValues.MaxStringLength + 1));
        store.SetInt(new string('k', PreferenceValues.MaxKeyLength + 1), 1);

        // One warning per refused call: two floats, one long text and one long key make four.
        Assert.Equal(4, Warnings.Count(w => w.Contains("was not stored", StringComparison.Ordinal)));
        using var again = Reopen(store);
        Assert.Equal((0.5f, "2026-12-29"), (again.GetFloat("musicVolume"), again.GetString("LAST_TIME_PLAY")));
        Assert.Null(again.SetAsidePath);
    }

    [Fact]
    public void A_failed_save_is_tried_again_on_the_next_change()
    {
        // Each change leads to one save, so two failures use up the first two SetInt calls and the
        // third gets through.
        var disk = new FailingFiles { FailuresLeft = 2 };
        var store = new JsonFilePreferenceStore(_dir, disk);

        store.SetInt("COINS", 100); // the disk is full
        store.SetInt("COINS", 200); // still full
        Assert.False(File.Exists(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        // Two failed saves give one warning: a run of failures is reported at its start, and the
        // next success re-arms it. That is why the second run further down brings the count to
        // two.
        Assert.Single(Warnings, w => w.Contains("could not be saved", StringComparison.Ordinal));

        store.SetInt("COINS", 300); // room again
        Assert.Single(_log.Lines, l => l.Message == $"Preferences saved again to {store.Path}.");

        disk.FailuresLeft = 1;
        disk.Failure = () => new InvalidOperationException("the writer rejected a value");
        store.SetInt("STREAK", 2); // not an I/O error, and still no throw out of the setter
        store.SetInt("STREAK", 3);

        using var again = Reopen(store);
        Assert.Equal((300, 3), (again.GetInt("COINS"), again.GetInt("STREAK")));
        Assert.Equal(2, Warnings.Count(w => w.Contains("could not be saved", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_while_the_first_is_open()
    {
        var first = new JsonFilePreferenceStore(_dir);
        first.SetInt("COINS", 1000);

        // The constructor itself throws, so no second store object exists that could write over
        // the first one's values.
        var refused = Assert.Throws<DataDirectoryInUseException>(() => new JsonFilePreferenceStore(_dir));
        Assert.Equal($"The game is already running with the data folder {_dir}.", refused.Message);
        using (var elsewhere = new JsonFilePreferenceStore(_dir + "-other")) elsewhere.SetInt("COINS", 1);
        // This folder is a sibling of _dir, not a child, so Dispose would leave it behind.
        Directory.Delete(_dir + "-other", recursive: true);

        first.Dispose();
        using var second = new JsonFilePreferenceStore(_dir);
        Assert.Equal(1000, second.GetInt("COINS"));
    }

    /// <summary>The disk, except that the next writes fail as a full disk would.</summary>
    private sealed class FailingFiles : IPreferenceFiles
    {
        private readonly DiskPreferenceFiles _disk = DiskPreferenceFiles.Instance;

        public int FailuresLeft { get; set; }
        public Func<Exception> Failure { get; set; } = () => new IOException("No space left on device");

        public bool Exists(string path) => _disk.Exists(path);
        public long Length(string path) => _disk.Length(path);
        public string ReadAllText(string path) => _disk.ReadAllText(path);

        /// <summary>
        /// Leaves half the bytes in the target before failing (5 bytes give 2), which is why the
        /// test checks that no .tmp file remains. On success the second write has to replace that
        /// half, not append to it.
        /// </summary>
        public void WriteDurably(string path, ReadOnlySpan<byte> content)
        {
            _disk.WriteDurably(path, content[..(content.Length / 2)]); // half a file, as a disk filling up leaves it
            if (FailuresLeft > 0)
            {
                FailuresLeft--;
                throw Failure();
            }
            _disk.WriteDurably(path, content);
        }

        public void Move(string from, string to, bool overwrite) => _disk.Move(from, to, overwrite);
        public void Delete(string path) => _disk.Delete(path);
        public void CreateDirectory(string path) => _disk.CreateDirectory(path);
    }
}
