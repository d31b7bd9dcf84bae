using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// A solid box of level geometry: <paramref name="Center"/> and <paramref name="Size"/> in the box's
/// own space, placed in the world by <paramref name="World"/> (row-vector convention, scale included).
/// A box whose top must never be walked on (a wall cap, a shelf) clears <paramref name="WalkableTop"/>;
/// it still blocks.
/// </summary>
public readonly record struct NavMeshSolid(Matrix4x4 World, Vector3 Center, Vector3 Size, bool WalkableTop = true);
