namespace Gloomhall.Levels;

/// <summary>A level file that cannot be built. Carries every error found, first one in the message.</summary>
public sealed class LevelLoadException : Exception
{
    private const int ErrorsInMessage = 10;

    public LevelLoadException(IReadOnlyList<LevelError> errors) : base(Describe(errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<LevelError> Errors { get; }

    private static string Describe(IReadOnlyList<LevelError> errors)
    {
        var lines = errors.Take(ErrorsInMessage).Select(e => e.ToString()).ToList();
        if (errors.Count > ErrorsInMessage) lines.Add($"... and {errors.Count - ErrorsInMessage} more");
        return string.Join(Environment.NewLine, lines);
    }
}
