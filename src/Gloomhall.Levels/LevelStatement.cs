namespace Gloomhall.Levels;

/// <summary>One line of a level file split into its keyword, plain words and key=value attributes.</summary>
public sealed class LevelStatement
{
    public LevelStatement(int line, LevelWord keyword)
    {
        Line = line;
        Keyword = keyword;
    }

    public int Line { get; }
    public LevelWord Keyword { get; }
    public List<LevelWord> Words { get; } = new();
    public List<(LevelWord Key, LevelWord Value)> Attributes { get; } = new();
}
