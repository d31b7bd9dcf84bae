using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The computer on the first floor: while the monster is up there with the player its screen flashes blue whenever the lights go.</summary>
public sealed class BlackoutPc : FloorFlicker
{
    public GameObject? blueScreen;
    public bool isBlueScreenOn;

    protected override bool ActiveOn(int playerFloor) => playerFloor == 1;

    protected override void Dark() => Screen(true);

    protected override void Lit() => Screen(false);

    protected override void Ended() => Screen(false);

    private void Screen(bool blue)
    {
        isBlueScreenOn = blue;
        blueScreen?.SetActive(blue);
    }
}
