using System.Globalization;
using System.Text;

namespace Gloomhall.Levels;

/// <summary>One problem found in a level file, printed as "file:line:column: message".</summary>
public sealed record LevelError
{
    public LevelError(SourceLocation location, string message)
    {
        Location = location;
        Message = Printable(message);
    }

    public SourceLocation Location { get; }

    /// <summary>What is wrong; control characters quoted from the file are written as \uXXXX, so a log or a message box shows them instead of acting on them.</summary>
    public string Message { get; }

    public override string ToString() => $"{Location}: {Message}";

    private static string Printable(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var sb = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
