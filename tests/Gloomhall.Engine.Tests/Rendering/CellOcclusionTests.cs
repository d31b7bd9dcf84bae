/*
 * Checks a visibility test that divides a building into box-shaped cells joined by flat portals:
 * what lies in another cell may show only along lines that pass through open portals. House builds
 * the fixture, and Seen aims a camera from an eye at a box, calls Prepare for that eye and then
 * asks MayBeVisible, which answers for the view last prepared. The tests compare that answer with
 * what the geometry allows, down to doors that shut, boxes that span two cells and an eye standing
 * on a portal.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class CellOcclusionTests
{
    /// <summary>
    /// Storey k fills the heights from Bottoms[k] to Bottoms[k + 1], so four values bound three
    /// storeys of 3.2 m each.
    /// </summary>
    private static readonly float[] Bottoms = [-0.15f, 3.05f, 6.25f, 9.45f];

    /// <summary>
    /// Three storeys over a 20 × 20 m plan, each a west and an east room (cells 2k and 2k + 1) with a
    /// doorway between them at z 9..10; a stairwell hole at the (0..2, 0..2) corner through both slabs, so
    /// the attic shows from the ground floor only straight up that shaft; a front door in the ground
    /// floor's west wall, and a shed 5 m further west whose own door faces it.
    /// </summary>
    internal static CellOcclusion House(out CellPortal door)
    {
        var cells = new List<Aabb>();
        for (int k = 0; k < 3; k++)
        {
            cells.Add(new Aabb(new Vector3(0, Bottoms[k], 0), new Vector3(10, Bottoms[k + 1], 20)));
            cells.Add(new Aabb(new Vector3(10, Bottoms[k], 0), new Vector3(20, Bottoms[k + 1], 20)));
        }
        // Taken before the shed is added, so it is the shed's own index: the six rooms hold 0..5
        // and the shed becomes 6.
        int shed = cells.Count;
        cells.Add(new Aabb(new Vector3(-10, Bottoms[0], 8), new Vector3(-5, Bottoms[1], 12)));
        var portals = new List<CellPortal>();
        for (int k = 0; k < 3; k++)
        {
            // The walking surface lies 0.15 above the cell's bottom, which gives floors at 0, 3.2
            // and 6.4.
            float floor = Bottoms[k] + 0.15f;
            portals.Add(new CellPortal(2 * k, 2 * k + 1, new Aabb(new Vector3(10, floor, 9), new Vector3(10, floor + 2.1f, 10))));
        }
        // The caller gets the same portal object the house holds, so setting its IsOpen later
        // opens or shuts the ground floor's inner doorway.
        door = portals[0];
        // Holes in the slabs are flat in Y where doorways are flat in X; both join west rooms
        // only, 0 to 2 and 2 to 4.
        portals.Add(new CellPortal(0, 2, new Aabb(new Vector3(0, Bottoms[1], 0), new Vector3(2, Bottoms[1], 2))));
        portals.Add(new CellPortal(2, 4, new Aabb(new Vector3(0, Bottoms[2], 0), new Vector3(2, Bottoms[2], 2))));
        portals.Add(new CellPortal(0, CellPortal.Outside, new Aabb(new Vector3(0, 0, 9), new Vector3(0, 2.1f, 10))));
        portals.Add(new CellPortal(CellPortal.Outside, shed, new Aabb(new Vector3(-5, 0, 9), new Vector3(-5, 2.1f, 10))));
        return new CellOcclusion(cells, portals);
    }

    private static Aabb Cube(Vector3 c) => new(c - new Vector3(0.3f), c + new Vector3(0.3f));

    /// <summary>A wide view from the eye straight at the box, so only the walls and slabs can hide it.</summary>
    private static bool Seen(CellOcclusion o, Vector3 eye, Aabb box)
    {
        var to = box.Center;
        // CreateLookAt cannot build a basis when up is parallel to the line of sight, as in the
        // shaft case from (1, 1.6, 1) to (1, 9, 1), so steep views take Z as up.
        var up = MathF.Abs(Vector3.Normalize(to - eye).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        o.Prepare(eye, new Frustum(Matrix4x4.CreateLookAt(eye, to, up) * Camera.Perspective(90, 1, 0.05f, 60)));
        return o.MayBeVisible(box);
    }

    /// <summary>
    /// The slanted rows follow from where the line crosses the portal's plane. From (5, 5) in x and
    /// z, a line to (15, 11) meets x = 10 at z = 8, short of the doorway at 9..10, while one to
    /// (15, 14) meets it at 9.5. Up the stairwell, the line to (1, 3.6, 0.5) crosses y = 3.05 at z
    /// 1.74, inside the hole, and the line to (1, 5.8, 0.5) crosses at 3.45, outside it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Cases => new()
    {
        { "same room", new(5, 1.6f, 10), new(8, 1, 15), true },
        { "next room, through the doorway", new(5, 1.6f, 9.5f), new(15, 1, 9.5f), true },
        { "next room, the wall in the way", new(5, 1.6f, 15), new(15, 1, 18), false },
        { "next room, seen at a slant past the doorway's edge", new(5, 1.6f, 5), new(15, 1, 11), false },
        { "next room, seen at a slant through the doorway", new(5, 1.6f, 5), new(15, 1, 14), true },
        { "storey above, through the slab", new(5, 1.6f, 10), new(5, 4, 10), false },
        { "storey below, through the slab", new(15, 4.8f, 10), new(15, 1, 15), false },
        { "storey above, up the stairwell", new(1, 1.6f, 5), new(1, 3.6f, 0.5f), true },
        { "storey above, the slab past the stairwell in the way", new(1, 1.6f, 5), new(1, 5.8f, 0.5f), false },
        { "storey below, down the stairwell", new(1, 4.8f, 2.5f), new(1, 0.5f, 0.5f), true },
        { "two storeys up the aligned shaft", new(1, 1.6f, 1), new(1, 9, 1), true },
        { "two storeys up, beside the shaft", new(1, 1.6f, 1), new(8, 9, 8), false },
        { "up the stairwell, then through a doorway no line passes", new(1, 1.6f, 1), new(15, 4, 9.5f), false },
        { "in line with both front doors, into the shed", new(5, 1.6f, 9.5f), new(-8, 1, 9.5f), true },
        { "out of the front door, the shed's wall in the way", new(5, 1.6f, 9.5f), new(-8, 1, 11.5f), false },
        { "what lies in no cell", new(5, 1.6f, 9.5f), new(-3, 1, 15), true },
        { "eye outside the house", new(30, 1.6f, 10), new(15, 4, 15), true },
        { "eye above the roof", new(10, 12, 10), new(15, 1, 15), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Walls_and_slabs_hide_the_cells_beyond_except_through_their_portals(string what, Vector3 eye, Vector3 box, bool visible)
    {
        Assert.True(visible == Seen(House(out _), eye, Cube(box)), what);
    }

    [Fact]
    public void A_shut_door_hides_the_room_beyond_until_it_opens()
    {
        var house = House(out var door);
        var eye = new Vector3(5, 1.6f, 9.5f);
        var beyond = Cube(new Vector3(15, 1, 9.5f));
        // Seen prepares the view again after each change of the door, so the new state counts from
        // the next Prepare.
        door.IsOpen = false;
        Assert.False(Seen(house, eye, beyond));
        door.IsOpen = true;
        Assert.True(Seen(house, eye, beyond));
    }

    [Fact]
    public void A_box_reaching_into_the_eyes_cell_shows_and_a_surface_touching_its_floor_counts_as_in_it()
    {
        var house = House(out _);
        var eye = new Vector3(15, 4.8f, 15);
        var flight = new Aabb(new Vector3(14, 0, 14), new Vector3(16, 3.2f, 16)); // stairs from the ground floor up to this one
        Assert.True(Seen(house, eye, flight));
        var floorBelowEye = new Aabb(new Vector3(14, 3.05f, 14), new Vector3(16, 3.2f, 16));
        Assert.True(Seen(house, eye, floorBelowEye));
        // This box meets the eye's cell only in the plane y = 3.05 and has no height inside it, so
        // it stays hidden, while the box above, which starts at 3.05 and rises, shows.
        var ceilingUnderIt = new Aabb(new Vector3(14, 3.0f, 14), new Vector3(16, 3.05f, 16));
        Assert.False(Seen(house, eye, ceilingUnderIt));
    }

    [Fact]
    public void An_eye_in_a_doorway_sees_both_rooms_whole()
    {
        var house = House(out _);
        // The eye stands at x = 10, on the plane shared by cells 0 and 1, so neither room may be
        // narrowed to what a doorway would let through.
        var eye = new Vector3(10, 1.6f, 9.5f);
        Assert.True(Seen(house, eye, Cube(new Vector3(18, 1, 18))));
        Assert.True(Seen(house, eye, Cube(new Vector3(2, 1, 18))));
    }
}
