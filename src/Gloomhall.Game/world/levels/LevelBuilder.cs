using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>
/// Builds a level scene from a checked definition, yielding its progress (0..1) between slices of
/// work so that it can run as a background scene load behind the loading screen.
/// Order: root and level info, static geometry, objects, links between objects, behaviour by kind.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Objects made between two progress reports.</summary>
    private const int ObjectsPerSlice = 24;

    public static IEnumerable<float> Build(Scene scene, LevelDefinition level)
    {
        var root = scene.CreateObject("Level");
        root.AddComponent<LevelInfo>().Definition = level;
        yield return 0.02f;

        var boxes = LevelGeometry.Build(level);
        yield return 0.1f;
        foreach (var p in LevelStaticGeometry.Build(scene, root.Transform, boxes)) yield return 0.1f + p * 0.4f;

        var objectsRoot = scene.CreateObject("Objects", root.Transform);
        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var order = level.Objects.OrderBy(o => o.ContainerId == null ? 0 : 1).ToList();
        for (int i = 0; i < order.Count; i++)
        {
            var def = order[i];
            var parent = def.ContainerId != null ? built[def.ContainerId].Transform : objectsRoot.Transform;
            var go = LevelObjectAssembler.Create(scene, parent, def, level);
            LevelObjectAssembler.AddDetachedParts(scene, objectsRoot.Transform, go, def, level);
            built[def.Id] = go;
            if (i % ObjectsPerSlice == ObjectsPerSlice - 1) yield return 0.5f + 0.3f * i / order.Count;
        }
        Link(level, built);
        yield return 0.85f;

        foreach (var def in order) LevelObjectFactories.Apply(built[def.Id], def);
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
