/*
 * Turns the command line into one checked set of options for the game's start-up. Parse walks the
 * arguments once, converts each value through the small helpers at the end, notes which options
 * were typed, and then refuses combinations that cannot work together. For recordings it works
 * both ways: RunArguments writes the options that shape a run back out as arguments, and
 * WithRecordedRun parses such a list and lays it over a copy of the live options. The setters are
 * private, and a mistake surfaces as an OptionsException whose message goes to the player.
 */
using System.Globalization;

namespace Gloomhall;

/// <summary>The command line of the game. Every option is documented by <see cref="HelpText"/>.</summary>
public sealed class GameOptions
{
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>
    /// Width and Height hold a value even when nobody typed one, so the property alone cannot tell
    /// a default from a choice; _given can.
    /// </summary>
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no time limit. Zero is accepted: a headless run then still plays one frame,
    /// because the limit is checked after the step.
    /// </summary>
    public float? QuitAfter { get; private set; }
    public string? Screenshot { get; private set; }
    public float ScreenshotAt { get; private set; } = 1f;
    public string? FrameStats { get; private set; }
    public int Fps { get; private set; } = 60;
    /// <summary>The 3D view's size in percent of the window's, when given; otherwise the stored setting holds.</summary>
    public int? RenderScale { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Level, Monster, Mode and Difficulty hold the spelling listed in Parse, not the player's,
    /// because they come through OneOf. Program parses them as enum names and depends on that.
    /// </summary>
    public string? Level { get; private set; }
    public string? Monster { get; private set; }
    public string? Mode { get; private set; }
    public string? Difficulty { get; private set; }
    public string? AnalyticsLog { get; private set; }
    public string? RemoteConfig { get; private set; }
    public string? ExportSounds { get; private set; }
    public bool Autoplay { get; private set; }
    public string? FromMenu { get; private set; }
    public int? Runs { get; private set; }
    public string Report { get; private set; } = "autoplay-report.json";
    public bool Help { get; private set; }
    /// <summary>A PNG for the Custom monster's face in this run.</summary>
    public string? Face { get; private set; }
    /// <summary>A WAV or OGG for the Custom monster's voice in this run.</summary>
    public string? Voice { get; private set; }
    public bool Verbose { get; private set; }

    /// <summary>The options that shape what happens in a run, which a recording keeps.</summary>
    private static readonly string[] RunOptionNames =
        ["--scene", "--level", "--monster", "--mode", "--difficulty", "--width", "--height", "--remote-config", "--from-menu"];

    /// <summary>
    /// The options typed on this command line, switches without a value included. Values do not
    /// land here, since Value() moves past them. It is what separates "--width 1280" from the
    /// default 1280, both for ShapesWindow and when a recording is merged. The ordinal comparison
    /// matches the exact spelling that Parse's switch asks for.
    /// </summary>
    private readonly HashSet<string> _given = new(StringComparer.Ordinal);

    /// <summary>The command line sets the window itself (its size, mode or rate, or a timed picture), so the stored display settings stay out.</summary>
    public bool ShapesWindow =>
        _given.Overlaps(["--width", "--height", "--fullscreen", "--fps", "--screenshot", "--frame-stats", "--replay"]);

    /// <summary>
    /// Printed unchanged for --help. The names, limits and defaults in it are typed by hand, so a
    /// change to Parse or to a property's default (1280 x 720, 60 frames, 50 to 100 percent) has to
    /// be repeated here.
    /// </summary>
    public const string HelpText = """
        Gloomhall — a first-person horror game.

        Usage: Gloomhall [options]

          --level NAME           start a run at once: Mansion, Hospital or School
          --monster NAME         monster of that run: Rozuvi, Charlie, Dog, Custom, Sandbox, Double
          --mode NAME            STANDARD, ENDLESS, HALLOWEEN or PIXEL
          --difficulty NAME      Casual, Easy, Normal, Hard or Nightmare
          --face FILE            with --monster Custom: a PNG (at most 20 MB, 8192 px a side) as its face
          --voice FILE           with --monster Custom: a WAV or OGG (at most 8 MB, 30 s) as its voice
          --data-dir DIR         keep saves in DIR instead of the user's data folder
          --seed N               make random choices reproducible
          --width N, --height N  window size in pixels (default: the display options, else 1280 x 720)
          --fullscreen           start in fullscreen (F11 toggles it at any time)
          --headless             no window: simulate as fast as possible, 1/60 s per frame
          --quit-after SECONDS   exit after this many game seconds
          --screenshot FILE      write a PNG of the window, then exit
          --screenshot-at SECS   when to take it (game seconds, default 1)
          --frame-stats FILE     write each frame's milliseconds (whole frame, work) to FILE at exit
          --fps N                frames per second in a window (default 60; 0 = uncapped, for measuring)
          --render-scale N       draw the 3D view at N percent of the window (50..100) and scale it up;
                                 the interface stays sharp (default: the stored setting, else 100)
          --record FILE          write the run's seed, options and every frame's input to FILE
          --replay FILE          play a recording or a hand-written input script back
          --scene NAME           start at a named scene (development)
          --analytics-log FILE   append analytics events to FILE, one JSON object per line
          --remote-config SRC    remote configuration document: a file path or an http(s) address
          --export-sounds DIR    write every sound as DIR/GROUP/VARIATION.wav and exit
          --autoplay             a bot plays the run (needs --level); in a window it can be watched
          --from-menu PICK       with --autoplay: the bot begins the run in the menu, through the preset PICK
                                 (ROZUVI_MANSION, ..., ENDLESS, with --difficulty) or PICK chooser (with
                                 --level, --monster, --mode and --difficulty)
          --runs N               with --autoplay: play N seeded runs headless, side by side, and report
          --report FILE          where --runs writes its JSON report (default autoplay-report.json)
          --verbose              log debug lines too
          --help                 show this text
        """;

    /// <summary>Parses the arguments; a bad option or value throws <see cref="OptionsException"/> with a message for the player.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        // The index is also moved by Value(), so one turn of the loop uses up one or two
        // arguments. With "--level School --headless", the first turn reads index 0, takes index 1
        // as the value, and the next turn starts at index 2. An option given twice keeps its last
        // value.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            o._given.Add(a);
            string Value()
            {
                // A following argument that starts with two dashes counts as the next option, so
                // "--level --headless" is reported as a missing value instead of a level called
                // "--headless". A single dash passes, which lets "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{a} needs a value.");
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--data-dir": o.DataDir = Value(); break;
                // With int.MinValue as the minimum each int is a valid seed, negative ones too,
                // and Int leaves the "at least" part out of its message.
                case "--seed": o.Seed = Int(a, Value(), int.MinValue); break;
                case "--width": o.Width = Int(a, Value(), 320); break;
                case "--height": o.Height = Int(a, Value(), 200); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--headless": o.Headless = true; break;
                case "--quit-after": o.QuitAfter = Seconds(a, Value()); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--screenshot-at": o.ScreenshotAt = Seconds(a, Value()); break;
                case "--frame-stats": o.FrameStats = Value(); break;
                // Zero has to pass here, because it asks for an uncapped frame rate.
                case "--fps": o.Fps = Int(a, Value(), 0); break;
                case "--render-scale": o.RenderScale = Percent(a, Value(), 50); break;
                case "--record": o.Record = Value(); break;
                case "--replay": o.Replay = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--level": o.Level = OneOf(a, Value(), "Mansion", "Hospital", "School"); break;
                case "--monster": o.Monster = OneOf(a, Value(), "Rozuvi", "Charlie", "Dog", "Custom", "Sandbox", "Double"); break;
                case "--mode": o.Mode = OneOf(a, Value(), "STANDARD", "ENDLESS", "HALLOWEEN", "PIXEL"); break;
                case "--difficulty": o.Difficulty = OneOf(a, Value(), "Casual", "Easy", "Normal", "Hard", "Nightmare"); break;
                case "--analytics-log": o.AnalyticsLog = Value(); break;
                case "--remote-config": o.RemoteConfig = Value(); break;
                case "--export-sounds": o.ExportSounds = Value(); break;
                case "--autoplay": o.Autoplay = true; break;
                // The allowed names come from the StoreItems enum plus "chooser", so a preset
                // added to the enum is accepted without a change here. Its spelling in HelpText is
                // only an example list.
                case "--from-menu": o.FromMenu = OneOf(a, Value(), [.. Enum.GetNames<Game.StoreItems>(), "chooser"]); break;
                case "--runs": o.Runs = Int(a, Value(), 1); break;
                case "--report": o.Report = Value(); break;
                case "--verbose": o.Verbose = true; break;
                case "--face": o.Face = Value(); break;
                case "--voice": o.Voice = Value(); break;
                default: throw new OptionsException($"Unknown option '{a}'. Try --help.");
            }
        }
        // The checks on combinations wait until the loop is over, because options may come in any
        // order.
        if (o.Headless && o.Screenshot != null) throw new OptionsException("--screenshot needs a window; drop --headless.");
        if (o.Record != null && o.Replay != null) throw new OptionsException("--record and --replay cannot go together.");
        // A replay counts as a run to play, even though its level is not known yet: Program merges
        // the recorded options only after this parse has succeeded.
        if (o.Autoplay && o.Level == null && o.Replay == null && o.FromMenu == null) throw new OptionsException("--autoplay needs a run to play: add --level or --from-menu.");
        // A recorded run passes this too, since RunArguments writes --autoplay next to
        // --from-menu.
        if (o.FromMenu != null && !o.Autoplay) throw new OptionsException("--from-menu is the bot's way into a run: add --autoplay.");
        if (o.Runs != null && !o.Autoplay) throw new OptionsException("--runs plays the bot: add --autoplay.");
        // The exact comparison with "Custom" works for "custom" as well, because OneOf has already
        // replaced the typed spelling.
        if ((o.Face != null || o.Voice != null) && o.Monster != "Custom")
            throw new OptionsException($"{(o.Face != null ? "--face" : "--voice")} dresses the Custom monster: add --monster Custom.");
        return o;
    }

    /// <summary>The run's options as arguments, for a recording (the seed is kept on its own).</summary>
    public IReadOnlyList<string> RunArguments()
    {
        // Width and height are written even when they are defaults, since RunValue gives text for
        // them in each case. "--level School" becomes "--level School --width 1280 --height 720",
        // which keeps a replay at the recorded size even if the defaults change later. Options
        // that are null are left out.
        var args = new List<string>();
        foreach (var name in RunOptionNames)
            if (RunValue(name) is { } value) args.AddRange([name, value]);
        // The bot's run is a function of the seed, not of the device: it replays only with the bot.
        if (Autoplay) args.Add("--autoplay");
        return args;
    }

    /// <summary>
    /// These options with a recording's run options and seed. An option given both here and in the
    /// recording must agree, or the replay could not be the recorded run.
    /// </summary>
    public GameOptions WithRecordedRun(IReadOnlyList<string> recorded, int? seed)
    {
        // The recorded list goes through the same parser, so an unknown name or a bad value in it
        // throws just as it would on the command line.
        var from = Parse(recorded);
        foreach (var name in RunOptionNames)
        {
            // Only an option typed on both sides can clash. A recorded "--width 1280" against a
            // command line without --width is no conflict; the recorded value is simply taken over
            // below.
            if (!from._given.Contains(name) || !_given.Contains(name)) continue;
            // Values are compared after parsing, so "school" here and "School" in the recording
            // agree.
            if (from.RunValue(name) != RunValue(name))
                throw new OptionsException($"{name} {RunValue(name)} differs from the recording's {name} {from.RunValue(name)}; drop it to replay.");
        }
        // Seeds clash only when both exist. If the recording has none, the one typed here stands.
        if (seed != null && Seed != null && seed != Seed)
            throw new OptionsException($"--seed {Seed} differs from the recording's seed {seed}; drop it to replay.");
        // The copy leaves this instance unchanged, but it is shallow: both share one _given set.
        // ShapesWindow on the merged options therefore still answers for what was typed here, not
        // for what the recording holds.
        var merged = (GameOptions)MemberwiseClone();
        merged.Seed = seed ?? Seed;
        // Only what the recording names is overwritten. Options outside the run, such as
        // --quit-after or --render-scale, keep the live values. A new name in RunOptionNames needs
        // a line here and an arm in RunValue.
        if (from._given.Contains("--scene")) merged.Scene = from.Scene;
        if (from._given.Contains("--level")) merged.Level = from.Level;
        if (from._given.Contains("--monster")) merged.Monster = from.Monster;
        if (from._given.Contains("--mode")) merged.Mode = from.Mode;
        if (from._given.Contains("--difficulty")) merged.Difficulty = from.Difficulty;
        if (from._given.Contains("--width")) merged.Width = from.Width;
        if (from._given.Contains("--height")) merged.Height = from.Height;
        if (from._given.Contains("--remote-config")) merged.RemoteConfig = from.RemoteConfig;
        if (from._given.Contains("--from-menu")) merged.FromMenu = from.FromMenu;
        // The bot plays if either side asks for it, so a bot's recording replays with the bot
        // without typing --autoplay again.
        merged.Autoplay |= from.Autoplay;
        return merged;
    }

    /// <summary>
    /// Gives an option's value as the text a recording stores, or null when it is unset. A name
    /// without an arm also yields null, so RunArguments would drop it silently and the clash check
    /// would find both sides equal. The invariant culture keeps numbers readable on a machine with
    /// other regional settings.
    /// </summary>
    private string? RunValue(string name) => name switch
    {
        "--scene" => Scene,
        "--level" => Level,
        "--monster" => Monster,
        "--mode" => Mode,
        "--difficulty" => Difficulty,
        "--width" => Width.ToString(CultureInfo.InvariantCulture),
        "--height" => Height.ToString(CultureInfo.InvariantCulture),
        "--remote-config" => RemoteConfig,
        "--from-menu" => FromMenu,
        _ => null,
    };

    /// <summary>
    /// Accepts a leading sign and surrounding blanks, but no decimal point or thousands separator,
    /// and a number too large for an int fails the parse. "--width 319" is refused with "of at
    /// least 320"; 320 passes.
    /// </summary>
    private static int Int(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new OptionsException($"{option} expects a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{value}'.");
        return n;
    }

    /// <summary>
    /// Int checks the lower bound and this method the upper one, both inclusive: with a minimum of
    /// 50, the values 50 and 100 pass and 101 is refused.
    /// </summary>
    private static int Percent(string option, string value, int min)
    {
        int n = Int(option, value, min);
        if (n > 100) throw new OptionsException($"{option} expects a percentage from {min} to 100, not '{value}'.");
        return n;
    }

    /// <summary>
    /// Reads a decimal point whatever the system's language, so "1.5" means the same everywhere.
    /// The finite check is needed besides the sign check, because NaN is not below zero and
    /// infinity would be a limit that is never reached.
    /// </summary>
    private static float Seconds(string option, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || s < 0 || !float.IsFinite(s))
            throw new OptionsException($"{option} expects a number of seconds, not '{value}'.");
        return s;
    }

    /// <summary>
    /// Ignores case but returns the entry from the list: "nightmare" comes back as "Nightmare".
    /// Callers rely on that one spelling for enum parsing and for comparisons.
    /// </summary>
    private static string OneOf(string option, string value, params string[] allowed)
    {
        var match = allowed.FirstOrDefault(x => string.Equals(x, value, StringComparison.OrdinalIgnoreCase));
        return match ?? throw new OptionsException($"{option} must be one of {string.Join(", ", allowed)}; '{value}' is not.");
    }
}
