using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// What a level must hold for every run that may be played in it, whatever the monster and mode: the
/// chooser puts any monster in any building, so each needs its markers everywhere. The Hospital is
/// Charlie's home and asks for more of his portals; the School runs on its bell and hides its players in lockers. Checked when a run's level is built; a level
/// short of any of them is refused with the reason.
/// </summary>
public static class LevelContentNeeds
{
    /// <summary>How far a portal's entry point may lie from the walkable floor: the monster looks for floor that near when it steps out.</summary>
    public const float PortalEntryReach = 2f;

    private static readonly LevelCountNeed[] Everywhere =
    [
        new("node", 1, OnEachFloor: true, "a monster patrols every floor and is sent to another floor after a revive"),
        new("StartingPosition", 1, OnEachFloor: false, "a woken monster would have nowhere to appear"),
        new("Eye", EyesManager.DefaultEyesToCollect / EyesManager.Floors, OnEachFloor: true, "the eyes of a run are spread evenly over the floors"),
        new("CharliePortal", 2, OnEachFloor: false, "the ghost walks into one portal and comes out of another"),
        new("Meat", 1, OnEachFloor: true, "Good Boy's meat is found on every floor"),
        new("Potion0", 1, OnEachFloor: false, "the colours of the potions would have no legend"),
        new("Potion1", 1, OnEachFloor: false, "the colours of the potions would have no legend"),
    ];

    private static readonly LevelCountNeed[] Hospital =
    [
        new("CharliePortal", 2, OnEachFloor: true, "Charlie haunts all three floors of his hospital and leaves each by another portal"),
        new("Gramofon", 1, OnEachFloor: false, "the record player keeps one of the Hospital's journal entries"),
    ];

    private static readonly LevelCountNeed[] School =
    [
        new("Door", 1, OnEachFloor: true, "the bell shuts the classroom doors at a lesson and throws them open at the break"),
        new("Locker", 1, OnEachFloor: true, "the School's lockers are where a player hides"),
        new("RadioPlayChildSong", 1, OnEachFloor: false, "the radio plays the children's song"),
    ];

    private static readonly LevelSpotNeed[] Spots =
    [
        new("CharliePortal", "entryX", "entryZ", PortalEntryReach, "the entry point"),
    ];

    public static IReadOnlyList<LevelCountNeed> Counts(Level level) => level switch
    {
        Level.Hospital => [.. Everywhere, .. Hospital],
        Level.School => [.. Everywhere, .. School],
        _ => Everywhere,
    };

    public static IReadOnlyList<LevelSpotNeed> SpotsOf(Level level) => Spots;
}
