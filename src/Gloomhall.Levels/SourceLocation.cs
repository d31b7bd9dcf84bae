namespace Gloomhall.Levels;

/// <summary>A place in a level file: 1-based line and column; line 0 stands for the file as a whole.</summary>
public readonly record struct SourceLocation(string File, int Line, int Column)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}" : File;
}
