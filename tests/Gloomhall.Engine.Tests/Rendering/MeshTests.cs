/*
 * Checks the mesh type itself: the built-in shapes, the bounds, the version counter, the computed
 * normals and Validate. The shape test runs Validate first, because its own loop indexes the
 * arrays directly and relies on whole triangles and indices in range. The remaining tests build
 * small meshes by hand, so the expected result can be worked out from three points.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string, Mesh> Shapes => new()
    {
        { "box", Mesh.Box(new Vector3(2, 1, 3)) },
        { "cut box", Mesh.Box(new Vector3(2, 1, 3), 0.5f) },
        { "quad", Mesh.Quad(2, 1) },
        { "plane", Mesh.Plane(4, 2, 1) },
        { "sphere", Mesh.Sphere(0.5f) },
        { "cylinder", Mesh.Cylinder(0.5f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_valid_and_wind_counter_clockwise_towards_their_normals(string name, Mesh mesh)
    {
        mesh.Validate();
        Assert.True(mesh.TriangleCount > 0, name);
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = mesh.Vertices[idx[t]];
            // With counter-clockwise corners this cross product points to the side the triangle is
            // seen from.
            var face = Vector3.Cross(mesh.Vertices[idx[t + 1]] - a, mesh.Vertices[idx[t + 2]] - a);
            if (face.LengthSquared() < 1e-12f) continue; // sphere poles
            // Curved shapes have a different normal at each corner, so their sum stands for the
            // triangle. Only the sign of the dot product matters, so nothing is normalized.
            var normal = mesh.Normals[idx[t]] + mesh.Normals[idx[t + 1]] + mesh.Normals[idx[t + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {t / 3} faces away from its normals");
        }
    }

    [Fact]
    public void A_cut_box_has_its_size_as_bounds_and_vertices_about_every_cell()
    {
        var box = Mesh.Box(new Vector3(2, 1, 3), 0.5f);
        Assert.Equal(new Vector3(-1, -0.5f, -1.5f), box.Bounds.Min);
        Assert.Equal(new Vector3(1, 0.5f, 1.5f), box.Bounds.Max);
        // The 2 x 1 face: 4 x 2 cells = 5 x 3 vertices.
        int onFront = Enumerable.Range(0, box.VertexCount).Count(i => box.Normals[i].Z > 0.5f);
        Assert.Equal(15, onFront);
    }

    [Fact]
    public void Every_assignment_and_mark_bumps_the_version()
    {
        var mesh = Mesh.Quad();
        int v = mesh.Version;
        mesh.Colors = new Color[mesh.VertexCount];
        Assert.True(mesh.Version > v);
        v = mesh.Version;
        // Writing into the array does not pass through the property's setter, so the mesh cannot
        // notice it; MarkChanged must follow to raise the version.
        mesh.Vertices[0] = Vector3.One;
        mesh.MarkChanged();
        Assert.True(mesh.Version > v);
    }

    [Fact]
    public void Recalculated_normals_follow_the_triangles()
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            UV = new Vector2[3],
            Indices = [0, 1, 2],
        };
        // X cross Y is Z, so all three corners get exactly +Z.
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
    }

    [Theory]
    [InlineData(2, 3, 3, 0)]    // fewer normals than vertices
    [InlineData(3, 3, 4, 0)]    // index out of range
    [InlineData(3, 3, 2, 1)]    // half a triangle
    public void Validate_names_the_fault_instead_of_handing_garbage_on(int normals, int uvs, int badIndex, int dropIndices)
    {
        // Assigning arrays that do not fit together is allowed, and the fault comes out only in
        // Validate. Each row breaks one thing: two normals for three vertices, index 4 where 2 is
        // the highest, or two indices left after one is dropped.
        var mesh = new Mesh("broken")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Normals = new Vector3[normals],
            UV = new Vector2[uvs],
            Indices = new[] { 0, 1, badIndex }.SkipLast(dropIndices).ToArray(),
        };
        var e = Assert.Throws<InvalidOperationException>(mesh.Validate);
        Assert.Contains("broken", e.Message);
    }
}
