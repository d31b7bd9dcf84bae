using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Persistence;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gloomhall-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_survive_a_new_store_with_their_types()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetInt("PLAY_COUNTER", 3);
        store.SetFloat("musicVolume", 0.25f);
        store.SetString("LAST_TIME_PLAY", "2026-12-29");
        store.SetInt("SWAP", 1);
        store.SetFloat("SWAP", 2.5f); // a key holds one value of one type

        var again = new JsonFilePreferenceStore(_dir);
        Assert.Equal(3, again.GetInt("PLAY_COUNTER"));
        Assert.Equal(0.25f, again.GetFloat("musicVolume"));
        Assert.Equal("2026-12-29", again.GetString("LAST_TIME_PLAY"));
        Assert.Equal(7, again.GetInt("SWAP", 7));
        Assert.Equal(2.5f, again.GetFloat("SWAP"));
        Assert.Equal(9999f, again.GetFloat("MANSION_NORMAL_TIME", 9999f));
        Assert.False(again.HasKey("COINS"));
        Assert.False(File.Exists(again.Path + ".tmp"));

        again.DeleteKey("PLAY_COUNTER");
        Assert.False(new JsonFilePreferenceStore(_dir).HasKey("PLAY_COUNTER"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"COINS\": 12 ")]            // cut short
    [InlineData("[1, 2, 3]")]                              // not an object
    [InlineData("{ \"ints\": { \"COINS\": \"many\" } }")]  // wrong type
    public void A_damaged_file_is_kept_aside_and_the_game_starts_from_defaults(string content)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, JsonFilePreferenceStore.FileName);
        File.WriteAllText(path, content);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var store = new JsonFilePreferenceStore(_dir);
            Assert.False(store.HasKey("COINS"));
            Assert.NotNull(store.SetAsidePath);
            Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(store.SetAsidePath!));

            store.SetInt("COINS", 50);
            Assert.Equal(content, File.ReadAllText(store.SetAsidePath!)); // the player's old file is never overwritten
            Assert.Equal(50, new JsonFilePreferenceStore(_dir).GetInt("COINS"));
        }
        finally { Log.RemoveSink(sink); }
    }
}
