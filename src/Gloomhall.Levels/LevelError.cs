namespace Gloomhall.Levels;

/// <summary>One problem found in a level file, printed as "file:line:column: message".</summary>
public sealed record LevelError(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
