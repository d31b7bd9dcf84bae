namespace Gloomhall.Engine.Tests.Logging;

/// <summary>
/// Tests that count what the process-wide log received: they run alone, so no other test's lines
/// land among theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeLogCollection
{
    public const string Name = "The whole log";
}
