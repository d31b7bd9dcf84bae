using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>The geometry a walkable mesh is built from: a list of solid boxes.</summary>
public sealed class NavMeshSource
{
    private readonly List<NavMeshSolid> _solids = new();

    public IReadOnlyList<NavMeshSolid> Solids => _solids;

    public NavMeshSource Add(NavMeshSolid solid)
    {
        _solids.Add(solid);
        return this;
    }

    /// <summary>An axis-aligned box given by its world centre and size.</summary>
    public NavMeshSource AddBox(Vector3 center, Vector3 size, bool walkableTop = true) =>
        Add(new NavMeshSolid(Matrix4x4.Identity, center, size, walkableTop));

    /// <summary>A box turned by <paramref name="rotation"/> about its centre (a ramp, a tilted slab).</summary>
    public NavMeshSource AddBox(Vector3 center, Vector3 size, Quaternion rotation, bool walkableTop = true) =>
        Add(new NavMeshSolid(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), Vector3.Zero, size, walkableTop));
}
