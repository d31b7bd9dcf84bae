namespace Gloomhall.Levels;

/// <summary>
/// What a run asks of a level beyond standing up: how many money bags it places on each floor, how
/// many of them open the exit (0: the exit does not wait for bags), and how the player reaches a bag
/// (eye height over the floor, and the distance from the eye a tap picks at).
/// </summary>
public sealed record LevelRunNeeds(IReadOnlyList<int> BagsPerFloor, int BagsToCollect, float EyeHeight, float Reach);
