using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The television on the first floor: while the monster is up there with the player it hisses and its screen of static stutters with the lights.</summary>
public sealed class StaticTv : FloorFlicker
{
    public const string SoundGroup = "fx";
    public const string Static = "static";

    public GameObject? staticScreen;
    public bool isStaticOn;

    protected override bool ActiveOn(int playerFloor) => playerFloor == 1;

    protected override void Began() => Runtime.Audio.PlaySound3DAtTransform(SoundGroup, Transform, 1f, Static);

    protected override void Dark() => Screen(true);

    protected override void Lit() => Screen(false);

    protected override void Ended()
    {
        Runtime.Audio.StopSoundsFollowing(Transform, SoundGroup);
        Screen(false);
    }

    private void Screen(bool on)
    {
        isStaticOn = on;
        staticScreen?.SetActive(on);
    }
}
