/*
 * Turns the key and value words of one statement into checked text, which the typed getters parse
 * on each call. Read creates the instance: it goes through the written attributes first, then
 * fills in defaults, and reports problems to the caller's list instead of throwing. The getters
 * rely on that check, so a caller looks at Valid first and asks Has about attributes that may be
 * absent. Written and default text share _values, while _locations holds accepted written
 * attributes only, which is how the two are told apart.
 */
using System.Globalization;
using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// The checked attributes of one statement: each written value was parsed against its spec, each
/// left-out one has its default. Problems go to the error list with the column of the bad word.
/// </summary>
public sealed class LevelAttributes
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SourceLocation> _locations = new(StringComparer.Ordinal);
    private readonly SourceLocation _statement;

    private LevelAttributes(SourceLocation statement) => _statement = statement;

    /// <summary>False when any attribute was unknown, repeated, badly written or missing.</summary>
    public bool Valid { get; private set; } = true;

    public IReadOnlyDictionary<string, string> Values => _values;
    public IReadOnlyDictionary<string, SourceLocation> Locations => _locations;

    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>
    /// False for a value that came from its default, where Has is true.
    /// </summary>
    public bool Written(string name) => _locations.ContainsKey(name);

    /// <summary>
    /// A default has no place of its own, so the statement's keyword stands in for it.
    /// </summary>
    public SourceLocation LocationOf(string name) => _locations.GetValueOrDefault(name, _statement);

    /// <summary>
    /// Throws when the attribute has no value; OptionalNumber gives null instead.
    /// </summary>
    public float Number(string name) => float.Parse(_values[name], NumberStyles.Float, CultureInfo.InvariantCulture);

    public float? OptionalNumber(string name) => Has(name) ? Number(name) : null;

    public int Integer(string name) => int.Parse(_values[name], NumberStyles.Integer, CultureInfo.InvariantCulture);

    public string Text(string name) => _values[name];

    public string? OptionalText(string name) => _values.GetValueOrDefault(name);

    public float[] NumberList(string name) =>
        _values[name].Split(',').Select(s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Skips the '#' and splits the six hex digits into bytes: #ffcc88 gives 255, 204, 136, so
    /// about (1, 0.8, 0.53).
    /// </summary>
    public Vector3 Color(string name)
    {
        var hex = _values[name];
        int rgb = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Vector3((rgb >> 16) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
    }

    public static LevelAttributes Read(LevelStatement statement, string what, IReadOnlyList<AttributeSpec> specs,
        string file, List<LevelError> errors)
    {
        var start = new SourceLocation(file, statement.Line, statement.Keyword.Column);
        var result = new LevelAttributes(start);
        foreach (var (key, value) in statement.Attributes)
        {
            var keyAt = new SourceLocation(file, statement.Line, key.Column);
            var spec = specs.FirstOrDefault(s => s.Name == key.Text);
            if (spec == null)
            {
                result.Fail(errors, keyAt, $"{what} has no attribute '{key.Text}' (it takes {string.Join(", ", specs.Select(s => s.Name))})");
                continue;
            }
            // Only accepted values have a location, so a repeat after a rejected value is checked
            // afresh rather than reported as given twice.
            if (result._locations.ContainsKey(key.Text))
            {
                result.Fail(errors, keyAt, $"'{key.Text}' is given twice");
                continue;
            }
            var valueAt = new SourceLocation(file, statement.Line, value.Column);
            var problem = Check(spec, value.Text);
            if (problem != null)
            {
                result.Fail(errors, valueAt, $"{key.Text}: {problem}");
                continue;
            }
            // Flags are stored as "true" or "false" only, so "yes" and "no" never reach a reader.
            result._values[key.Text] = spec.Type == AttributeType.Flag ? NormalFlag(value.Text) : value.Text;
            result._locations[key.Text] = valueAt;
        }
        // Runs after the written values so that a default never replaces one. An optional
        // attribute whose written value was rejected still gets its default here, but Valid stays
        // false.
        foreach (var spec in specs)
        {
            if (result._values.ContainsKey(spec.Name) || result._locations.ContainsKey(spec.Name)) continue;
            if (spec.Required)
            {
                // A required attribute that was written badly already has its error; this one is
                // for an attribute not written at all.
                if (statement.Attributes.All(a => a.Key.Text != spec.Name))
                    result.Fail(errors, start, $"{what} needs '{spec.Name}='");
            }
            else if (spec.Default != null) result._values[spec.Name] = spec.Default;
        }
        return result;
    }

    private void Fail(List<LevelError> errors, SourceLocation at, string message)
    {
        errors.Add(new LevelError(at, message));
        Valid = false;
    }

    /// <summary>
    /// Returns null for acceptable text, else the problem, which Read puts after the attribute's
    /// name.
    /// </summary>
    private static string? Check(AttributeSpec spec, string text)
    {
        switch (spec.Type)
        {
            case AttributeType.Number:
                if (!TryNumber(text, out float f)) return $"'{text}' is not a number";
                // The general distance limit comes first, so it holds even where the spec sets no
                // range of its own.
                return LevelBounds.CheckValue(f) ?? InRange(spec, f);
            case AttributeType.Integer:
                // Only a leading sign is allowed, so "2.0" is refused, as is a number too large
                // for an int.
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return $"'{text}' is not a whole number";
                return InRange(spec, i);
            case AttributeType.NumberList:
                // Empty parts are kept by the split, so "1,,2" and a trailing comma are refused.
                foreach (var part in text.Split(','))
                {
                    if (!TryNumber(part, out float n)) return $"'{part}' is not a number";
                    if (LevelBounds.CheckValue(n) is { } far) return far;
                }
                return null;
            case AttributeType.Flag:
                return text is "true" or "false" or "yes" or "no" ? null : $"'{text}' is not true or false";
            case AttributeType.Choice:
                return spec.Choices.Contains(text) ? null : $"'{text}' is not one of {string.Join(", ", spec.Choices)}";
            case AttributeType.Color:
                return text.Length == 7 && text[0] == '#' && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)
                    ? null : $"'{text}' is not a colour like #ffcc88";
            case AttributeType.Reference:
                // Checks the form only; whether the id exists and is of an allowed kind is not
                // looked at here.
                return LevelParser.IsIdentifier(text) ? null : $"'{text}' is not an id";
            default:
                return text.Length > 0 ? null : "the value is empty";
        }
    }

    /// <summary>
    /// Exponents and thousands separators are refused, so "1e3" fails. The parse accepts the word
    /// "NaN", which IsFinite then turns away along with infinities.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    /// <summary>
    /// Both limits are themselves allowed: with Min 0 and Max 1, 0 and 1 pass and 1.5 is refused.
    /// </summary>
    private static string? InRange(AttributeSpec spec, float value) =>
        value < spec.Min ? $"{Show(value)} is below the least allowed {Show(spec.Min)}"
        : value > spec.Max ? $"{Show(value)} is above the most allowed {Show(spec.Max)}"
        : null;

    private static string Show(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Check has already run, so anything else here is "false" or "no".
    /// </summary>
    private static string NormalFlag(string text) => text is "true" or "yes" ? "true" : "false";
}
