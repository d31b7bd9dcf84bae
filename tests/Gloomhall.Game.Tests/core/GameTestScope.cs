using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

/// <summary>
/// A fresh game for one test: process-wide statics back at their start values, a headless host,
/// and recorders for the log and for analytics events.
/// </summary>
internal sealed class GameTestScope : IDisposable
{
    public const int Seed = 1234;

    public GameTestScope()
    {
        GameSession.Reset(new MemoryPreferenceStore(), Seed);
        Host = new HeadlessHost();
        GameContent.Install(Runtime);
        Log.AddSink(LogLines);
        CustomEvents.AddSink(Events);
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public MemoryLogSink LogLines { get; } = new();
    public AnalyticsRecorder Events { get; } = new();

    /// <summary>Loads a scene built by <paramref name="build"/> and runs its first frame.</summary>
    public Scene Load(string name, Action<Scene>? build = null)
    {
        Runtime.Scenes.Register(name, build ?? (_ => { }));
        Runtime.Scenes.Load(name);
        Host.Frame();
        return Runtime.Scenes.ActiveScene!;
    }

    public IEnumerable<string> Lines(LogLevel level) => LogLines.Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(LogLines);
        CustomEvents.RemoveSink(Events);
        AnalyticsLog.Close();
        RemoteConfigService.Current = new RemoteConfigService(null);
    }
}
