using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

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
            case LevelKindShape.Solid when kind.Container:
                ContainerPieces(go, def.Size);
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

    /// <summary>Name of the child that makes a container solid without hiding what lies in it from the picker.</summary>
    public const string BodyName = "Body";

    /// <summary>Thickness of a container's tappable front.</summary>
    public const float FrontThickness = 0.04f;

    /// <summary>
    /// A container is tapped on its front (local -z, the way it faces and a drawer slides); its body
    /// blocks walkers on the Default layer, so once it is open the picker reaches what lies inside.
    /// </summary>
    private static void ContainerPieces(GameObject go, Vector3 size)
    {
        Box(go, new Vector3(0, size.Y * 0.5f, (FrontThickness - size.Z) * 0.5f), size with { Z = FrontThickness }, trigger: false);
        var body = go.Scene.CreateObject(BodyName, go.Transform);
        Standing(body, size, trigger: false);
    }

    /// <summary>The solid colliders of an object that stands still, for the walkable mesh.</summary>
    public static IEnumerable<BoxCollider> StaticBodies(LevelObject obj)
    {
        if (!IsStaticBody(obj.Definition.Kind)) return [];
        if (obj.Definition.Kind.Container) return obj.Part(BodyName)?.GetComponents<BoxCollider>() ?? [];
        return obj.GameObject.GetComponents<BoxCollider>();
    }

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
