using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>Makes the object of one definition with its kind's tag, layer, name and parts.</summary>
internal static class LevelObjectAssembler
{
    public static GameObject Create(LevelObjectBuild build, Transform parent, LevelObjectDefinition def)
    {
        var kind = def.Kind;
        var go = build.Scene.CreateObject(kind.ObjectName, parent);
        go.Tag = kind.Tag;
        go.Layer = kind.Layer;
        go.Transform.Position = def.Position;
        go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, def.Yaw, 0));
        var info = go.AddComponent<LevelObject>();
        info.Definition = def;
        kind.Parts?.Invoke(build, info);
        return go;
    }
}
