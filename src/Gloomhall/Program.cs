using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Platform.Raylib;

namespace Gloomhall;

public static class Program
{
    private const float HeadlessFrame = 1f / 60f;

    public static int Main(string[] args)
    {
        GameOptions options;
        try { options = GameOptions.Parse(args); }
        catch (OptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.HelpText);
            return 0;
        }

        if (options.Runs is int runs) return AutoplayReport.Run(args, runs, options.Seed ?? 1, options.Report);
        var logFile = StartLogging(options.Verbose);
        if (options.ExportSounds != null) return ExportSounds(options.ExportSounds);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            // Every write of the preference store is already on disk, so nothing is lost here.
            Log.Error($"The game stopped because of an error: {e}");
            return 1;
        }
        finally
        {
            AnalyticsLog.Flush();
            AnalyticsLog.Close();
            logFile?.Dispose();
        }
    }

    private static int Run(GameOptions options)
    {
        var dataDir = options.DataDir ?? DataFolders.DefaultDataDirectory();
        PlayerPrefs.Store = new JsonFilePreferenceStore(dataDir);
        Localization.LoadDefault();
        RemoteConfigService.Configure(options.RemoteConfig);
        if (options.AnalyticsLog != null) AnalyticsLog.Open(options.AnalyticsLog);
        if (options.Seed is int seed) GameRandom.Seed(seed);

        using var runtime = new GameRuntime();
        var launch = new LaunchSettings(
            options.Scene,
            options.Level is { } l ? Enum.Parse<Level>(l) : null,
            options.Monster is { } m ? Enum.Parse<Enemy>(m) : null,
            options.Mode is { } mo ? Enum.Parse<Mode>(mo) : null,
            options.Difficulty is { } d ? Enum.Parse<Difficulty>(d) : null,
            options.Autoplay);
        var start = GameBootstrap.Install(runtime, launch);
        if (!runtime.Scenes.IsRegistered(start))
        {
            Console.Error.WriteLine($"There is no scene named '{start}'. Scenes: {string.Join(", ", runtime.Scenes.RegisteredNames.Order())}.");
            return 2;
        }
        runtime.Scenes.Load(start);

        if (options.Headless)
        {
            runtime.Audio.PreloadInBackground();
            return AutoplayExit(runtime, RunHeadless(runtime, options), options.Seed);
        }

        using var window = RaylibWindow.Open(new RaylibWindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            ScreenshotPath = options.Screenshot,
            ScreenshotAt = options.ScreenshotAt,
            QuitAfter = options.QuitAfter,
            FrameStatsPath = options.FrameStats,
        });
        using var renderer = new RaylibSceneRenderer();
        renderer.Attach(window);
        using var sound = RaylibAudioOutput.TryCreate();
        runtime.InstallAudio((IAudioOutput?)sound ?? new SilentAudioOutput(), GameRandom.Source);
        runtime.Audio.PreloadInBackground();
        int code = window.Run(runtime);
        runtime.Audio.StopAllSounds();
        return AutoplayExit(runtime, code, options.Seed);
    }

    /// <summary>A bot's run prints what it did as one line, and fails when the game failed it.</summary>
    private static int AutoplayExit(GameRuntime runtime, int code, int? seed)
    {
        var bot = runtime.FindObjectOfType<AutoplayBot>();
        if (bot == null) return code;
        bot.Result.Seed = seed;
        Console.Out.WriteLine(bot.Result.ToLine());
        Console.Out.Flush();
        return code == 0 && bot.Result.Failed ? 1 : code;
    }

    private static int ExportSounds(string dir)
    {
        try
        {
            var written = AudioExport.ExportAll(dir);
            Console.WriteLine($"Wrote {written.Count} sounds to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sounds could not be written to {dir}: {e.Message}");
            return 1;
        }
    }

    /// <summary>No window: the clock moves 1/60 s per frame as fast as the machine allows.</summary>
    private static int RunHeadless(GameRuntime runtime, GameOptions options)
    {
        runtime.ScreenWidth = options.Width;
        runtime.ScreenHeight = options.Height;
        while (!runtime.QuitRequested)
        {
            runtime.Step(HeadlessFrame);
            runtime.Ui.Draw(NullUiPainter.Instance);
            runtime.EndFrame();
            if (options.QuitAfter is { } q && runtime.Time.UnscaledTime >= q) break;
        }
        return 0;
    }

    private static FileLogSink? StartLogging(bool verbose)
    {
        Log.MinimumLevel = verbose ? LogLevel.Debug : LogLevel.Info;
        Log.AddSink(new ConsoleLogSink());
        var sink = new FileLogSink(Path.Combine(DataFolders.DefaultStateDirectory(), "gloomhall.log"));
        Log.AddSink(sink);
        return sink;
    }
}
