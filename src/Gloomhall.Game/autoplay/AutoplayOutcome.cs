namespace Gloomhall.Game;

/// <summary>How a bot's run ended. A failure (an exception, a hang) is the game's fault, never a loss.</summary>
public enum AutoplayOutcome
{
    Playing,
    Win,
    Loss,
    Quit,
    Exception,
    Hang,
}
