using System.Globalization;

namespace Gloomhall.Game;

/// <summary>
/// Natural order of lightmap names, so a map ending in 2 comes before one ending in 10 and both light
/// sets line up with the baked indices. Texts are walked in chunks, each a run of digits or of other
/// characters; two digit runs compare as whole numbers, by their length once leading zeros are
/// dropped and then digit by digit, so no run is too long to compare. A missing name sorts last:
/// calling it equal to everything would make the order inconsistent, and a sort may then throw.
/// </summary>
public sealed class AlphanumLightmapComparatorFast : IComparer<string?>
{
    public static readonly AlphanumLightmapComparatorFast Instance = new();

    public int Compare(string? x, string? y)
    {
        bool xMissing = string.IsNullOrEmpty(x), yMissing = string.IsNullOrEmpty(y);
        if (xMissing || yMissing) return xMissing.CompareTo(yMissing);
        int i = 0, j = 0;
        while (i < x!.Length && j < y!.Length)
        {
            var a = Chunk(x, ref i);
            var b = Chunk(y, ref j);
            int c = char.IsAsciiDigit(a[0]) && char.IsAsciiDigit(b[0])
                ? CompareNumbers(a, b)
                : string.Compare(a.ToString(), b.ToString(), CultureInfo.InvariantCulture, CompareOptions.None);
            if (c != 0) return c;
        }
        int byLength = x.Length - y!.Length;
        // Texts the chunks call equal ("a01" and "a1" are not: their lengths differ) still get one place each.
        return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
    }

    private static ReadOnlySpan<char> Chunk(string s, ref int at)
    {
        int start = at;
        bool digits = char.IsAsciiDigit(s[at]);
        while (at < s.Length && char.IsAsciiDigit(s[at]) == digits) at++;
        return s.AsSpan(start, at - start);
    }

    private static int CompareNumbers(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        a = a.TrimStart('0');
        b = b.TrimStart('0');
        if (a.Length != b.Length) return a.Length.CompareTo(b.Length);
        return a.SequenceCompareTo(b);
    }
}
