using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The pieces models are made of: boxes, cylinders, spheres and lathed profiles, each wearing one cell of
/// <see cref="ModelAtlas"/>. A model adds its pieces with their placing, then merges them into one mesh.
/// </summary>
public sealed class ModelParts
{
    private readonly List<(Mesh Mesh, Matrix4x4 Place)> _parts = new();

    public ModelParts Add(Mesh piece, ModelSwatch swatch, Matrix4x4 place)
    {
        _parts.Add((Wear(piece, swatch), place));
        return this;
    }

    public ModelParts Box(Vector3 size, Vector3 centre, ModelSwatch swatch) =>
        Add(Mesh.Box(size), swatch, Matrix4x4.CreateTranslation(centre));

    /// <summary>An upright cylinder standing on <paramref name="baseCentre"/>.</summary>
    public ModelParts Cylinder(float radius, float height, Vector3 baseCentre, ModelSwatch swatch, int segments = 8) =>
        Add(Mesh.Cylinder(radius, height, segments), swatch, Matrix4x4.CreateTranslation(baseCentre + new Vector3(0, height * 0.5f, 0)));

    public ModelParts Sphere(Vector3 radii, Vector3 centre, ModelSwatch swatch, int segments = 8, int rings = 6) =>
        Add(Mesh.Sphere(1f, segments, rings), swatch, Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre));

    /// <summary>Joins the pieces into one mesh, the model's own frame.</summary>
    public Mesh Build(string name) => MeshMerger.Merge(_parts, name);

    /// <summary>
    /// A profile of (radius, height) points from bottom to top turned about the vertical in
    /// <paramref name="segments"/> steps; <paramref name="bulge"/>, if given, scales each radius by angle
    /// and height (folds in cloth). Normals come from the profile, so the turn reads smooth.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments, Func<float, float, float>? bulge = null)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var indices = new List<int>();
        int n = profile.Count;
        for (int p = 0; p < n; p++)
        {
            var before = profile[Math.Max(p - 1, 0)];
            var after = profile[Math.Min(p + 1, n - 1)];
            var along = after - before;
            // Outward in the profile's plane: the tangent turned a quarter.
            var outward = along.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(along.Y, -along.X)) : Vector2.UnitY;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                float cos = MathF.Cos(theta), sin = -MathF.Sin(theta);
                float r = profile[p].X * (bulge?.Invoke(theta, profile[p].Y) ?? 1f);
                vertices.Add(new Vector3(r * cos, profile[p].Y, r * sin));
                normals.Add(Vector3.Normalize(new Vector3(outward.X * cos, outward.Y, outward.X * sin)));
                uv.Add(new Vector2((float)s / segments, (float)p / (n - 1)));
            }
        }
        for (int p = 0; p < n - 1; p++)
            for (int s = 0; s < segments; s++)
            {
                int a = p * (segments + 1) + s, c = a + segments + 1;
                // Rings that close to a point make no triangle there.
                if (profile[p].X > 1e-6f) { indices.Add(a); indices.Add(a + 1); indices.Add(c + 1); }
                if (profile[p + 1].X > 1e-6f) { indices.Add(a); indices.Add(c + 1); indices.Add(c); }
            }
        var mesh = new Mesh("Lathe") { Vertices = [.. vertices], Normals = [.. normals], UV = [.. uv], Indices = [.. indices] };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A ring of round section about the vertical: <paramref name="radius"/> to the tube's middle.</summary>
    public static Mesh Torus(float radius, float tube, int segments, int sides)
    {
        var profile = new Vector2[sides + 1];
        for (int i = 0; i <= sides; i++)
        {
            float a = -MathF.PI / 2 + 2f * MathF.PI * i / sides;
            profile[i] = new Vector2(radius + tube * MathF.Cos(a), tube * MathF.Sin(a));
        }
        return Lathe(profile, segments);
    }

    /// <summary>The piece's UVs squeezed into the cell it wears, its own spread kept.</summary>
    private static Mesh Wear(Mesh piece, ModelSwatch swatch)
    {
        var (min, max) = ModelAtlas.Rect(swatch);
        var uv = piece.UV;
        if (uv.Length == 0) return piece;
        var lo = uv.Aggregate(Vector2.Min);
        var hi = uv.Aggregate(Vector2.Max);
        var span = Vector2.Max(hi - lo, new Vector2(1e-6f));
        var worn = new Vector2[uv.Length];
        for (int i = 0; i < uv.Length; i++) worn[i] = min + (uv[i] - lo) / span * (max - min);
        piece.UV = worn;
        return piece;
    }
}
