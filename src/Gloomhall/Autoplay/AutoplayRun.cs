namespace Gloomhall;

/// <summary>One bot run to play: the game's options (level, monster, mode, difficulty, …) and its seed.</summary>
public sealed record AutoplayRun(IReadOnlyList<string> Arguments, int Seed);
