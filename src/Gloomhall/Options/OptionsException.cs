namespace Gloomhall;

/// <summary>A command-line mistake, reported to the player with exit code 2.</summary>
public sealed class OptionsException(string message) : Exception(message);
