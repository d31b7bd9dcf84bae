using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Colliders of a built level: a solid box for every static box (on its surface object, layer
/// Default), and per object by its shape: a solid body for things that stand in the room, a trigger for
/// volumes; a kind that needs others (doorways) makes its own. Objects keep their own layer, so tappable things
/// are hit by the picker's cast on "Interactable".
/// </summary>
public static class LevelColliders
{
    internal static void AddStatic(LevelSurface surface)
    {
        var colliders = new BoxCollider[surface.Boxes.Count];
        for (int i = 0; i < colliders.Length; i++)
        {
            var box = surface.Boxes[i];
            colliders[i] = Box(surface.GameObject, box.Center, box.Size, trigger: false);
        }
        surface.Colliders = colliders;
    }

    internal static void AddObject(LevelObjectBuild build, LevelObject obj)
    {
        var def = obj.Definition;
        var kind = def.Kind;
        var go = obj.GameObject;
        if (kind.Colliders != null)
        {
            kind.Colliders(build, obj);
            return;
        }
        switch (kind.Shape)
        {
            case LevelKindShape.Volume:
                Standing(go, def.Size, trigger: true);
                break;
            case LevelKindShape.Solid when kind.Container:
                ContainerPieces(go, def.Size);
                break;
            case LevelKindShape.Solid when kind.HasCollider:
                Standing(go, def.Size, trigger: false);
                break;
        }
    }

    /// <summary>True for objects that stand still where they were placed and so belong in the walkable mesh as solids.</summary>
    public static bool IsStaticBody(LevelKind kind) =>
        kind.Shape == LevelKindShape.Solid && kind.HasCollider && !kind.Collectible && !kind.Moves;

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
