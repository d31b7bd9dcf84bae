namespace Gloomhall.Game;

/// <summary>
/// What the command line asks the game to start with; <paramref name="Autoplay"/> hands the run to the bot,
/// and <paramref name="FromMenu"/> has the bot begin it in the menu: through that preset, or "chooser".
/// </summary>
public sealed record LaunchSettings(string? Scene = null, Level? Level = null, Enemy? Monster = null, Mode? Mode = null, Difficulty? Difficulty = null,
    bool Autoplay = false, string? FromMenu = null);
