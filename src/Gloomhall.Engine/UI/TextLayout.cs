/*
 * Breaks text into lines by filling each one word by word against the painter's measured widths,
 * then cuts those lines to a character count for partial reveals. UiLabel wraps first and
 * truncates after, so a revealing word does not jump between lines.
 */
using System.Text;

namespace Gloomhall.Engine;

/// <summary>Word wrapping shared by labels.</summary>
public static class TextLayout
{
    public static List<string> WrapLines(IUiPainter painter, string text, float size, float width)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // An empty line takes its word unmeasured, so a word wider than the width
                // overflows on its own line instead of being split.
                if (line.Length > 0 && painter.MeasureText(candidate, size).X > width)
                {
                    result.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            result.Add(line.ToString());
        }
        return result;
    }

    /// <summary>Keeps the first <paramref name="visible"/> characters of wrapped lines (spaces and breaks between lines count as one).</summary>
    public static List<string> Truncate(List<string> lines, int visible, string original)
    {
        var kept = new List<string>();
        int left = visible;
        foreach (var line in lines)
        {
            if (left <= 0) break;
            // The extra 1 pays for the break between lines: with "ab", "cd" and 4 visible, "ab"
            // leaves 1, so "c" follows.
            if (line.Length <= left) { kept.Add(line); left -= line.Length + 1; }
            else { kept.Add(line[..left]); left = 0; }
        }
        return kept;
    }
}
