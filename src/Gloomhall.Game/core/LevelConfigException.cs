namespace Gloomhall.Game;

/// <summary>
/// A run was asked for a combination the tuning tables have no row for (Metro, Switch, or PC with
/// Custom, Sandbox or Double). Set-up steps catch it, log it and leave the run unplayable.
/// </summary>
public sealed class LevelConfigException : Exception
{
    public LevelConfigException(string message) : base(message) { }

    public LevelConfigException() { }

    public LevelConfigException(string message, Exception innerException) : base(message, innerException) { }
}
