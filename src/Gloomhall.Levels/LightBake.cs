using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>The lamps of both light sets, their ambient and the shadow casters: what a static mesh in world space is baked with.</summary>
internal sealed class LightBake
{
    private readonly List<LightBaker.Lamp> _on;
    private readonly List<LightBaker.Lamp> _off;
    private readonly Color _ambientOn;
    private readonly Color _ambientOff;
    private readonly IReadOnlyList<Aabb> _occluders;

    public LightBake(IEnumerable<Light> lights, Color ambientOn, Color ambientOff, IReadOnlyList<Aabb> occluders)
    {
        var list = lights.ToList();
        _on = list.Where(l => (l.Set & LightSet.On) != 0).Select(LightBaker.FromLight).ToList();
        _off = list.Where(l => (l.Set & LightSet.Off) != 0).Select(LightBaker.FromLight).ToList();
        _ambientOn = ambientOn;
        _ambientOff = ambientOff;
        _occluders = occluders;
    }

    /// <summary>Writes both sets into the mesh; safe to call from several threads on different meshes.</summary>
    public void Apply(Mesh mesh) =>
        LightBaker.Bake(mesh, Matrix4x4.Identity, _on, _ambientOn, _off, _ambientOff, _occluders);
}
