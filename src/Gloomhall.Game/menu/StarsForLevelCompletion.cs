using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A preset's star row: the share of the row filled shows the hardest difficulty won with it, kept
/// under the preset's stars key as 1 (Casual) to 5 (Nightmare), 0 when never won.
/// </summary>
public sealed class StarsForLevelCompletion : Component
{
    public const int Stars = 5;

    /// <summary>Fill of the row for a stored value 0..5.</summary>
    private static readonly float[] Fill = [0f, 0.35f, 0.5f, 0.65f, 0.842f, 1f];

    public UiImage? mask;

    public static float FillFor(int highestWon) => highestWon >= 0 && highestWon < Fill.Length ? Fill[highestWon] : 0f;

    /// <summary>Shows what <paramref name="starsKey"/> holds.</summary>
    public void ShowStored(string starsKey)
    {
        if (mask != null) mask.FillAmount = FillFor(PlayerPrefs.GetInt(starsKey, 0));
    }
}
