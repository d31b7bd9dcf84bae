namespace Gloomhall.Game;

/// <summary>A lamp of the attic: it makes the lights stutter while the monster is on the top floor with the player.</summary>
public sealed class AtticLamp : FloorFlicker
{
    protected override bool ActiveOn(int playerFloor) => playerFloor == 2;
}
