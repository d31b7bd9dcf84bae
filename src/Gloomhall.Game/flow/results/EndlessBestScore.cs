using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The ENDLESS best score: the most bags of any ENDLESS run, kept by whichever result screen the run ends on.</summary>
public static class EndlessBestScore
{
    /// <summary>Stores <paramref name="bags"/> when it beats the stored best; returns the best.</summary>
    public static int Record(int bags)
    {
        int best = PlayerPrefs.GetInt(PlayerPrefsKeys.ENDLESS_BEST_SCORE, 0);
        if (best >= bags) return best;
        PlayerPrefs.SetInt(PlayerPrefsKeys.ENDLESS_BEST_SCORE, bags);
        return bags;
    }

    /// <summary>"{term}: {bags} {MoneyBags}", as the result screens show a score.</summary>
    public static string Line(StringBuilder sb, string term, int bags) =>
        sb.Clear().Append(Localization.Get(term)).Append(": ").Append(bags).Append(' ').Append(Localization.Get("MoneyBags")).ToString();
}
