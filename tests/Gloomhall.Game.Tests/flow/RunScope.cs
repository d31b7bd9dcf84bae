/*
 * Boots the game on an in-memory preference store, runs it to the level's scene and steps one more
 * frame, so a test begins inside a live run. Disposing takes the recorder off the static
 * CustomEvents before the game itself goes.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

/// <summary>The whole game started straight into a level, with analytics recorded.</summary>
internal sealed class RunScope : IDisposable
{
    public RunScope(Enemy monster = Enemy.Rozuvi, int? coins = null, Mode mode = Mode.STANDARD, Level level = Level.School)
    {
        var prefs = new MemoryPreferenceStore();
        // Null leaves the key unset, which is not the same as storing 0 coins.
        if (coins is { } c) prefs.SetInt(PlayerPrefsKeys.COINS, c);
        Game = new GameHost(new LaunchSettings(Level: level, Monster: monster, Mode: mode), prefs).Launch();
        CustomEvents.AddSink(Events);
        Game.RunUntilScene(level.ToString(), 3);
        Game.Host.Frame();
    }

    public GameHost Game { get; }
    public AnalyticsRecorder Events { get; } = new();
    public GameRuntime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;

    public T Find<T>() where T : class => Game.Find<T>();

    public UiButton Button(string name) => Game.Button(name);

    public void Dispose()
    {
        CustomEvents.RemoveSink(Events);
        Game.Dispose();
    }
}
