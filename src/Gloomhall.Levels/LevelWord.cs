namespace Gloomhall.Levels;

/// <summary>A word of a statement and the column where it starts (1-based).</summary>
public readonly record struct LevelWord(string Text, int Column);
