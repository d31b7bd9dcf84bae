using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// A level's walls, floors, stairs and lamps, lit as in a run, with none of its objects, colliders or
/// walkable mesh: a set to look at (the menu's previews), not to play in. Given a region, only the
/// solids that reach into it are built, so a view of one room does not pay for the whole house.
/// </summary>
public static class LevelShell
{
    public static GameObject Build(Scene scene, LevelDefinition level, Transform? parent = null, Aabb? region = null)
    {
        var root = parent == null ? scene.CreateObject("LevelShell") : scene.CreateObject("LevelShell", parent);
        root.AddComponent<LevelInfo>().Definition = level;
        // The floors above and below the eye cost nothing, as in a run.
        root.AddComponent<LevelOcclusion>();
        LevelLighting.ApplyAtmosphere(scene.Runtime.Rendering);
        var boxes = LevelGeometry.Build(level);
        if (region is { } r) boxes = boxes.Where(b => b.Max.X > r.Min.X && b.Min.X < r.Max.X && b.Max.Y > r.Min.Y && b.Min.Y < r.Max.Y && b.Max.Z > r.Min.Z && b.Min.Z < r.Max.Z).ToList();
        LevelMeshes.PaintTextures(boxes.Select(b => b.Material));
        var surfaces = new List<LevelSurface>();
        foreach (var _ in LevelStaticGeometry.Build(scene, root.Transform, boxes, surfaces)) { }
        var lights = LevelLighting.AddLamps(scene, root.Transform, level);
        var bake = new LightBake(lights, scene.Runtime.Rendering.AmbientOn, scene.Runtime.Rendering.AmbientOff, LevelMeshes.Occluders(boxes));
        foreach (var surface in surfaces) LevelMeshes.Build(surface, bake, level);
        LevelMeshes.AddFixtures(scene, root.Transform, level);
        return root;
    }
}
