/*
 * Declares the volume kinds, each a name, a set-up that gives the object its behaviour and the
 * attributes a level file may set on it.
 */
using Gloomhall.Levels;
using static Gloomhall.Game.KindTemplates;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Volumes the player walks into.</summary>
public static class Volumes
{
    /// <summary>
    /// `Call` in `TappableProps` names this kind by the string "Phone" in its reference, so a
    /// rename must change both.
    /// </summary>
    public static readonly LevelKind Phone = Volume("Phone", (go, _) => go.AddComponent<Phone>());
    public static readonly LevelKind ThunderStrikes = Volume("ThunderStrikes", (go, _) => go.AddComponent<ThunderStrikes>());
    /// <summary>
    /// Numbers run default, minimum, maximum: `chance` is 30 within 0 to 100, `interval` 180 with
    /// only a floor of 0.
    /// </summary>
    public static readonly LevelKind SoundTrap = Volume("SoundTrap", PropSetUps.SoundTrap, Integer("chance", 30, 0, 100), Number("interval", 180f, 0f), Text("group"));
    public static readonly LevelKind PlaySoundWhenPlayerInTrigger = Volume("PlaySoundWhenPlayerInTrigger", PropSetUps.PlaySoundWhenPlayerInTrigger,
        Text("group"), Integer("min", 5, 0), Integer("max", 15, 0));
    public static readonly LevelKind ActivateEnemy = Volume("ActivateEnemy", MonsterKinds.SetUpActivateEnemy);
    public static readonly LevelKind EatingRats = Volume("EatingRats", MonsterKinds.SetUpEatingRats);
    public static readonly LevelKind Map = Volume("Map", (go, _) => go.AddComponent<MapFragment>(), Integer("piece", 0, 0));
    public static readonly LevelKind Teleport = Volume("Teleport", PlayerKinds.SetUpTeleport);
}
