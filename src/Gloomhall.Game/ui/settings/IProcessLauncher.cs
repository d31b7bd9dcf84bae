namespace Gloomhall.Game;

/// <summary>Starts a program with an argument list, never through a shell; replaced in tests.</summary>
public interface IProcessLauncher
{
    /// <summary>False when the program could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
