/*
 * Holds the event names as constants, so that senders share one spelling. The text itself is what
 * ends up as the event's name in the JSON log, so changing a value splits the data between old and
 * new names. Being constants, the values are also compiled into the assemblies that use them,
 * which must be rebuilt after a change.
 */
namespace Gloomhall.Game;

/// <summary>The names of every analytics event the game sends.</summary>
public static class AnalyticsEventNames
{
    // Service events
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";

    // Custom events
    public const string GameStarted = "Game started";
    public const string MenuPlay = "Menu - Play";
    public const string MenuOptions = "Menu - Options";
    public const string MenuCredits = "Menu - Credits";
    public const string MenuCoins = "Menu - Coins";
    public const string MenuSocial = "Menu - Social";
    public const string MenuStreak = "Menu - Streak";
    public const string MenuCustomRozuvi = "Menu - Custom Rozuvi";
    public const string MenuPrivacyPolicy = "Menu - Privacy Policy";
    public const string MenuFacebook = "Menu - Facebook";
    public const string MenuVK = "Menu - VK";
    public const string HouseAdsVK = "House ads - VK";
    public const string BagCollected = "Bag collected";
    public const string AllBagsCollected = "All bags collected";
    public const string EyeCollected = "Eye collected";
    public const string FirstEyeUsed = "First eye used";
    public const string GhostIsChasing = "Ghost is chasing";
    /// <summary>
    /// The potion names are written in the service style but belong to the custom group. An effect
    /// hands its own name over through its EventName property, as SprintEffect does with
    /// PotionSprint.
    /// </summary>
    public const string PotionCloak = "potion_cloak";
    public const string PotionDrunk = "potion_drunk";
    public const string PotionExtraEyes = "potion_extra_eyes";
    public const string PotionLimitedVision = "potion_limited_vision";
    public const string PotionMoneyBagsVision = "potion_money_bags_vision";
    public const string PotionSprint = "potion_sprint";
    public const string ReviveSuccessful = "Revive - successful";
    public const string ReviveCancel = "Revive - cancel";
    /// <summary>
    /// CoinsManager sends this for a completed purchase, with the price as the spent parameter,
    /// right after logging the virtual currency spending; a refused purchase sends neither, and
    /// earning coins does not use it.
    /// </summary>
    public const string Coins = "Coins";
    public const string DifficultyChanged = "Difficulty changed";
    public const string RemoteConfigParseError = "RemoteConfig parse error";
    public const string RemoteSettingError = "RemoteSettingError";
    public const string RemoteSettingUnavailable = "RemoteSettingUnavailable";
    public const string CustomRozuviResult = "CustomRozuviResult";
    public const string SceneLoaded = "Scene loaded";
}
