/*
 * Builds ready-made meshes by collecting vertices and indices in a fresh MeshBuilder and finishing
 * with ToMesh, which copies them into arrays and computes the bounds. Box and Plane hand flat
 * rectangles to Grid, while the round shapes lay out vertices in a fixed order and join neighbours
 * by index arithmetic. With positive sizes, triangles wind counter-clockwise seen from the side
 * their normals point to. Baked colours stay null here.
 */
using System.Numerics;

namespace Gloomhall.Engine;

public sealed partial class Mesh
{
    /// <summary>A box centred on the origin; faces are cut into cells of about <paramref name="cell"/> metres (0 = one quad per face). UVs in metres.</summary>
    public static Mesh Box(Vector3 size, float cell = 0f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        var x = new Vector3(size.X, 0, 0);
        var y = new Vector3(0, size.Y, 0);
        var z = new Vector3(0, 0, size.Z);
        // Grid faces u × v, so each corner and pair of edges is picked to make that product point
        // outwards: here x × y gives +Z. Swapping the two edges would turn the face inside out.
        // Faces share no vertices, which keeps the edges hard.
        b.Grid(new Vector3(-h.X, -h.Y, h.Z), x, y, cell);     // +Z
        b.Grid(new Vector3(h.X, -h.Y, -h.Z), -x, y, cell);    // -Z
        b.Grid(new Vector3(h.X, -h.Y, h.Z), -z, y, cell);     // +X
        b.Grid(new Vector3(-h.X, -h.Y, -h.Z), z, y, cell);    // -X
        b.Grid(new Vector3(-h.X, h.Y, h.Z), x, -z, cell);     // +Y
        b.Grid(new Vector3(-h.X, -h.Y, -h.Z), x, z, cell);    // -Y
        return b.ToMesh("Box");
    }

    /// <summary>A rectangle in the XY plane facing +Z (towards a camera behind it looking down -Z), UV 0..1.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        float hw = width * 0.5f, hh = height * 0.5f;
        int v0 = b.Add(new Vector3(-hw, -hh, 0), Vector3.UnitZ, new Vector2(0, 0));
        int v1 = b.Add(new Vector3(hw, -hh, 0), Vector3.UnitZ, new Vector2(1, 0));
        int v2 = b.Add(new Vector3(hw, hh, 0), Vector3.UnitZ, new Vector2(1, 1));
        int v3 = b.Add(new Vector3(-hw, hh, 0), Vector3.UnitZ, new Vector2(0, 1));
        b.Triangle(v0, v1, v2);
        b.Triangle(v0, v2, v3);
        return b.ToMesh("Quad");
    }

    /// <summary>A horizontal rectangle facing up, centred on the origin, cut into cells; UVs in metres.</summary>
    public static Mesh Plane(float width, float depth, float cell = 0f)
    {
        var b = new MeshBuilder();
        // Starts at the +Z edge and runs towards -Z because x × -z points up; running towards +Z
        // would face the plane down.
        b.Grid(new Vector3(-width * 0.5f, 0, depth * 0.5f), new Vector3(width, 0, 0), new Vector3(0, 0, -depth), cell);
        return b.ToMesh("Plane");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 10)
    {
        // Fewer than three segments or two rings would enclose no volume, so smaller requests are
        // raised.
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The <= repeats the first column at the end of the row: same place, but u = 1 instead
            // of 0, so the texture does not run backwards across the seam. The defaults give 11
            // rows of 17 vertices.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                b.Add(n * radius, n, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // A row holds segments + 1 vertices, so c lies directly below a. With 16 segments,
                // r = 1 and s = 2 give a = 19 and c = 36. At each pole one of the two triangles
                // collapses, since that row's vertices meet in a point.
                int a = r * (segments + 1) + s, c = a + segments + 1;
                b.Triangle(a, c, c + 1);
                b.Triangle(a, c + 1, a + 1);
            }
        return b.ToMesh("Sphere");
    }

    /// <summary>An upright cylinder centred on the origin, with caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        float hh = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(theta), 0, -MathF.Sin(theta));
            // Distance around the rim in metres, to match the height used for v; radius 0.5 runs
            // from 0 to about 3.14.
            float u = (float)s / segments * 2f * MathF.PI * radius;
            b.Add(n * radius + new Vector3(0, -hh, 0), n, new Vector2(u, 0));
            b.Add(n * radius + new Vector3(0, hh, 0), n, new Vector2(u, height));
        }
        for (int s = 0; s < segments; s++)
        {
            // Vertices were added in bottom, top pairs, so a is a bottom vertex, a + 1 the top
            // above it, and a + 2 and a + 3 the next pair.
            int a = s * 2;
            b.Triangle(a, a + 2, a + 3);
            b.Triangle(a, a + 3, a + 1);
        }
        Cap(b, radius, hh, segments, Vector3.UnitY);
        Cap(b, radius, -hh, segments, -Vector3.UnitY);
        return b.ToMesh("Cylinder");
    }

    /// <summary>
    /// Adds a disc as a fan around a centre vertex, with rim vertices of its own because the side's
    /// normals point outwards, not up or down.
    /// </summary>
    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        int centre = b.Add(new Vector3(0, y, 0), normal, Vector2.Zero);
        int first = b.Vertices.Count;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var p = new Vector3(MathF.Cos(theta), 0, -MathF.Sin(theta)) * radius;
            b.Add(p + new Vector3(0, y, 0), normal, new Vector2(p.X, p.Z));
        }
        for (int s = 0; s < segments; s++)
        {
            // The rim runs counter-clockwise seen from above, so the lower cap swaps two corners
            // to face down.
            if (normal.Y > 0) b.Triangle(centre, first + s, first + s + 1);
            else b.Triangle(centre, first + s + 1, first + s);
        }
    }
}
