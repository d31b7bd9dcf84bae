/*
 * Turns input scripts from text into settings, frame times and timed events, and back into text.
 * Load hands a file's text to Parse, which cuts comments, splits each line into words and passes
 * it to Timed when the first word is a number, otherwise to Describe; ControlNames resolves names
 * to device controls on the way. Helpers report bad input as FormatException, which Parse rethrows
 * with file name and line number. Events are sorted once, after the last line is read. Write
 * builds its text from the same lists, so a new setting or verb needs both a reading and a writing
 * side.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Gloomhall.Engine;

/// <summary>
/// A run's inputs as text: what a recording writes and what a person writes by hand to drive a test
/// or reproduce a bug. Lines without a time describe the run (build, seed, options, preferences, the
/// frame times of a windowed recording); timed lines say what the input device does:
/// <code>
/// 2.0 press Interact
/// 2.5 hold MoveForward 1.5
/// 4.0 look 30 -5
/// </code>
/// A line happens on the first frame that starts at or after its time. Names are actions of the
/// input map (Interact, Pause, MoveForward...) or controls of the device (key:E, mouse:Left,
/// pad:South, pad:LeftX); '#' starts a comment.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// First word of the line Write begins with. Describe checks the version after it when the line
    /// is present; a script without the line is read too.
    /// </summary>
    public const string Signature = "gloomhall-input";
    public const int FormatVersion = 1;

    /// <summary>The frame time when the script gives none: the headless host's step.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>
    /// A line belongs to a frame that starts this close before its time: recordings write times to
    /// the microsecond, and frames are far longer than this.
    /// </summary>
    public const double TimeTolerance = 1e-5;

    /// <summary>Recorded frame times are whole tenths of a millisecond, so that the text holds them exactly.</summary>
    public const double FrameTimeUnit = 1e-4;

    /// <summary>
    /// Names for one half of a two-sided action. The sign is compared with the sign of a binding's
    /// Scale in Bound, so MoveBack picks a MoveY binding whose Scale is negative.
    /// </summary>
    private static readonly Dictionary<string, (string action, int sign)> Directions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["MoveForward"] = ("MoveY", 1), ["MoveBack"] = ("MoveY", -1), ["MoveRight"] = ("MoveX", 1), ["MoveLeft"] = ("MoveX", -1),
    };

    /// <summary>
    /// Null means the script does not say, and Write then leaves the line out; the same holds for
    /// Seed.
    /// </summary>
    public string? Build { get; set; }
    public int? Seed { get; set; }
    public List<string> Options { get; } = new();
    /// <summary>
    /// Values are boxed int, float or string. Write chooses the type word from the runtime type,
    /// and anything but int or float goes out as text.
    /// </summary>
    public List<KeyValuePair<string, object>> Preferences { get; } = new();

    /// <summary>Frame times of a recorded run, frame by frame; frames past the list take <see cref="DefaultFrameTime"/>.</summary>
    public List<float> FrameTimes { get; } = new();

    /// <summary>Timed lines in order of time (lines of one time keep their file order).</summary>
    public List<InputScriptEvent> Events { get; } = new();

    /// <summary>When the recording ended, if it says.</summary>
    public double? End => Events.Count > 0 && Events[^1].Verb == InputVerb.End ? Events[^1].Time : null;

    public static InputScript Load(string path, IEnumerable<InputActionDefinition> actions)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Callers get the same exception type for an unreadable file as for a bad line. This
            // message carries the path as given, while Parse's messages carry the bare file name.
            throw new InputScriptException($"{path}: {e.Message}");
        }
        return Parse(text, actions, Path.GetFileName(path));
    }

    /// <summary>Reads a script; the first bad line throws <see cref="InputScriptException"/> naming the file and line.</summary>
    public static InputScript Parse(string text, IEnumerable<InputActionDefinition> actions, string fileName = "script")
    {
        // Built before any line is read. Two actions whose names differ only in case make
        // ToDictionary throw here.
        var names = new ControlNames(actions);
        var script = new InputScript();
        // A '\r' left by Windows line ends counts as whitespace, so the word split and the Trim in
        // Text drop it.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            line = WithoutComment(line);
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                // The first word alone decides the kind of line. A negative number also goes to
                // Timed, which rejects it with a clearer message than Describe could give.
                if (Number(words[0]) is { } time) script.Events.Add(Timed(time, words, line, names, i + 1));
                else script.Describe(words, line);
            }
            catch (FormatException e)
            {
                // Adds the place to the helper's message, counting lines from 1: "walk.txt:3: a
                // time cannot be negative".
                throw new InputScriptException($"{fileName}:{i + 1}: {e.Message}");
            }
        }
        // Stable: lines of one time keep their order.
        var ordered = script.Events.OrderBy(e => e.Time).ToList();
        // Events has no setter, so the list is refilled in place; ToList has already copied the
        // sorted events. End looks only at the last event and so depends on this order.
        script.Events.Clear();
        script.Events.AddRange(ordered);
        return script;
    }

    /// <summary>A '#' that starts a word outside quotes starts a comment.</summary>
    private static string WithoutComment(string line)
    {
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            // In type "a # b" the '#' is inside quotes and stays, and in a#b it stays because no
            // whitespace precedes it.
            if (line[i] == '"' && (i == 0 || line[i - 1] != '\\')) quoted = !quoted;
            else if (line[i] == '#' && !quoted && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        }
        return line;
    }

    /// <summary>
    /// Setting names are case-sensitive. A repeated build or seed line replaces the earlier value,
    /// while options, pref and frames lines add to what is there.
    /// </summary>
    private void Describe(string[] w, string line)
    {
        switch (w[0])
        {
            case Signature:
                Need(w, 2);
                if (w[1] != FormatVersion.ToString(CultureInfo.InvariantCulture))
                    throw new FormatException($"this is format {w[1]}; this build reads format {FormatVersion}");
                break;
            case "build": Need(w, 2); Build = w[1]; break;
            case "seed":
                Need(w, 2);
                Seed = int.TryParse(w[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)
                    ? seed : throw new FormatException($"seed must be a whole number, not '{w[1]}'");
                break;
            case "options": Options.AddRange(w.Skip(1)); break;
            case "pref": Preferences.Add(Preference(w, line)); break;
            case "frames":
                foreach (var run in w.Skip(1)) AddFrames(run);
                break;
            default: throw new FormatException($"'{w[0]}' is neither a time nor a known setting (build, seed, options, pref, frames)");
        }
    }

    /// <summary>
    /// Reads one run of equal frames: 167*3 adds 0.0167 seconds three times. NumberStyles.None
    /// admits digits only, so signs and inner spaces are errors.
    /// </summary>
    private void AddFrames(string run)
    {
        var parts = run.Split('*');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int units) || units <= 0)
            throw new FormatException($"a frame time is a count of tenths of a millisecond, optionally *repeats, not '{run}'");
        // Stays 1 when there is no '*', because the check below then stops before TryParse can
        // write to it.
        int repeat = 1;
        if (parts.Length == 2 && (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out repeat) || repeat <= 0))
            throw new FormatException($"'{run}' repeats a frame time a bad number of times");
        float seconds = FrameTimeOf(units);
        for (int i = 0; i < repeat; i++) FrameTimes.Add(seconds);
    }

    /// <summary>A frame time of whole <see cref="FrameTimeUnit"/>s, the same float when written and read back.</summary>
    public static float FrameTimeOf(int units) => (float)(units * FrameTimeUnit);

    private static KeyValuePair<string, object> Preference(string[] w, string line)
    {
        // The words are pref, type, key and value.
        Need(w, 4);
        string key = w[2];
        // The arms share no common type, so each value is boxed as its own type. With only the int
        // and float arms, C# would settle on float and the int would be boxed as a float, which
        // Write would then label wrongly.
        object value = w[1] switch
        {
            "int" => int.TryParse(w[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : throw new FormatException($"'{w[3]}' is not a whole number"),
            "float" => Number(w[3]) is { } f ? (float)f : throw new FormatException($"'{w[3]}' is not a number"),
            "text" => Text(line, 3),
            _ => throw new FormatException($"a preference is int, float or text, not '{w[1]}'"),
        };
        return new(key, value);
    }

    private static InputScriptEvent Timed(double time, string[] w, string line, ControlNames names, int lineNumber)
    {
        if (time < 0) throw new FormatException("a time cannot be negative");
        Need(w, 2);
        // The default verb is only a filler; each case below sets Verb itself.
        var e = new InputScriptEvent(time, default, Line: lineNumber);
        switch (w[1])
        {
            case "down": Need(w, 3); return e with { Verb = InputVerb.Down, Control = names.Button(w[2]) };
            case "up": Need(w, 3); return e with { Verb = InputVerb.Up, Control = names.Button(w[2]) };
            case "tap": Need(w, 3); return e with { Verb = InputVerb.Tap, Control = names.Button(w[2]) };
            case "press": Need(w, 3); return e with { Verb = InputVerb.Press, Control = names.Button(w[2]) };
            case "hold":
                Need(w, 4);
                // Float has already refused NaN and infinity, so the comparison below only has to
                // catch zero and negative lengths.
                float seconds = Float(w[3]);
                if (seconds <= 0) throw new FormatException("a hold lasts more than zero seconds");
                return e with { Verb = InputVerb.Hold, Control = names.Button(w[2]), X = seconds };
            case "look": Need(w, 4); return e with { Verb = InputVerb.Look, X = Float(w[2]), Y = Float(w[3]) };
            case "pointer": Need(w, 4); return e with { Verb = InputVerb.Pointer, X = Float(w[2]), Y = Float(w[3]) };
            case "wheel": Need(w, 3); return e with { Verb = InputVerb.Wheel, X = Float(w[2]) };
            case "axis": Need(w, 4); return e with { Verb = InputVerb.Axis, Control = names.Axis(w[2]), X = Float(w[3]) };
            case "gamepad": Need(w, 3); return e with { Verb = InputVerb.Gamepad, X = OnOff(w[2]) };
            case "focus": Need(w, 3); return e with { Verb = InputVerb.Focus, X = OnOff(w[2]) };
            case "type": Need(w, 3); return e with { Verb = InputVerb.Type, Text = Text(line, 2) };
            case "drop": Need(w, 3); return e with { Verb = InputVerb.Drop, Text = Text(line, 2) };
            case "screen": Need(w, 4); return e with { Verb = InputVerb.Screen, X = Float(w[2]), Y = Float(w[3]) };
            // Checkpoint text is unquoted and rebuilt from the words, so a run of blanks becomes
            // one space.
            case "check": Need(w, 3); return e with { Verb = InputVerb.Check, Text = string.Join(' ', w.Skip(2)) };
            case "end": return e with { Verb = InputVerb.End };
            default:
                throw new FormatException($"unknown verb '{w[1]}' (down, up, tap, press, hold, look, pointer, wheel, axis, gamepad, focus, type, drop, screen, check, end)");
        }
    }

    /// <summary>
    /// Count includes the time and verb, or the setting name. It is a minimum: "2.5 hold
    /// MoveForward" has three of four words and fails, while surplus words pass. Callers rely on it
    /// before indexing the array.
    /// </summary>
    private static void Need(string[] w, int count)
    {
        if (w.Length < count) throw new FormatException($"'{string.Join(' ', w)}' is missing {(count - w.Length == 1 ? "a value" : "values")}");
    }

    /// <summary>
    /// Returns null instead of throwing, because Parse uses it to tell timed lines from settings.
    /// NaN and infinity count as no number.
    /// </summary>
    private static double? Number(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) ? v : null;

    private static float Float(string word) => Number(word) is { } v ? (float)v : throw new FormatException($"'{word}' is not a number");

    private static float OnOff(string word) => word switch
    {
        "on" => 1f,
        "off" => 0f,
        _ => throw new FormatException($"expected on or off, not '{word}'"),
    };

    /// <summary>A text value is a JSON string from after the line's first <paramref name="words"/> words to its end.</summary>
    private static string Text(string line, int words)
    {
        // Works on the raw line, since splitting into words would lose the spacing inside the
        // quotes. The loops have no bounds check: callers first use Need to make sure a further
        // word follows the skipped ones.
        int at = 0;
        for (int i = 0; i < words; i++)
        {
            while (char.IsWhiteSpace(line[at])) at++;
            while (!char.IsWhiteSpace(line[at])) at++;
        }
        string rest = line[at..].Trim();
        try
        {
            // A bare null is valid JSON, so it is refused here; this FormatException passes the
            // JsonException handler untouched.
            return JsonSerializer.Deserialize<string>(rest) ?? throw new FormatException("a text value cannot be null");
        }
        catch (JsonException)
        {
            throw new FormatException($"a text value is written in double quotes, not {rest}");
        }
    }

    /// <summary>Writes the script in the form <see cref="Parse"/> reads.</summary>
    public string Write()
    {
        var s = new StringBuilder();
        // Lines end in '\n' and numbers use the invariant culture, so the text does not vary with
        // the machine's settings.
        s.Append(Signature).Append(' ').Append(FormatVersion).Append('\n');
        if (Build != null) s.Append("build ").Append(Build).Append('\n');
        if (Seed is int seed) s.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (Options.Count > 0) s.Append("options ").Append(string.Join(' ', Options)).Append('\n');
        foreach (var (key, value) in Preferences)
        {
            s.Append("pref ").Append(value switch { int => "int", float => "float", _ => "text" }).Append(' ').Append(key).Append(' ');
            s.Append(value switch
            {
                int i => i.ToString(CultureInfo.InvariantCulture),
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                _ => JsonSerializer.Serialize(value.ToString()),
            }).Append('\n');
        }
        WriteFrames(s);
        foreach (var e in Events) s.Append(Line(e)).Append('\n');
        return s.ToString();
    }

    /// <summary>
    /// Packs equal neighbours into runs: 0.0167 three times and then 0.0333 becomes "frames 167*3
    /// 333". After 16 runs a new frames line starts, and AddFrames appends across lines.
    /// </summary>
    private void WriteFrames(StringBuilder s)
    {
        const int RunsPerLine = 16;
        int runs = 0;
        for (int i = 0; i < FrameTimes.Count;)
        {
            // Exact float comparison works because FrameTimeOf gives the same float for the same
            // units.
            int j = i;
            while (j < FrameTimes.Count && FrameTimes[j] == FrameTimes[i]) j++;
            if (runs % RunsPerLine == 0) s.Append(runs == 0 ? "frames" : "\nframes");
            // The division can land just under a whole unit, so it is rounded; a plain cast would
            // lose a unit.
            s.Append(' ').Append(((int)Math.Round(FrameTimes[i] / FrameTimeUnit)).ToString(CultureInfo.InvariantCulture));
            if (j - i > 1) s.Append('*').Append((j - i).ToString(CultureInfo.InvariantCulture));
            runs++;
            i = j;
        }
        // Runs carry no line end of their own, so the last line is closed here, and nothing is
        // written when there are no frame times.
        if (runs > 0) s.Append('\n');
    }

    private static string Line(InputScriptEvent e)
    {
        var c = CultureInfo.InvariantCulture;
        // Six decimals round a time by up to half a microsecond, well within TimeTolerance.
        string time = e.Time.ToString("F6", c);
        string x = e.X.ToString("R", c), y = e.Y.ToString("R", c);
        // The last arm serves End. A new verb without its own arm would be written as "end".
        return e.Verb switch
        {
            InputVerb.Down or InputVerb.Up or InputVerb.Tap or InputVerb.Press => $"{time} {Verb(e.Verb)} {e.Control}",
            InputVerb.Hold => $"{time} hold {e.Control} {x}",
            InputVerb.Look or InputVerb.Pointer or InputVerb.Screen => $"{time} {Verb(e.Verb)} {x} {y}",
            InputVerb.Wheel => $"{time} wheel {x}",
            InputVerb.Axis => $"{time} axis {e.Control} {x}",
            InputVerb.Gamepad or InputVerb.Focus => $"{time} {Verb(e.Verb)} {(e.X != 0 ? "on" : "off")}",
            InputVerb.Type or InputVerb.Drop => $"{time} {Verb(e.Verb)} {JsonSerializer.Serialize(e.Text ?? "")}",
            InputVerb.Check => $"{time} check {e.Text}",
            _ => $"{time} end",
        };
    }

    /// <summary>
    /// The enum member's name is the word in the text, so renaming a member must go with the
    /// matching case in Timed.
    /// </summary>
    private static string Verb(InputVerb verb) => verb.ToString().ToLowerInvariant();

    /// <summary>Turns the names a script uses into controls of the device.</summary>
    private sealed class ControlNames(IEnumerable<InputActionDefinition> actions)
    {
        private readonly Dictionary<string, InputActionDefinition> _actions =
            actions.ToDictionary(a => a.Name, StringComparer.OrdinalIgnoreCase);

        /// <summary>
        /// Tries a device control first, then the direction names, then a trailing sign, then the
        /// plain action name. "MoveX-" asks for MoveX with sign -1; a plain name passes 0, which
        /// accepts either side.
        /// </summary>
        public InputControl Button(string name)
        {
            if (Device(name) is { } control && control.Source != InputSource.GamepadAxis) return control;
            if (Directions.TryGetValue(name, out var direction)) return Bound(direction.action, direction.sign, name);
            if (name.Length > 1 && name[^1] is '+' or '-') return Bound(name[..^1], name[^1] == '+' ? 1 : -1, name);
            return Bound(name, 0, name);
        }

        public InputControl Axis(string name) =>
            Device(name) is { Source: InputSource.GamepadAxis } axis ? axis : throw new FormatException($"'{name}' is not a gamepad axis (pad:LeftX, pad:RightY...)");

        /// <summary>The action's first key (else mouse button, else gamepad button) on the asked side.</summary>
        private InputControl Bound(string actionName, int sign, string asked)
        {
            if (!_actions.TryGetValue(actionName, out var action))
                throw new FormatException($"'{asked}' is neither an input action ({string.Join(", ", _actions.Keys)}) nor a control (key:E, mouse:Left, pad:South)");
            // Only bindings that act as buttons can be pressed.
            var bindings = action.Bindings.Where(b => b.IsButton && (sign == 0 || MathF.Sign(b.Scale) == sign));
            // Sorting is by the InputSource value, and it is stable, so the first binding listed
            // wins within one source. The cast to a nullable lets an empty result come out as null
            // and reach the throw.
            var chosen = bindings.OrderBy(b => b.Source).Select(b => (InputBinding?)b).FirstOrDefault()
                ?? throw new FormatException($"action '{action.Name}' has no key or button{(sign != 0 ? " on that side" : "")} to press");
            return new InputControl(chosen.Source, chosen.Code);
        }

        private static InputControl? Device(string name)
        {
            // Without a colon the name may still be an action, so null is returned. With a colon
            // it must be a control, and an unknown one throws instead of being tried as an action.
            int colon = name.IndexOf(':');
            if (colon < 0) return null;
            string kind = name[..colon], code = name[(colon + 1)..];
            InputControl? found = kind.ToLowerInvariant() switch
            {
                "key" => Enum.TryParse<Key>(code, true, out var k) && Enum.IsDefined(k) ? InputControl.Of(k) : null,
                "mouse" => Enum.TryParse<MouseButton>(code, true, out var m) && Enum.IsDefined(m) ? InputControl.Of(m) : null,
                "pad" => Enum.TryParse<GamepadButton>(code, true, out var b) && Enum.IsDefined(b) ? InputControl.Of(b)
                    : Enum.TryParse<GamepadAxis>(code, true, out var a) && Enum.IsDefined(a) ? InputControl.Of(a) : null,
                _ => null,
            };
            return found ?? throw new FormatException($"'{name}' names no control (key:E, mouse:Left, pad:South, pad:LeftX)");
        }
    }
}
