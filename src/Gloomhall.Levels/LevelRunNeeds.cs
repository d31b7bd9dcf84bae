namespace Gloomhall.Levels;

/// <summary>
/// What a run asks of a level beyond standing up: how many money bags it places on each floor, how
/// many of them open the exit (0: the exit does not wait for bags), and how the player reaches a bag
/// (eye height over the floor, and the distance from the eye a tap picks at); and what every run the
/// level may host needs of it: counts of kinds, and spots that must lie by the walkable floor.
/// </summary>
public sealed record LevelRunNeeds(IReadOnlyList<int> BagsPerFloor, int BagsToCollect, float EyeHeight, float Reach)
{
    public IReadOnlyList<LevelCountNeed> Counts { get; init; } = [];
    public IReadOnlyList<LevelSpotNeed> Spots { get; init; } = [];
}
