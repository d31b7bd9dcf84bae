namespace Gloomhall.Game;

#pragma warning disable CA1707 // reported to analytics by name
/// <summary>How a run ended, as reported with "level_end".</summary>
public enum GameFinishedResult { WIN = 0, LOST = 1, EXIT_TO_MENU = 2 }
#pragma warning restore CA1707
