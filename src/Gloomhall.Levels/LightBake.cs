using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The lamps of both light sets, their ambient and the shadow casters: what a static mesh in world
/// space is baked with. The ambient is shaded by the way a surface faces (see <see cref="AmbientShade"/>),
/// so the floor, the walls of either run and the ceiling part at their edges even where no lamp reaches.
/// </summary>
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

    /// <summary>
    /// How much of the ambient a surface facing <paramref name="normal"/> gets: the floor all of it
    /// (the light of a house gathers low), walls along x and along z a little apart so a corner shows
    /// its edge, the ceiling least.
    /// </summary>
    public static float AmbientShade(Vector3 normal) =>
        0.78f + 0.22f * normal.Y + 0.07f * MathF.Abs(normal.X) - 0.07f * MathF.Abs(normal.Z);

    /// <summary>
    /// Lamps and ambient add up as light does, but the picture shows them as a screen does: a dim
    /// wall at a tenth of a lamp's light looks far darker than a tenth as bright. Raising the sum to
    /// this power, once per vertex at bake time, lifts the dim end of a lamp's pool to where the eye
    /// still reads a wall's edge, and costs the frame nothing.
    /// </summary>
    public const float LightCurve = 0.7f;

    /// <summary>The baked light of a surface facing <paramref name="normal"/> that the lamps give <paramref name="lamps"/>.</summary>
    public static Color Baked(Color lamps, Color ambient, Vector3 normal) =>
        Lift(lamps + ambient * AmbientShade(normal));

    private static Color Lift(Color light) =>
        new(MathF.Pow(light.R, LightCurve), MathF.Pow(light.G, LightCurve), MathF.Pow(light.B, LightCurve));

    /// <summary>
    /// Writes both sets into the mesh and gives it back, thinned by <paramref name="thin"/> when one is
    /// given. The thinning sees the light before the curve: there a pool falls off smoothly and
    /// fewer vertices reproduce it. Safe to call from several threads on different meshes.
    /// </summary>
    public Mesh Apply(Mesh mesh, Func<Mesh, Mesh>? thin = null)
    {
        LightBaker.Bake(mesh, Matrix4x4.Identity, _on, Color.Black, _off, Color.Black, _occluders);
        AddAmbient(mesh.Normals, mesh.Colors!, _ambientOn);
        AddAmbient(mesh.Normals, mesh.ColorsAlt!, _ambientOff);
        if (thin != null) mesh = thin(mesh);
        LiftAll(mesh.Colors!);
        LiftAll(mesh.ColorsAlt!);
        return mesh;
    }

    private static void AddAmbient(Vector3[] normals, Color[] light, Color ambient)
    {
        for (int i = 0; i < light.Length; i++)
            light[i] += ambient * AmbientShade(i < normals.Length ? normals[i] : Vector3.UnitY);
    }

    private static void LiftAll(Color[] light)
    {
        for (int i = 0; i < light.Length; i++) light[i] = Lift(light[i]);
    }
}
