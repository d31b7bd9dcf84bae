using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Starts each run's pumpkin multiplier at 1 and, outside HALLOWEEN, switches every decoration tagged "Halloween" off.</summary>
public sealed class HalloweenManager : Component
{
    public const string DecorationTag = "Halloween";

    protected override void Start()
    {
        GameState.pumpkinMultiplier = 1;
        if (GameState.currentMode == Mode.HALLOWEEN) return;
        foreach (var go in Runtime.FindGameObjectsWithTag(DecorationTag)) go.SetActive(false);
    }
}
