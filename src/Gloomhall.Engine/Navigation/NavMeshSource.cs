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

    /// <summary>
    /// The solid colliders of a level as they stand now: boxes turned and scaled with their objects,
    /// other shapes by their world bounding box. Triggers, disabled colliders and inactive objects are
    /// left out. <paramref name="walkableTop"/> says which tops may be walked on (all when null).
    /// Works before the colliders are registered with the physics, so a scene can be baked while it builds.
    /// </summary>
    public static NavMeshSource FromColliders(IEnumerable<Collider> colliders, Func<Collider, bool>? walkableTop = null)
    {
        ArgumentNullException.ThrowIfNull(colliders);
        var source = new NavMeshSource();
        foreach (var c in colliders)
        {
            if (c.IsTrigger || !c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
            bool walkable = walkableTop?.Invoke(c) ?? true;
            if (c is BoxCollider box)
                source.Add(new NavMeshSolid(box.Transform.LocalToWorld, box.Center, box.Size, walkable));
            else
            {
                var bounds = c.Bounds;
                source.AddBox(bounds.Center, bounds.Size, walkable);
            }
        }
        return source;
    }
}
