namespace Gloomhall.Game;

/// <summary>
/// Which sounds carry meaning and what their caption says: the monster's voice, the breathing and
/// heartbeat that mean it is near, footsteps, doors and the phone. A rule without a variation
/// covers the whole group. Breathing and the heartbeat sound at the player, so their direction is
/// the monster's.
/// </summary>
public static class CaptionRules
{
    public sealed record Rule(string Group, string? Variation, string Term, bool TowardsMonster);

    public const string ExitTerm = "CaptionExitOpens";

    public static readonly Rule[] All =
    [
        .. SoundMix.MonsterVoiceGroups.Select(g => new Rule(g, null, "CaptionMonsterVoice", false)),
        new(EnemySounds.BreatheGroup, null, "CaptionBreathing", true),
        new(CatchTension.HeartbeatGroup, null, "CaptionHeartbeat", true),
        new("footsteps", null, "CaptionFootsteps", false),
        new(SwingDoor.SoundGroup, null, "CaptionDoor", false),
        new("fx", "doorSlam", "CaptionDoorSlam", false),
        new("fx", "telephonering", "CaptionPhone", false),
        new("fx", "rickroll", "CaptionPhone", false),
    ];

    public static Rule? For(string group, string variation)
    {
        foreach (var r in All)
            if (r.Group == group && (r.Variation == null || r.Variation == variation)) return r;
        return null;
    }
}
