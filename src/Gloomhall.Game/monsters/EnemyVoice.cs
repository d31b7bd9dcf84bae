namespace Gloomhall.Game;

/// <summary>
/// A monster's voice: the sound group it speaks with, the seconds between two lines, and the one
/// variation of the group it speaks, where it is held to one.
/// </summary>
public readonly record struct EnemyVoice(string Group, float Interval, string? Variation = null)
{
    public const string CustomGroup = "CustomRozuvi";
    public const string CustomVariation = "customSound";

    public static readonly EnemyVoice Rozuvi = new("mmm", 6.2f);
    public static readonly EnemyVoice CustomWithoutRecording = new(CustomGroup, 3f);
    /// <summary>The Custom monster speaking with the player's own recording.</summary>
    public static readonly EnemyVoice CustomRecorded = new(CustomGroup, 3.3f, CustomVariation);
    public static readonly EnemyVoice Charlie = new("Charlie", 12f);
    public static readonly EnemyVoice Dog = new("Dog", 4.2f);
}
