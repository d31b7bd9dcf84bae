/*
 * Checks that two preference files can live in one folder under a single hold, without mixing
 * values or sharing damage. The first store takes the folder, and the second is opened through it
 * with its own file name and log label. Each test works in a fresh temporary folder, closes its
 * stores and opens them again to see what reached the disk.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Persistence;

/// <summary>A second file kept by the store's means in the folder a store already holds.</summary>
[Collection(Logging.WholeLogCollection.Name)]
public sealed class PreferenceStoreBesideTests : IDisposable
{
    private const string Second = "second.json";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gloomhall-beside-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public PreferenceStoreBesideTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Each_file_keeps_its_own_values_across_a_relaunch_and_the_holder_keeps_the_folder()
    {
        // Disposal runs in reverse, the second store before the holder. Both must be closed before
        // the reopening below, since a held folder refuses another store.
        using (var prefs = new JsonFilePreferenceStore(_dir))
        using (var second = JsonFilePreferenceStore.Beside(prefs, Second, "Second"))
        {
            prefs.SetInt("COINS", 5);
            second.SetInt("won", 1);
            Assert.Throws<DataDirectoryInUseException>(() => new JsonFilePreferenceStore(_dir));
        }
        using var prefsAgain = new JsonFilePreferenceStore(_dir);
        using var secondAgain = JsonFilePreferenceStore.Beside(prefsAgain, Second, "Second");
        Assert.Equal(5, prefsAgain.GetInt("COINS"));
        Assert.False(prefsAgain.HasKey("won"));
        Assert.Equal(1, secondAgain.GetInt("won"));
        Assert.False(secondAgain.HasKey("COINS"));
        Assert.False(File.Exists(Path.Combine(_dir, Second + ".tmp")));
    }

    [Fact]
    public void A_damaged_second_file_is_set_aside_under_its_own_name_and_the_first_is_untouched()
    {
        using (var prefs = new JsonFilePreferenceStore(_dir)) prefs.SetInt("COINS", 5);
        File.WriteAllText(Path.Combine(_dir, Second), "not json");
        // Taken before either store reopens, so the comparison below would reveal any rewrite of
        // the first file.
        string prefsBefore = File.ReadAllText(Path.Combine(_dir, JsonFilePreferenceStore.FileName));

        using var again = new JsonFilePreferenceStore(_dir);
        using var second = JsonFilePreferenceStore.Beside(again, Second, "Second");
        Assert.StartsWith(Path.Combine(_dir, Second + ".damaged-"), second.SetAsidePath);
        Assert.Equal("not json", File.ReadAllText(second.SetAsidePath!));
        Assert.Null(again.SetAsidePath);
        Assert.Equal(prefsBefore, File.ReadAllText(Path.Combine(_dir, JsonFilePreferenceStore.FileName)));
        // The warning opens with the label passed to Beside, which tells the reader which file was
        // damaged.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Second file ", StringComparison.Ordinal));
        second.SetInt("won", 1);
        // Read while the store is still open, so the value must be on disk without waiting for
        // disposal.
        Assert.Contains("\"won\"", File.ReadAllText(Path.Combine(_dir, Second)));
    }
}
