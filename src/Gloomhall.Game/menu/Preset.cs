using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One ready-made run of the preset list: what its play button sets, the key that keeps the hardest
/// difficulty won with it (none: no star row), and which preview stage shows it.
/// </summary>
public sealed record Preset(StoreItems Item, Level Level, Enemy Enemy, Mode Mode, string? StarsKey, int PreviewId, Difficulty? FixedDifficulty = null)
{
    /// <summary>The presets in the list's order.</summary>
    public static readonly IReadOnlyList<Preset> All =
    [
        new(StoreItems.ROZUVI_MANSION, Level.Mansion, Enemy.Rozuvi, Mode.STANDARD, PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_ROZUVI_MANSION, 0),
        new(StoreItems.CHARLIE_HOSPITAL, Level.Hospital, Enemy.Charlie, Mode.STANDARD, PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_CHARLIE_HOSPITAL, 1),
        new(StoreItems.GOOD_BOY_SCHOOL, Level.School, Enemy.Dog, Mode.STANDARD, PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_GOOD_BOY_SCHOOL, 2),
        new(StoreItems.TRICK_OR_TREAT, Level.Hospital, Enemy.Rozuvi, Mode.HALLOWEEN, PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_TRICK_OR_TREAT, 3),
        new(StoreItems.DOUBLE_TROUBLE, Level.School, Enemy.Double, Mode.STANDARD, PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_DOUBLE_TROUBLE, 4),
        new(StoreItems.PIXEL, Level.Mansion, Enemy.Rozuvi, Mode.PIXEL, PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_PIXEL, 5),
        new(StoreItems.ENDLESS, Level.Hospital, Enemy.Dog, Mode.ENDLESS, null, 6, Difficulty.Normal),
    ];

    public static Preset? Of(StoreItems item)
    {
        foreach (var p in All)
            if (p.Item == item) return p;
        return null;
    }

    /// <summary>The preset's title in the list.</summary>
    public string Title => Localization.Get("Preset_" + Item);

    public string Description => Localization.Get("Preset_" + Item + "_Description");
}
