namespace Gloomhall.Game;

/// <summary>A chosen file the game will not take, with the reason a player can act on.</summary>
public sealed class FileRefusal(string reason) : Exception(reason);
