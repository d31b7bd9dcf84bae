/*
 * Reads level text line by line and gathers statements, adding errors to the caller's list instead
 * of throwing. Tokenize hands each line to TokenizeLine, which takes words from ReadWord until the
 * line or its content ends. The first word becomes the keyword, later ones plain words or
 * attributes. A line with an error yields no statement, but the lines after it are still read.
 */
namespace Gloomhall.Levels;

/// <summary>
/// Splits level text into statements: one per line, words separated by blanks, a word starting with
/// <c>#</c> starts a comment (so colours like <c>#ffcc88</c> stay values),
/// <c>key=value</c> is an attribute, and a value in double quotes may hold blanks.
/// </summary>
public static class LevelTokenizer
{
    public static List<LevelStatement> Tokenize(string text, string file, List<LevelError> errors)
    {
        var statements = new List<LevelStatement>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on the line feed leaves the carriage return of Windows line ends, so it is
            // trimmed here.
            var statement = TokenizeLine(lines[i].TrimEnd('\r'), i + 1, file, errors);
            if (statement != null) statements.Add(statement);
        }
        return statements;
    }

    private static LevelStatement? TokenizeLine(string line, int lineNumber, string file, List<LevelError> errors)
    {
        LevelStatement? statement = null;
        int pos = 0;
        while (true)
        {
            while (pos < line.Length && char.IsWhiteSpace(line[pos])) pos++;
            if (pos >= line.Length || line[pos] == '#') break;
            int start = pos;
            var word = ReadWord(line, ref pos, out int equals, out string? problem);
            if (problem != null)
            {
                errors.Add(new LevelError(new SourceLocation(file, lineNumber, start + 1), problem));
                return null;
            }
            if (statement == null)
            {
                if (equals >= 0)
                {
                    errors.Add(new LevelError(new SourceLocation(file, lineNumber, start + 1), $"a statement starts with a keyword, not with the attribute '{word}'"));
                    return null;
                }
                statement = new LevelStatement(lineNumber, new LevelWord(word, start + 1));
            }
            else if (equals < 0)
            {
                statement.Words.Add(new LevelWord(word, start + 1));
            }
            else
            {
                var key = word[..equals];
                var value = Unquote(word[(equals + 1)..]);
                if (key.Length == 0)
                {
                    errors.Add(new LevelError(new SourceLocation(file, lineNumber, start + 1), "an attribute needs a name before '='"));
                    return null;
                }
                // Columns count from 1: for 'x=5' at offset 4 the key is at column 5 and the value
                // at 4 + 1 + 2 = 7.
                statement.Attributes.Add((new LevelWord(key, start + 1), new LevelWord(value, start + equals + 2)));
            }
        }
        return statement;
    }

    /// <summary>
    /// Reads from pos to the next blank outside quotes and leaves pos there. The offset in equals
    /// is that of the first '=' outside quotes, or -1, so 'a=b=c' splits into 'a' and 'b=c'.
    /// </summary>
    private static string ReadWord(string line, ref int pos, out int equals, out string? problem)
    {
        int start = pos;
        equals = -1;
        problem = null;
        bool quoted = false;
        while (pos < line.Length)
        {
            char c = line[pos];
            if (quoted)
            {
                if (c == '"') quoted = false;
            }
            else if (char.IsWhiteSpace(c)) break;
            else if (c == '"') quoted = true;
            else if (c == '=' && equals < 0) equals = pos - start;
            pos++;
        }
        // An open quote has swallowed the rest of the line by now, blanks and '#' included.
        if (quoted) problem = "a quoted value is not closed";
        return line[start..pos];
    }

    private static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
