using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// A level's walls, floors, stairs and lamps, lit as in a run, with none of its objects, colliders or
/// walkable mesh: a set to look at (the menu's previews), not to play in.
/// </summary>
public static class LevelShell
{
    public static GameObject Build(Scene scene, LevelDefinition level, Transform? parent = null)
    {
        var root = parent == null ? scene.CreateObject("LevelShell") : scene.CreateObject("LevelShell", parent);
        LevelLighting.ApplyAtmosphere(scene.Runtime.Rendering);
        var boxes = LevelGeometry.Build(level);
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
