/*
 * Starts the game from its command line, chooses how it runs and turns the outcome into an exit
 * code. Main parses the options, merges a replay's recorded ones, deals with the jobs that need no
 * game (help, bot reports, sound export) and guards Run. Run sets up saves, random numbers and
 * scenes in that order, then hands the runtime to the headless loop or to a window. Both ways
 * share an optional input session, which records the input or plays it back. The exit code is 2
 * for a refused command line and 1 for a failure.
 */
using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Platform.Raylib;

namespace Gloomhall;

public static class Program
{
    /// <summary>
    /// The frame length of a headless run without a replay. It does not depend on the machine's
    /// speed, so the same seed steps through the same moments.
    /// </summary>
    private const float HeadlessFrame = 1f / 60f;

    /// <summary>Sound variations draw from a stream of their own, so what plays never moves the monster.</summary>
    private const string SoundStream = "sound";

    public static int Main(string[] args)
    {
        GameOptions options;
        InputScript? replay = null;
        try
        {
            options = GameOptions.Parse(args);
            // Loading and merging stay inside this try so that an unreadable script, or an option
            // that contradicts the recording, ends with a plain message and code 2 like any other
            // command-line mistake.
            if (options.Replay != null)
            {
                replay = InputScript.Load(options.Replay, DefaultInputBindings.Create().Actions);
                options = options.WithRecordedRun(replay.Options, replay.Seed);
            }
        }
        catch (Exception e) when (e is OptionsException or InputScriptException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.HelpText);
            return 0;
        }

        // Leaves before logging starts and before the saves are opened. Without --seed the runs
        // start from seed 1, so two reports made with the same options cover the same seeds. The
        // arguments are passed on as typed.
        if (options.Runs is int runs) return AutoplayReport.Run(args, runs, options.Seed ?? 1, options.Report);
        var logFile = StartLogging(options.Verbose);
        if (options.ExportSounds != null) return ExportSounds(options.ExportSounds);
        // Covers exceptions on other threads, which the catch blocks below cannot see.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            return Run(options, replay);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // Every write of the preference store is already on disk, so nothing is lost here.
            Log.Error($"The game stopped because of an error: {e}");
            return 1;
        }
        finally
        {
            // Runs on each way out of the try, errors included. The log file is disposed last,
            // after the catch block has written its error to it.
            AnalyticsLog.Flush();
            AnalyticsLog.Close();
            logFile?.Dispose();
        }
    }

    private static int Run(GameOptions options, InputScript? replay)
    {
        var dataDir = options.DataDir ?? DataFolders.DefaultDataDirectory();
        // A replay plays on the recorded saves, in memory: it must neither depend on nor change the player's.
        JsonFilePreferenceStore? store = null;
        // Opening the store can fail because another process holds the folder; the game then stops
        // with code 1 before it has touched anything there.
        if (replay == null)
        {
            try { store = new JsonFilePreferenceStore(dataDir); }
            catch (DataDirectoryInUseException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        }
        // Using declarations are disposed in reverse order, so the store outlives the runtime, the
        // window and the achievements declared below. For a replay it is null and nothing is
        // disposed.
        using var heldStore = store;
        PlayerPrefs.Store = replay != null ? RecordedPreferences(replay) : store!;
        // Must follow the line above, because NewRecording copies the saves out of
        // PlayerPrefs.Store, and must come before the game starts, or the copy would hold saves
        // the run has already changed.
        var recording = options.Record != null ? NewRecording(options) : null;
        Localization.LoadDefault();
        // A replay keeps its achievements in memory, as it does its preferences.
        using var achievements = store != null ? PlayGamesService.OpenBeside(store) : null;
        RemoteConfigService.Configure(options.RemoteConfig);
        if (options.AnalyticsLog != null) AnalyticsLog.Open(options.AnalyticsLog);
        // Without --seed this and NewRecording both read CurrentSeed, so the recording names the
        // seed that the run is started with.
        GameRandom.Seed(options.Seed ?? GameRandom.CurrentSeed);
        // Hears the game's events, and its Describe goes to the recorder and the playback alike,
        // so both describe the state of a run in the same terms.
        var checkpoint = new RunCheckpoint();
        CustomEvents.AddSink(checkpoint);

        // The decoders are plugged in before CustomMonsterLaunch.Apply, which receives the picture
        // and sound files from the command line.
        CustomRozuviSettings.decoder = RaylibPictureDecoder.Decode;
        VoiceFile.oggDecoder = RaylibSoundDecoder.DecodeOgg;
        // Left unset for a replay, which has no store and must not reach into the player's folder.
        if (store != null) CustomRozuviSettings.dataDirectory = dataDir;

        using var runtime = new GameRuntime();
        if (CustomMonsterLaunch.Apply(runtime, options.Face, options.Voice) is { } refused)
        {
            Console.Error.WriteLine(refused);
            return 2;
        }
        // Enum.Parse is case-sensitive here and throws on an unknown name. It works because the
        // options already carry the listed spelling, so those lists and the enum members have to
        // stay in step. Null means the option was not given.
        var launch = new LaunchSettings(
            options.Scene,
            options.Level is { } l ? Enum.Parse<Level>(l) : null,
            options.Monster is { } m ? Enum.Parse<Enemy>(m) : null,
            options.Mode is { } mo ? Enum.Parse<Mode>(mo) : null,
            options.Difficulty is { } d ? Enum.Parse<Difficulty>(d) : null,
            options.Autoplay,
            options.FromMenu);
        var start = GameBootstrap.Install(runtime, launch);
        // --scene takes any text, so Parse cannot check it. It is checked here, once the scenes
        // are registered and before one is loaded, and the message lists the valid names.
        if (!runtime.Scenes.IsRegistered(start))
        {
            Console.Error.WriteLine($"There is no scene named '{start}'. Scenes: {string.Join(", ", runtime.Scenes.RegisteredNames.Order())}.");
            return 2;
        }
        runtime.Scenes.Load(start);

        // Returns null for an ordinary run, and the callers then use the live input directly. A
        // playback ignores the device it is offered. Frames are marked as measured only in a
        // window, since headless ones have a fixed length.
        IInputSession? Session(IInputDevice device, bool measuredFrames) =>
            replay != null ? new InputPlayback(replay, checkpoint.Describe, ApplicationInfo.Build)
            : recording != null ? new InputRecorder(device, recording, checkpoint.Describe, measuredFrames)
            : null;

        if (options.Headless)
        {
            runtime.InstallAudio(new SilentAudioOutput(), GameRandom.Stream(SoundStream));
            runtime.Audio.PreloadInBackground();
            var headless = Session(runtime.Input, measuredFrames: false);
            try { RunHeadless(runtime, options, headless); }
            finally { Finish(runtime, headless, options); }
            return AutoplayExit(runtime, ExitCode(headless), options);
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
            TargetFps = options.Fps,
        });
        runtime.Display = window.Display;
        // Applied after the window is open, and only if no option set the window's size, mode or
        // rate; otherwise the stored settings would overrule what was typed.
        if (!options.ShapesWindow) SettingsAtLaunch.ApplyDisplay(runtime);
        if (!options.Autoplay && replay == null && recording == null) DesktopServices.Install(runtime);
        using var microphone = options.Autoplay || replay != null ? null : AlsaMicrophone.TryOpen();
        CustomRozuviAudio.microphone = microphone;
        using var renderer = new RaylibSceneRenderer();
        renderer.Attach(window);
        // The stored setting is followed as it changes; the command line pins it for the run.
        var drawScene = window.RenderScene!;
        window.RenderScene = rt =>
        {
            renderer.RenderScale = (options.RenderScale ?? PlayerPrefs.GetInt(PlayerPrefsKeys.RENDER_SCALE, 100)) / 100f;
            drawScene(rt);
        };
        using var sound = RaylibAudioOutput.TryCreate();
        // If no sound device can be opened the game still runs, with silent output.
        runtime.InstallAudio((IAudioOutput?)sound ?? new SilentAudioOutput(), GameRandom.Stream(SoundStream));
        runtime.Audio.PreloadInBackground();
        var session = Session(window.Input, measuredFrames: true);
        // A run that stops on an error keeps its recording: that is the run worth replaying.
        try { window.Run(runtime, session); }
        finally { Finish(runtime, session, options); }
        runtime.Audio.StopAllSounds();
        return AutoplayExit(runtime, ExitCode(session), options);
    }

    /// <summary>
    /// A bot's run prints what it did as one line, and fails when the game failed it. Stopped by
    /// <c>--quit-after</c> (an endless run with nothing hunting never ends), it counts as a quit.
    /// </summary>
    private static int AutoplayExit(GameRuntime runtime, int code, GameOptions options)
    {
        var bot = runtime.FindObjectOfType<AutoplayBot>();
        // No bot means a person played or a replay had none, so the code passes through unchanged.
        if (bot == null) return code;
        if (options.QuitAfter is { } limit && runtime.Time.UnscaledTime >= limit) bot.StopAtTimeLimit();
        bot.Result.Seed = options.Seed;
        Console.Out.WriteLine(bot.Result.ToLine());
        Console.Out.Flush();
        // A failed bot only turns success into 1; a code that is already set, such as that of a
        // diverged replay, stays.
        return code == 0 && bot.Result.Failed ? 1 : code;
    }

    /// <summary>
    /// Rebuilds the recorded saves in memory with their types. An int and a float go back as such,
    /// so 3 and 3.0 stay different kinds of value; anything else is stored as text.
    /// </summary>
    private static MemoryPreferenceStore RecordedPreferences(InputScript replay)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in replay.Preferences)
        {
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, value.ToString() ?? ""); break;
            }
        }
        return store;
    }

    /// <summary>A recording's description: build, seed, run options and the saves the run starts from.</summary>
    private static InputScript NewRecording(GameOptions options)
    {
        // The saves are copied only if the store can list its entries; otherwise the recording
        // starts from none.
        var script = new InputScript { Build = ApplicationInfo.Build, Seed = options.Seed ?? GameRandom.CurrentSeed };
        script.Options.AddRange(options.RunArguments());
        if (PlayerPrefs.Store is PreferenceValues saves) script.Preferences.AddRange(saves.Entries());
        return script;
    }

    /// <summary>Ends the session and writes a recording.</summary>
    private static void Finish(GameRuntime runtime, IInputSession? session, GameOptions options)
    {
        // Called from finally blocks, so it also runs after an error. It does nothing for a live
        // run, and for a playback it stops after ending the session, since only a recorder has
        // something to save.
        if (session == null) return;
        session.Finish(runtime);
        if (session is not InputRecorder recorder || options.Record == null) return;
        // A failed write is logged and not thrown, which would hide the error that ended the run.
        // It does not change the exit code.
        try
        {
            recorder.Save(options.Record);
            Log.Info($"Inputs recorded to {Path.GetFullPath(options.Record)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The recording could not be written to {options.Record}: {e.Message}");
        }
    }

    /// <summary>A replay that left its recording ends with exit code 1.</summary>
    private static int ExitCode(IInputSession? session) => session?.Divergence != null ? 1 : 0;

    private static int ExportSounds(string dir)
    {
        try
        {
            var written = AudioExport.ExportAll(dir, SoundCatalog.Groups);
            Console.WriteLine($"Wrote {written.Count} sounds to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sounds could not be written to {dir}: {e.Message}");
            return 1;
        }
    }

    /// <summary>No window: the clock moves 1/60 s per frame (or a replay's frame times) as fast as the machine allows.</summary>
    private static void RunHeadless(GameRuntime runtime, GameOptions options, IInputSession? session)
    {
        // There is no window to report a size, so the options provide it.
        runtime.ScreenWidth = options.Width;
        runtime.ScreenHeight = options.Height;
        // The session was built on the runtime's own device beforehand. From here on the game
        // reads its input through the session, which is how input is recorded or replaced.
        if (session != null) runtime.Input = session.Device;
        while (!runtime.QuitRequested)
        {
            float frame = session?.FrameTime(HeadlessFrame) ?? HeadlessFrame;
            session?.BeginFrame(runtime);
            // Checked between BeginFrame and Step, so the game takes no step beyond the last
            // recorded frame.
            if (session?.Finished == true) break;
            runtime.Step(frame);
            // The interface is drawn to a painter without output, so its code runs in a headless
            // frame as well.
            runtime.Ui.Draw(NullUiPainter.Instance);
            runtime.EndFrame();
            session?.EndFrame(runtime);
            // Checked after a complete frame, so the session has closed it. "--quit-after 1" plays
            // about 60 frames.
            if (options.QuitAfter is { } q && runtime.Time.UnscaledTime >= q) break;
        }
    }

    /// <summary>
    /// The level is set before the sinks are added. The file lies in the default state directory
    /// even when --data-dir moves the saves. The sink is returned so that Main can dispose it.
    /// </summary>
    private static FileLogSink? StartLogging(bool verbose)
    {
        Log.MinimumLevel = verbose ? LogLevel.Debug : LogLevel.Info;
        Log.AddSink(new ConsoleLogSink());
        var sink = new FileLogSink(Path.Combine(DataFolders.DefaultStateDirectory(), "gloomhall.log"));
        Log.AddSink(sink);
        return sink;
    }
}
