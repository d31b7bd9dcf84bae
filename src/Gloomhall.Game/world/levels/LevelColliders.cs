using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>
/// Colliders of a built level: a solid box for every static box (on its surface object, layer
/// Default), and per object by kind: a solid body for things that stand in the room, a trigger for
/// volumes, the doorway pieces for doors and exits. Objects keep their own layer, so tappable things
/// are hit by the picker's cast on "Interactable".
/// </summary>
internal static class LevelColliders
{
    public static void AddStatic(LevelSurface surface)
    {
        var colliders = new BoxCollider[surface.Boxes.Count];
        for (int i = 0; i < colliders.Length; i++)
        {
            var box = surface.Boxes[i];
            colliders[i] = Box(surface.GameObject, box.Center, box.Size, trigger: false);
        }
        surface.Colliders = colliders;
    }

    public static void AddObject(GameObject go, LevelObjectDefinition def, LevelDefinition level)
    {
        var kind = def.Kind;
        switch (kind.Shape)
        {
            case LevelKindShape.Volume:
                Standing(go, def.Size, trigger: true);
                break;
            case LevelKindShape.Doorway:
                LevelDoorways.AddColliders(go, def, level);
                break;
            case LevelKindShape.Solid when kind.HasCollider:
                Standing(go, def.Size, trigger: false);
                // The wardrobe slides away from the secret doorway: while it stands there, agents go round.
                if (kind.Name == "SecretWardrobe") Obstacle(go, new Vector3(0, def.Size.Y * 0.5f, 0), def.Size);
                break;
        }
    }

    /// <summary>True for objects that stand still where they were placed and so belong in the walkable mesh as solids.</summary>
    public static bool IsStaticBody(LevelKind kind) =>
        kind.Shape == LevelKindShape.Solid && kind.HasCollider && !kind.Collectible && kind.Name != "SecretWardrobe";

    /// <summary>A box standing on the object's position (its bottom centre).</summary>
    public static BoxCollider Standing(GameObject go, Vector3 size, bool trigger) =>
        Box(go, new Vector3(0, size.Y * 0.5f, 0), size, trigger);

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    public static NavMeshObstacle Obstacle(GameObject go, Vector3 center, Vector3 size)
    {
        var o = go.AddComponent<NavMeshObstacle>();
        o.Center = center;
        o.Size = size;
        return o;
    }
}
