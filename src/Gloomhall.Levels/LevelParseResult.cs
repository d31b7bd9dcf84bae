namespace Gloomhall.Levels;

/// <summary>What parsing gave: a definition when the file had no errors, else the errors in file order.</summary>
public sealed record LevelParseResult(LevelDefinition? Definition, IReadOnlyList<LevelError> Errors)
{
    public bool Succeeded => Definition != null;
}
