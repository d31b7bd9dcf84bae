using System.Numerics;

namespace Gloomhall.Game;

/// <summary>
/// Tells the floors of a level apart by height. The level sets the two heights that separate
/// floor 0 from 1 and floor 1 from 2; until it does, everything is on floor 0.
/// </summary>
public sealed class FloorManager : CustomSingleton<FloorManager>
{
    public float floor1 = float.PositiveInfinity;
    public float floor2 = float.PositiveInfinity;

    public int GetFloor(Vector3 point) => point.Y < floor1 ? 0 : point.Y < floor2 ? 1 : 2;
}
