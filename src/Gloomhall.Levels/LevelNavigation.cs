using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The walkable mesh of a built level, from its solid colliders: floors and stairs can be walked on,
/// walls, ceilings, furniture and standing objects only block. Doors are not part of it: their
/// leaves carry obstacles that cut the doorway while they are shut.
/// </summary>
public static class LevelNavigation
{
    /// <summary>
    /// The monsters' walker: narrow enough for a 1 m doorway, climbing the level's 0.2 m risers, on
    /// cells fine enough that a doorway is several cells wide after the edge is eroded.
    /// </summary>
    public static NavMeshBuildSettings Settings() => new()
    {
        AgentRadius = 0.3f,
        AgentHeight = 1.8f,
        AgentClimb = 0.25f,
        AgentSlope = 45f,
        CellSize = 0.1f,
        CellHeight = 0.05f,
    };

    /// <summary>The solids the mesh is built from: every static box, and the objects that stand still where they were placed.</summary>
    public static NavMeshSource Source(Transform levelRoot)
    {
        var walkable = new HashSet<Collider>(ReferenceEqualityComparer.Instance);
        var colliders = new List<Collider>();
        foreach (var surface in levelRoot.GameObject.GetComponentsInChildren<LevelSurface>())
            for (int i = 0; i < surface.Colliders.Count; i++)
            {
                colliders.Add(surface.Colliders[i]);
                if (surface.Boxes[i].Part is GeometryPart.Floor or GeometryPart.Stairs) walkable.Add(surface.Colliders[i]);
            }
        foreach (var obj in levelRoot.GameObject.GetComponentsInChildren<LevelObject>())
            colliders.AddRange(LevelColliders.StaticBodies(obj));
        return NavMeshSource.FromColliders(colliders, walkable.Contains);
    }

    public static void Build(GameRuntime runtime, Transform levelRoot) => runtime.Navigation.Build(Source(levelRoot), Settings());
}
