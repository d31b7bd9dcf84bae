using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Computes the two baked vertex-light sets of static meshes from lamps: distance falloff, a soft
/// facing term, a shadow test against occluder boxes, and an ambient floor so nothing is pitch black.
/// </summary>
public static class LightBaker
{
    /// <summary>How far a shadow ray starts off the surface, so a vertex does not shadow itself.</summary>
    private const float SurfaceOffset = 0.03f;
    /// <summary>Light reaching surfaces that face slightly away, so edges do not cut off hard.</summary>
    private const float FacingWrap = 0.25f;
    /// <summary>Light left in a shadow: bounce light that a real bake would add.</summary>
    private const float ShadowFloor = 0.18f;

    public readonly record struct Lamp(Vector3 Position, Color Color, float Range, float Intensity);

    public static Lamp FromLight(Light light) => new(light.Transform.Position, light.Color, light.Range, light.Intensity);

    /// <summary>Light of the lamps at a point on a surface with normal <paramref name="normal"/>.</summary>
    public static Color Shade(Vector3 position, Vector3 normal, Color ambient, IReadOnlyList<Lamp> lamps, IReadOnlyList<Aabb> occluders)
    {
        var sum = ambient;
        foreach (var lamp in lamps) sum += Contribution(position, normal, lamp, occluders);
        return sum with { A = 1f };
    }

    private static Color Contribution(Vector3 position, Vector3 normal, Lamp lamp, IReadOnlyList<Aabb> occluders)
    {
        var toLamp = lamp.Position - position;
        float d = toLamp.Length();
        if (d >= lamp.Range || lamp.Range <= 0) return Color.Clear;
        var l = d > 1e-5f ? toLamp / d : normal;
        float facing = (Vector3.Dot(normal, l) + FacingWrap) / (1f + FacingWrap);
        if (facing <= 0) return Color.Clear;
        float falloff = 1f - d / lamp.Range;
        float k = lamp.Intensity * falloff * falloff * facing;
        if (occluders.Count > 0 && Blocked(position + normal * SurfaceOffset, lamp.Position, occluders)) k *= ShadowFloor;
        return lamp.Color * k;
    }

    /// <summary>Light at a point with no surface (moving objects): falloff only, as light probes would give.</summary>
    public static Color Sample(Vector3 position, Color ambient, IEnumerable<Lamp> lamps)
    {
        var sum = ambient;
        foreach (var lamp in lamps)
        {
            float d = Vector3.Distance(lamp.Position, position);
            if (d >= lamp.Range || lamp.Range <= 0) continue;
            float falloff = 1f - d / lamp.Range;
            sum += lamp.Color * (lamp.Intensity * falloff * falloff);
        }
        return sum with { A = 1f };
    }

    /// <summary>True when a box lies between the two points; boxes holding either end are not in the way.</summary>
    public static bool Blocked(Vector3 from, Vector3 to, IReadOnlyList<Aabb> occluders)
    {
        var delta = to - from;
        float length = delta.Length();
        if (length < 1e-5f) return false;
        var dir = delta / length;
        foreach (var box in occluders)
        {
            if (box.Contains(from) || box.Contains(to)) continue;
            if (box.Intersect(from, dir, length) != null) return true;
        }
        return false;
    }

    /// <summary>Writes set A (lamps on) into <see cref="Mesh.Colors"/> and set B (blackout) into <see cref="Mesh.ColorsAlt"/>.</summary>
    public static void Bake(Mesh mesh, Matrix4x4 world, IReadOnlyList<Lamp> lampsOn, Color ambientOn,
        IReadOnlyList<Lamp> lampsOff, Color ambientOff, IReadOnlyList<Aabb> occluders)
    {
        var worldBounds = mesh.Bounds.Transform(world);
        var nearOn = Near(lampsOn, worldBounds, occluders);
        var nearOff = Near(lampsOff, worldBounds, occluders);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);

        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var a = new Color[vertices.Length];
        var b = new Color[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = Vector3.Transform(vertices[i], world);
            var n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            a[i] = Sum(p, n, ambientOn, nearOn);
            b[i] = Sum(p, n, ambientOff, nearOff);
        }
        mesh.Colors = a;
        mesh.ColorsAlt = b;
    }

    private static Color Sum(Vector3 p, Vector3 n, Color ambient, List<(Lamp lamp, List<Aabb> occluders)> lamps)
    {
        var sum = ambient;
        foreach (var (lamp, occluders) in lamps) sum += Contribution(p, n, lamp, occluders);
        return sum with { A = 1f };
    }

    /// <summary>
    /// The lamps that reach the box, each with the occluders that can stand between the box and it:
    /// every shadow ray runs from a point of the box (lifted off its surface) to the lamp, so it stays
    /// inside the box spanning both, and an occluder outside that span can never block one. Left out,
    /// they only cost a test per vertex; the light comes out the same.
    /// </summary>
    private static List<(Lamp, List<Aabb>)> Near(IReadOnlyList<Lamp> lamps, Aabb bounds, IReadOnlyList<Aabb> occluders)
    {
        var list = new List<(Lamp, List<Aabb>)>();
        var lifted = new Vector3(SurfaceOffset + SpanMargin);
        foreach (var l in lamps)
        {
            if (!Reaches(l, bounds)) continue;
            var span = new Aabb(Vector3.Min(bounds.Min - lifted, l.Position), Vector3.Max(bounds.Max + lifted, l.Position));
            var own = new List<Aabb>();
            foreach (var box in occluders)
                if (Overlaps(span, box) && Reaches(l, box)) own.Add(box);
            list.Add((l, own));
        }
        return list;
    }

    /// <summary>Slack around a ray's span, so that rounding never leaves out a box the ray grazes.</summary>
    private const float SpanMargin = 0.01f;

    private static bool Overlaps(Aabb a, Aabb b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    private static bool Reaches(Lamp l, Aabb box)
    {
        var closest = Vector3.Clamp(l.Position, box.Min, box.Max);
        return Vector3.DistanceSquared(closest, l.Position) < l.Range * l.Range;
    }
}
