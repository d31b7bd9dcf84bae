namespace Gloomhall.Game;

/// <summary>The lights flicker while the monster shares the player's floor, whichever floor, and come back on when it leaves.</summary>
public sealed class BlackoutIfSameFloor : FloorFlicker
{
    protected override bool ActiveOn(int playerFloor) => true;
}
