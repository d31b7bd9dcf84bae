namespace Gloomhall.Levels;

/// <summary>
/// A spot that every object of a kind names by two of its attributes (x and z on its own floor), which
/// must have walkable floor within <paramref name="Within"/> metres, the nearest of which the player
/// start leads to: where something walks to or appears at.
/// </summary>
public sealed record LevelSpotNeed(string Kind, string XAttribute, string ZAttribute, float Within, string What);
