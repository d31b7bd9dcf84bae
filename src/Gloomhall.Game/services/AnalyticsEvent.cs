using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Gloomhall.Game;

/// <summary>
/// One analytics event: a snapshot of its parameters in the order they were added, the wall-clock
/// time it was sent and where in the run it happened (frame and game seconds), by which two runs of
/// one seed and one input script are compared.
/// </summary>
public sealed record AnalyticsEvent(
    AnalyticsChannel Channel,
    string Name,
    IReadOnlyList<KeyValuePair<string, object?>> Parameters,
    DateTimeOffset Time)
{
    public int Frame { get; init; }
    public float GameTime { get; init; }

    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters)
                if (p.Key == parameter) return p.Value;
            throw new KeyNotFoundException($"Event \"{Name}\" has no parameter \"{parameter}\".");
        }
    }

    public bool Has(string parameter) => Parameters.Any(p => p.Key == parameter);

    /// <summary>One JSON object: kind, name, parameters (in order), frame, game time and the UTC time.</summary>
    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("kind", Channel == AnalyticsChannel.Custom ? "custom" : "service");
            w.WriteString("name", Clean(Name));
            w.WriteStartObject("parameters");
            foreach (var (key, value) in Parameters)
            {
                w.WritePropertyName(Clean(key));
                WriteValue(w, value);
            }
            w.WriteEndObject();
            w.WriteNumber("frame", Frame);
            w.WriteNumber("game time", GameTime);
            w.WriteString("time", Time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            // JSON has no NaN or infinity; those travel as text.
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case IFormattable formattable: w.WriteStringValue(Clean(formattable.ToString(null, CultureInfo.InvariantCulture))); break;
            default: w.WriteStringValue(Clean(value.ToString() ?? "")); break;
        }
    }

    // The JSON writer refuses broken UTF-16; a caller's text must not cost the whole event.
    private static string Clean(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            return string.Create(text.Length, text, static (span, source) =>
            {
                for (int j = 0; j < source.Length; j++)
                {
                    bool pair = char.IsHighSurrogate(source[j]) && j + 1 < source.Length && char.IsLowSurrogate(source[j + 1]);
                    bool pairEnd = char.IsLowSurrogate(source[j]) && j > 0 && char.IsHighSurrogate(source[j - 1]);
                    span[j] = char.IsSurrogate(source[j]) && !pair && !pairEnd ? '\uFFFD' : source[j];
                }
            });
        }
        return text;
    }
}
