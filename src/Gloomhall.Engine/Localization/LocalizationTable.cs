using System.Globalization;
using System.Text.Json;

namespace Gloomhall.Engine;

/// <summary>
/// The texts of one language, keyed by term name. A term that is not in the table reads as its own
/// name, so a gap in the texts shows on screen instead of crashing; each missing term is logged once.
/// </summary>
public sealed class LocalizationTable
{
    public const string DefaultLanguage = "English";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // The file is written by hand: comments and a trailing comma should not lose every text.
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, string> _texts;
    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _formatReported = new(StringComparer.Ordinal);

    public LocalizationTable(IReadOnlyDictionary<string, string> texts, string language = DefaultLanguage)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(language);
        _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        CurrentLanguage = language;
    }

    public static LocalizationTable Empty(string language = DefaultLanguage) =>
        new(new Dictionary<string, string>(), language);

    /// <summary>The language name the texts are in ("English").</summary>
    public string CurrentLanguage { get; }

    public int Count => _texts.Count;

    public IEnumerable<string> Terms => _texts.Keys;

    public bool Contains(string term) => _texts.ContainsKey(term);

    public bool TryGet(string term, out string text)
    {
        if (_texts.TryGetValue(term, out var found))
        {
            text = found;
            return true;
        }
        text = term;
        return false;
    }

    /// <summary>The text of <paramref name="term"/>, or the term's own name when the table lacks it.</summary>
    public string Get(string term)
    {
        if (TryGet(term, out var text)) return text;
        ReportOnce(_missingReported, term, $"Localization: no text for term \"{term}\" in {CurrentLanguage}; showing the term name.");
        return text;
    }

    /// <summary>
    /// The text of <paramref name="term"/> with its {0}-style placeholders filled (invariant culture, so
    /// numbers read the same on every machine). A text whose placeholders do not fit the arguments is
    /// shown unfilled rather than throwing.
    /// </summary>
    public string Format(string term, params object?[] args)
    {
        var text = Get(term);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            ReportOnce(_formatReported, term, $"Localization: the text of \"{term}\" does not fit {args.Length} argument(s); showing it unfilled.");
            return text;
        }
    }

    /// <summary>
    /// Reads a flat JSON object of term → text. A missing or damaged file logs one error and gives an
    /// empty table: the game then shows term names.
    /// </summary>
    public static LocalizationTable Load(string path, string language = DefaultLanguage)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Localization: cannot read {path}: {e.Message}");
            return Empty(language);
        }
        return Parse(json, path, language);
    }

    /// <summary>As <see cref="Load"/>, from text already read; <paramref name="source"/> names it in the log.</summary>
    public static LocalizationTable Parse(string json, string source, string language = DefaultLanguage)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Localization: {source} must hold one object of term → text, found {doc.RootElement.ValueKind}.");
                return Empty(language);
            }
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    Log.Error($"Localization: {source}: term \"{entry.Name}\" has a {entry.Value.ValueKind} where a text belongs.");
                    return Empty(language);
                }
                if (texts.ContainsKey(entry.Name))
                    Log.Warn($"Localization: {source}: term \"{entry.Name}\" appears twice; the later text wins.");
                texts[entry.Name] = entry.Value.GetString()!;
            }
            return new LocalizationTable(texts, language);
        }
        catch (JsonException e)
        {
            Log.Error($"Localization: {source} is damaged: {e.Message}");
            return Empty(language);
        }
    }

    private static void ReportOnce(HashSet<string> reported, string term, string message)
    {
        bool first;
        lock (reported) first = reported.Add(term);
        if (first) Log.Warn(message);
    }
}
