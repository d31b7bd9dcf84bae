using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The floors of the level, told apart by height: below <see cref="floor1"/> is floor 0, below
/// <see cref="floor2"/> floor 1, anything higher floor 2. The level scene sets the heights.
/// </summary>
public sealed class FloorManager : CustomSingleton<FloorManager>
{
    /// <summary>Until the scene sets them, the Mansion's heights.</summary>
    public const float DefaultFloor1 = 2.0f;
    public const float DefaultFloor2 = 5.2f;

    public float floor1 = DefaultFloor1;
    public float floor2 = DefaultFloor2;

    public int GetFloor(Vector3 point) => point.Y < floor1 ? 0 : point.Y < floor2 ? 1 : 2;
}
