using System.Diagnostics;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench;

/// <summary>
/// One bot run in this process, headless, as the game's own <c>--headless --autoplay</c> runs it (a
/// fresh process state, silent audio, 1/60 s frames with the UI laid out, a component's exception
/// caught and reported by the bot as a failure) but on an in-memory preference store. The game's state is process-wide, so runs here go one at a time.
/// </summary>
internal static class InProcessAutoplay
{
    private const float Frame = 1f / 60f;
    private const int FramesBetweenMemorySamples = 300;

    /// <summary>
    /// What a run did, with the bot's own time, the most memory the process held during it, and the
    /// wall and game seconds at which its level was ready (menus and loading before it).
    /// </summary>
    public sealed record Run(AutoplayResult Result, TimeSpan BotTime, long BotFrames, long PeakWorkingSetBytes, double LevelReadyWallSeconds = 0, float LevelReadyGameSeconds = 0);

    static InProcessAutoplay() => Localization.LoadDefault();

    /// <summary>Plays until the run's result, or until <paramref name="gameSecondsLimit"/>, which ends it as a quit.</summary>
    public static Run Play(SoakCase run, float gameSecondsLimit)
    {
        GameSession.Reset(new MemoryPreferenceStore(), run.Seed);
        var self = Process.GetCurrentProcess();
        long peak = 0;
        using var runtime = new GameRuntime();
        var start = GameBootstrap.Install(runtime, new LaunchSettings(Level: Level.Mansion, Monster: run.Monster, Mode: run.Mode, Difficulty: run.Difficulty, Autoplay: true));
        var bot = runtime.FindObjectOfType<AutoplayBot>()!;
        var wall = Stopwatch.StartNew();
        (double Wall, float Game) levelReady = default;
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (levelReady == default && Enum.TryParse<Level>(scene.Name, out _)) levelReady = (wall.Elapsed.TotalSeconds, runtime.Time.UnscaledTime);
        };
        bot.quitAtResult = false;
        runtime.Scenes.Load(start);
        runtime.InstallAudio(new SilentAudioOutput(), GameRandom.Stream("sound"));
        runtime.Audio.PreloadInBackground();
        for (long frame = 0; bot.Result.Outcome == AutoplayOutcome.Playing; frame++)
        {
            if (runtime.Time.UnscaledTime >= gameSecondsLimit)
            {
                bot.StopAtTimeLimit();
                break;
            }
            runtime.Step(Frame);
            runtime.Ui.Draw(NullUiPainter.Instance);
            runtime.EndFrame();
            if (frame % FramesBetweenMemorySamples == 0) peak = Math.Max(peak, WorkingSet(self));
        }
        peak = Math.Max(peak, WorkingSet(self));
        bot.Result.Seed = run.Seed;
        return new Run(bot.Result, bot.OwnTime, bot.Frames, peak, levelReady.Wall, levelReady.Game);
    }

    private static long WorkingSet(Process self)
    {
        self.Refresh();
        return self.WorkingSet64;
    }
}
