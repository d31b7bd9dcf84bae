namespace Gloomhall.Engine;

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataDirectoryInUseException(string directory)
    : IOException($"The game is already running with the data folder {directory}.")
{
    public string Directory { get; } = directory;
}
