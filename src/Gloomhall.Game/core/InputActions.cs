namespace Gloomhall.Game;

/// <summary>
/// Action ids of the game's input map. Ids below 100 are the ones the game logic refers to by
/// number; the rest are our own additions.
/// </summary>
public static class InputActions
{
    public const int Pause = 11;
    public const int Map = 31;
    public const int MonsterView = 32;
    public const int Accept = 33;
    public const int Decline = 34;
    public const int Play = 45;

    public const int MoveX = 100;
    public const int MoveY = 101;
    public const int LookX = 102;
    public const int LookY = 103;
    public const int Sprint = 104;
    public const int Interact = 105;
    public const int Journal = 106;
    public const int Throw = 107;

    public const int NavigateUp = 110;
    public const int NavigateDown = 111;
    public const int NavigateLeft = 112;
    public const int NavigateRight = 113;
    public const int Submit = 114;
    public const int PreviousPage = 115;
    public const int NextPage = 116;
}
