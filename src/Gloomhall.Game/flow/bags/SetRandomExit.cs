using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>One exit opening (tagged "ExitDoor"): shows either its exit door or a plain wall.</summary>
public sealed class SetRandomExit : Component
{
    public const string ExitTag = "ExitDoor";

    public GameObject? simpleWall;
    public GameObject? exit;

    public void Choose(bool isExit)
    {
        exit?.SetActive(isExit);
        simpleWall?.SetActive(!isExit);
    }
}
