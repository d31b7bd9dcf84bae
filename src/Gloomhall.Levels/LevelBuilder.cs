using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Builds a level scene from a checked definition, yielding its progress (0..1) between slices of
/// work so that it can run as a background scene load behind the loading screen.
/// Order: root and level info, static geometry and its colliders, lamps, the lit surface meshes,
/// objects with their parts, colliders and shapes, links between objects, behaviour by kind, the baked
/// shapes of the objects nothing moves, and last the
/// walkable mesh, which sees every solid in its final place.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Objects made between two progress reports.</summary>
    private const int ObjectsPerSlice = 24;

    public static IEnumerable<float> Build(Scene scene, LevelDefinition level)
    {
        var root = scene.CreateObject("Level");
        root.AddComponent<LevelInfo>().Definition = level;
        root.AddComponent<LevelOcclusion>();
        var rendering = scene.Runtime.Rendering;
        LevelLighting.ApplyAtmosphere(rendering);
        yield return 0.02f;

        var boxes = LevelGeometry.Build(level);
        LevelMeshes.PaintTextures(boxes.Select(b => b.Material));
        yield return 0.06f;
        var surfaces = new List<LevelSurface>();
        foreach (var p in LevelStaticGeometry.Build(scene, root.Transform, boxes, surfaces)) yield return 0.06f + p * 0.04f;
        foreach (var surface in surfaces) LevelColliders.AddStatic(surface);
        yield return 0.12f;

        var lights = LevelLighting.AddLamps(scene, root.Transform, level);
        var bake = new LightBake(lights, rendering.AmbientOn, rendering.AmbientOff, LevelMeshes.Occluders(boxes));
        for (int i = 0; i < surfaces.Count; i++)
        {
            LevelMeshes.Build(surfaces[i], bake, level);
            yield return 0.12f + 0.4f * (i + 1) / surfaces.Count;
        }
        LevelMeshes.AddFixtures(scene, root.Transform, level);
        LevelMeshes.AddStairsTrim(scene, root.Transform, level, bake);
        yield return 0.54f;

        var objectsRoot = scene.CreateObject("Objects", root.Transform);
        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var order = level.Objects.OrderBy(o => o.ContainerId == null ? 0 : 1).ToList();
        var shapes = new LevelObjectMeshes();
        var build = new LevelObjectBuild(scene, level, objectsRoot.Transform, shapes);
        for (int i = 0; i < order.Count; i++)
        {
            var def = order[i];
            var parent = def.ContainerId != null ? built[def.ContainerId].Transform : objectsRoot.Transform;
            var go = LevelObjectAssembler.Create(build, parent, def);
            LevelColliders.AddObject(build, go.GetComponent<LevelObject>()!);
            shapes.Add(build, go, def);
            built[def.Id] = go;
            if (i % ObjectsPerSlice == ObjectsPerSlice - 1) yield return 0.54f + 0.26f * i / order.Count;
        }
        Link(level, built);
        root.GetComponent<LevelOcclusion>()!.AttachDoorways(built);
        yield return 0.82f;

        foreach (var def in order) def.Kind.SetUp?.Invoke(built[def.Id], def);
        LevelFurnitureShapes.Add(scene, root.Transform, level, shapes);
        shapes.BakeStill(scene, root.Transform, bake, level);
        yield return 0.86f;

        LevelNavigation.Build(scene.Runtime, root.Transform);
        yield return 1f;
    }

    private static void Link(LevelDefinition level, Dictionary<string, GameObject> built)
    {
        foreach (var def in level.Objects)
        {
            var info = built[def.Id].GetComponent<LevelObject>()!;
            if (def.ContainerId != null)
            {
                var container = built[def.ContainerId];
                info.Container = container;
                container.GetComponent<LevelObject>()!.Contents = info.GameObject;
            }
            foreach (var spec in def.Kind.Attributes.Where(a => a.Type == AttributeType.Reference))
                if (def.Reference(spec.Name) is { } id) info.SetReference(spec.Name, built[id]);
        }
    }
}
