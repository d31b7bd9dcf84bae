using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.menu;

/// <summary>The whole game opened on the menu, with analytics recorded and the preference store at hand.</summary>
internal sealed class MenuScope : IDisposable
{
    /// <param name="setUp">runs on the fresh process state, before the menu opens (a clock, a connection)</param>
    public MenuScope(MemoryPreferenceStore? prefs = null, bool offerStreak = false, Action? setUp = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU), Prefs);
        StreakManager.offeredThisProcess = !offerStreak;
        setUp?.Invoke();
        CustomEvents.AddSink(Events);
        Game.Launch();
        Game.Host.Frames(2);
    }

    public MemoryPreferenceStore Prefs { get; }
    public GameHost Game { get; }
    public AnalyticsRecorder Events { get; } = new();
    public HeadlessHost Host => Game.Host;
    public GameRuntime Runtime => Game.Runtime;

    public PresetMenu Presets => Game.Find<PresetMenu>();
    public MenuContentWindow Windows => Game.Find<MenuContentWindow>();

    public StoreEntry Entry(StoreItems item) => Presets.entries.Single(e => e.storeItem == item);

    /// <summary>The chooser, found even while its window is closed.</summary>
    public ChooseLevelManager Chooser => Windows.chooseLevel!;

    public bool IsOpen(GameObject? window) => window is { ActiveSelf: true };

    public void Dispose()
    {
        CustomEvents.RemoveSink(Events);
        Game.Dispose();
    }
}
