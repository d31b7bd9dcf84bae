namespace Gloomhall.Levels;

/// <summary>
/// A number of objects of one kind that a level must hold, in all or on each of its floors, for a
/// reason the refusal gives (what the game would do without them).
/// </summary>
public sealed record LevelCountNeed(string Kind, int AtLeast, bool OnEachFloor, string Why);
