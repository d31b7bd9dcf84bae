/*
 * Checks that StoreyOcclusion hides boxes on other storeys unless a hole in the slabs lets the
 * view through. Seen prepares the occlusion for one eye and a frustum aimed at the box, then asks
 * MayBeVisible; Prepare has to come first, since the answer belongs to the eye and view given
 * there. Cases tries small cubes from many eye positions, and the last test takes boxes that span
 * or touch the edge between two storeys.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class StoreyOcclusionTests
{
    // Three storeys over a 20 × 20 m plan; a stairwell hole at the (0..2, 0..2) corner through both
    // slabs, so the attic shows from the ground floor only straight up that shaft.
    internal static StoreyOcclusion House() => new(
        [new(0f, 3f), new(3.2f, 6.2f), new(6.4f, 9.4f)],
        [new(0, 0, 0, 2, 2), new(1, 0, 0, 2, 2)],
        new Aabb(new Vector3(-1, -1, -1), new Vector3(21, 10.4f, 21)));

    private static Aabb Cube(float x, float y, float z) => new(new Vector3(x - 0.3f, y - 0.3f, z - 0.3f), new Vector3(x + 0.3f, y + 0.3f, z + 0.3f));

    /// <summary>A wide view from the eye straight at the box, so only the slabs can hide it.</summary>
    private static bool Seen(StoreyOcclusion o, Vector3 eye, Aabb box)
    {
        var to = box.Center;
        // CreateLookAt needs an up vector that is not parallel to the view, so a near-vertical
        // look, such as the one from (1, 1.6, 1) to (1, 9, 1), takes Z.
        var up = MathF.Abs(Vector3.Normalize(to - eye).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        o.Prepare(eye, new Frustum(Matrix4x4.CreateLookAt(eye, to, up) * Camera.Perspective(90, 1, 0.05f, 60)));
        return o.MayBeVisible(box);
    }

    /// <summary>
    /// Two stairwell cases differ only in the box's height. Towards y 3.6 the line from the eye
    /// meets the slab's underside (y 3) after 0.7 of its way, at z 1.85, inside the hole; towards y
    /// 5.8 it gets there after a third, at z 3.5, in solid slab.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Cases => new()
    {
        { "same storey", new(10, 1.6f, 10), new(15, 1, 15), true },
        { "storey above, through the slab", new(10, 1.6f, 10), new(15, 4, 15), false },
        { "storey below, through the slab", new(10, 4.8f, 10), new(15, 1, 15), false },
        { "storey above, up the stairwell", new(1, 1.6f, 5), new(1, 3.6f, 0.5f), true },
        { "storey above, the slab past the stairwell in the way", new(1, 1.6f, 5), new(1, 5.8f, 0.5f), false },
        { "storey above, past the stairwell's edge", new(1, 1.6f, 5), new(1, 5.8f, 8), false },
        { "storey below, down the stairwell", new(1, 4.8f, 2.5f), new(1, 0.5f, 0.5f), true },
        { "two storeys up the aligned shaft", new(1, 1.6f, 1), new(1, 9, 1), true },
        { "two storeys up, beside the shaft", new(1, 1.6f, 1), new(8, 9, 8), false },
        { "eye inside the slab sees both storeys", new(1, 3.1f, 1), new(15, 4, 15), true },
        { "eye inside the slab, the storey beyond the next", new(10, 3.1f, 10), new(15, 8, 15), false },
        { "eye outside the house", new(30, 1.6f, 10), new(15, 4, 15), true },
        { "eye above the roof", new(10, 12, 10), new(15, 1, 15), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Storeys_hide_each_other_except_through_their_holes(string what, Vector3 eye, Vector3 box, bool visible)
    {
        Assert.True(visible == Seen(House(), eye, Cube(box.X, box.Y, box.Z)), what);
    }

    [Fact]
    public void A_box_reaching_into_the_eyes_storey_shows_and_a_surface_touching_its_floor_counts_as_in_it()
    {
        var house = House();
        var eye = new Vector3(10, 4.8f, 10);
        var flight = new Aabb(new Vector3(14, 0, 14), new Vector3(16, 3.2f, 16)); // stairs from the ground floor up to this one
        Assert.True(Seen(house, eye, flight));
        // The eye's floor is at y 3.2 and the edge is inclusive: a top at exactly 3.2 shows, while
        // one at 3.05 ends inside the slab and stays hidden.
        var floorBelowEye = new Aabb(new Vector3(14, 3.05f, 14), new Vector3(16, 3.2f, 16));
        Assert.True(Seen(house, eye, floorBelowEye));
        var ceilingUnderIt = new Aabb(new Vector3(14, 3.0f, 14), new Vector3(16, 3.05f, 16));
        Assert.False(Seen(house, eye, ceilingUnderIt));
    }
}
