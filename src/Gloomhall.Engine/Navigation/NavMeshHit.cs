using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Result of a mesh query: the point found, how far it is from the query, and whether anything was found (or, for a ray, blocked).</summary>
public struct NavMeshHit
{
    public Vector3 Position;
    public float Distance;
    public bool Hit;
}
