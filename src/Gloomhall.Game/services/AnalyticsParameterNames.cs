/*
 * Names the keys that CustomEvents pairs with event values; its Put compares them by exact,
 * case-sensitive text, so a key given twice in one event keeps only the later value.
 */
namespace Gloomhall.Game;

/// <summary>The names of analytics event parameters.</summary>
public static class AnalyticsParameterNames
{
    // Service events
    public const string Location = "location";
    public const string Opponent = "opponent";
    public const string Mode = "mode";
    public const string Difficulty = "difficulty";
    public const string Result = "result";
    /// <summary>
    /// CustomEvents sends this as 1 or 0, not as a boolean.
    /// </summary>
    public const string ExpertMode = "expert mode";
    public const string VirtualCurrencyName = "virtual_currency_name";
    public const string Value = "value";
    public const string Source = "source";

    // Custom events from callers
    public const string FirstTime = "First time";
    public const string WhichChase = "Which chase is it?";
    public const string Earned = "Earned";
    public const string Spent = "Spent";
    public const string Name = "Name";
    public const string Description = "Description";
    public const string StringVal = "String val";
    /// <summary>
    /// Differs from Name only in case, so one event can carry both.
    /// </summary>
    public const string SettingName = "name";
    public const string Type = "Type";
    public const string SceneName = "Scene name";

    // Common values of every custom event
    public const string CollectedBags = "Collected bags";
    /// <summary>
    /// This and the eyes count are added only while the active scene is Mansion or Hospital.
    /// </summary>
    public const string CollectedEyes = "Collected eyes";
    public const string LocalTime = "Local time";
    /// <summary>
    /// Sent as 0 when no game runtime is current.
    /// </summary>
    public const string TimeSinceLevelLoad = "Time since the level load";
    public const string Version = "Version";
}
