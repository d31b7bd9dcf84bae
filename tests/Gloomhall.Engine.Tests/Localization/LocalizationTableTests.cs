/*
 * Tests lookup, formatting, parsing and loading of the text table, including what it returns and
 * logs when a term, file or placeholder is bad. xUnit creates a new object for every test case, so
 * each one adds its own empty MemoryLogSink to the shared Log and removes it in Dispose. Tests
 * that check logging put a GUID from Unique into a term, source or path, and LinesAbout counts the
 * captured lines containing it.
 */
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Localization;

// The log is process-wide and these tests may run beside others, so every check looks only at
// lines that carry a name unique to the test.
public sealed class LocalizationTableTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public LocalizationTableTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    private static string Unique(string prefix) => prefix + Guid.NewGuid().ToString("N");

    /// <summary>
    /// The level must match exactly, so a warning about a fragment is not counted when errors are
    /// asked for.
    /// </summary>
    private int LinesAbout(string fragment, LogLevel level) =>
        _log.Lines.Count(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void MissingTermShowsItsNameAndIsLoggedOnlyTheFirstTime()
    {
        var table = new LocalizationTable(new Dictionary<string, string> { ["Known"] = "Known text" });
        var missing = Unique("Missing");
        var other = Unique("Other");

        Assert.Equal(missing, table.Get(missing));
        Assert.Equal(missing, table.Get(missing));
        Assert.Equal(missing, table.Format(missing, 3));
        Assert.Equal(other, table.Get(other));
        Assert.Equal("Known text", table.Get("Known"));

        // Three lookups of this name, two by Get and one by Format, give one warning. The second
        // name still gets its own, so the limit applies per term and not per table.
        Assert.Equal(1, LinesAbout(missing, LogLevel.Warning));
        Assert.Equal(1, LinesAbout(other, LogLevel.Warning));
    }

    [Fact]
    public void TryGetReportsPresenceWithoutLogging()
    {
        var missing = Unique("Quiet");
        var table = new LocalizationTable(new Dictionary<string, string> { ["Here"] = "here" });

        Assert.True(table.TryGet("Here", out var found));
        Assert.Equal("here", found);
        Assert.False(table.TryGet(missing, out var fallback));
        // On failure the out value is the term itself, not null, so a caller can show it without
        // checking the result.
        Assert.Equal(missing, fallback);
        Assert.Equal(0, LinesAbout(missing, LogLevel.Warning));
    }

    [Theory]
    [InlineData("{ \"a\": \"one\", ")]
    [InlineData("not json at all")]
    [InlineData("[\"a\", \"b\"]")]
    [InlineData("\"just a text\"")]
    [InlineData("{ \"a\": \"one\", \"b\": 3 }")]
    [InlineData("{ \"a\": { \"nested\": \"x\" } }")]
    [InlineData("")]
    public void DamagedTextLeavesAnEmptyTableAndOneError(string json)
    {
        var source = Unique("damaged-");

        var table = LocalizationTable.Parse(json, source);

        // Nothing is kept from a partly good text: in the row where "b" is 3, the valid "a" before
        // it is dropped too, so Get("a") below returns the name and not "one".
        Assert.Equal(0, table.Count);
        Assert.Equal("a", table.Get("a"));
        Assert.Equal(1, LinesAbout(source, LogLevel.Error));
        Assert.Equal(LocalizationTable.DefaultLanguage, table.CurrentLanguage);
    }

    [Fact]
    public void MissingFileLeavesAnEmptyTableAndOneError()
    {
        // The folder is missing as well as the file, so Load has to cope with both.
        var path = Path.Combine(Path.GetTempPath(), Unique("no-such-"), "en.json");

        var table = LocalizationTable.Load(path);

        Assert.Equal(0, table.Count);
        Assert.Equal(1, LinesAbout(path, LogLevel.Error));
    }

    [Fact]
    public void LoadsAHandWrittenFile()
    {
        var path = Path.Combine(Path.GetTempPath(), Unique("texts-") + ".json");
        File.WriteAllText(path, """
            {
              // written by hand
              "Greeting": "Welcome to the séance",
              "Count": "{0}/{1}",
              "Twice": "first",
              "Twice": "second",
            }
            """);
        try
        {
            var table = LocalizationTable.Load(path, "Russian");

            // The file has four entries but three terms, as "Twice" is repeated and the later text
            // wins. The comment and the trailing comma are accepted without an error.
            Assert.Equal(3, table.Count);
            Assert.Equal("Welcome to the séance", table.Get("Greeting"));
            Assert.Equal("second", table.Get("Twice"));
            Assert.Equal("Russian", table.CurrentLanguage);
            Assert.Equal(1, LinesAbout(path, LogLevel.Warning));
            Assert.Equal(0, LinesAbout(path, LogLevel.Error));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("{0}/{1}", new object[] { 4, 20 }, "4/20")]
    [InlineData("{0}%", new object[] { 57 }, "57%")]
    [InlineData("Version {0}", new object[] { 1.5 }, "Version 1.5")]
    [InlineData("{0:D2}:{1:D2}", new object[] { 1, 5 }, "01:05")]
    [InlineData("No placeholders", new object[] { 9 }, "No placeholders")]
    [InlineData("{{literal}} {0}", new object[] { "x" }, "{literal} x")]
    public void PlaceholdersAreFilledTheSameInEveryCulture(string text, object[] args, string expected)
    {
        var table = new LocalizationTable(new Dictionary<string, string> { ["T"] = text });
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "Version
        // 1,5" and fail the 1.5 row. The old culture is put back in the finally block even when
        // the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, table.Format("T", args));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// With the single argument 1, each text is one string.Format would reject: an index without an
    /// argument, an unclosed brace, and a placeholder that is not a number.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}")]
    [InlineData("broken {0")]
    [InlineData("{x}")]
    public void TextThatDoesNotFitItsArgumentsIsShownUnfilledAndLoggedOnce(string text)
    {
        var term = Unique("Bad");
        var table = new LocalizationTable(new Dictionary<string, string> { [term] = text });

        Assert.Equal(text, table.Format(term, 1));
        Assert.Equal(text, table.Format(term, 1));
        // Format ran twice, so a single warning shows that the failure is remembered per term.
        Assert.Equal(1, LinesAbout(term, LogLevel.Warning));
    }
}
