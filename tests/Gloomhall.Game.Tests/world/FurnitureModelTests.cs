using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.World;

/// <summary>
/// A <c>furniture</c> line with <c>model=</c> is drawn as its model, turned to its face and filling its box,
/// while the box stays the solid; a model the game does not know is refused where it is named.
/// </summary>
public sealed class FurnitureModelTests(ITestOutputHelper output)
{
    /// <summary>model, a usual size (w, h, d), its budget, how far above the box its top may reach (a bed's headboard)</summary>
    public static TheoryData<string, Vector3, int, float> Models => new()
    {
        { "bed", new(2.0f, 0.6f, 2.4f), RoomModels.BedBudget, 0.6f },
        { "headboard", new(2.2f, 1.4f, 0.2f), RoomModels.HeadboardBudget, 0f },
        { "chair", new(0.5f, 0.9f, 0.5f), RoomModels.ChairBudget, 0f },
        { "table", new(2.0f, 0.78f, 1.2f), RoomModels.TableBudget, 0f },
        { "bookshelf", new(2.4f, 2.2f, 0.5f), RoomModels.BookshelfBudget, 0f },
        { "sideboard", new(2.4f, 0.9f, 0.6f), RoomModels.SideboardBudget, 0f },
        { "sofa", new(2.4f, 0.9f, 0.9f), RoomModels.SofaBudget, 0f },
        { "cabinet", new(1.6f, 2.0f, 0.6f), FurnitureModels.CabinetBudget, 0f },
    };

    /// <summary>
    /// FrontX and FrontZ are the unit step on the plan that the face looks along, so south is -z
    /// and east is +x.
    /// </summary>
    private static readonly (string Face, float FrontX, float FrontZ)[] Faces =
        [("south", 0, -1), ("north", 0, 1), ("east", 1, 0), ("west", -1, 0)];

    [Theory]
    [MemberData(nameof(Models))]
    public void A_modelled_line_is_drawn_turned_to_its_face_within_its_box_and_budget(string model, Vector3 size, int budget, float above)
    {
        foreach (var (face, frontX, frontZ) in Faces)
        {
            // A line facing east or west has its width along the plan's z.
            bool turned = frontX != 0;
            // The bed, 2.0 wide and 2.4 deep, is written as w=2.4 d=2.0 when it faces east,
            // because w and d in the line stay on the plan's x and z whatever the face.
            var box = turned ? new Vector3(size.Z, size.Y, size.X) : size;
            using var level = Room($"furniture piece floor=0 x=4 z=4 w={F(box.X)} d={F(box.Z)} h={F(box.Y)} model={model} face={face}");
            using var host = level.Build(GameLevelKinds.Create());
            var mesh = StillMesh(host);
            var b = mesh.Bounds;
            output.WriteLine($"{model} facing {face}: {mesh.TriangleCount} triangles of {budget}, {b.Min} .. {b.Max}");
            Assert.InRange(mesh.TriangleCount, 1, budget);
            // The mesh may stick out of the box by Slack and fall short of it by a tenth of its
            // size. For the bed facing east the least x must lie from 2.789 to 3.04 (4 - 1.2 -
            // 0.011 to 4 - 1.2 + 0.24), which a model left unturned or unscaled would miss.
            const float Slack = 0.011f;
            Assert.InRange(b.Min.X, 4 - box.X / 2 - Slack, 4 - box.X / 2 + 0.1f * box.X);
            Assert.InRange(b.Max.X, 4 + box.X / 2 - 0.1f * box.X, 4 + box.X / 2 + Slack);
            Assert.InRange(b.Min.Z, 4 - box.Z / 2 - Slack, 4 - box.Z / 2 + 0.1f * box.Z);
            Assert.InRange(b.Max.Z, 4 + box.Z / 2 - 0.1f * box.Z, 4 + box.Z / 2 + Slack);
            Assert.InRange(b.Min.Y, -Slack, 0.1f);
            Assert.InRange(b.Max.Y, box.Y * 0.9f, box.Y + above + Slack);
            // A bed's head, a chair's or a sofa's back is the tall end: it stands away from where the face points.
            var centre = new Vector3(4, 0, 4);
            float behind = 0, ahead = 0;
            foreach (var v in mesh.Vertices)
            {
                // The distance along the face from the piece's centre: negative is behind,
                // positive in front. Vertices within 1 cm of the middle count for neither side,
                // and the heights of the rest are summed, so the side with the tall back comes out
                // larger.
                float along = Vector3.Dot(v - centre, new Vector3(frontX, 0, frontZ));
                if (along < -0.01f) behind += v.Y; else if (along > 0.01f) ahead += v.Y;
            }
            if (model is "bed" or "chair" or "sofa")
                Assert.True(behind > ahead, $"{model} facing {face} has its back in front: behind {behind:F1}, ahead {ahead:F1}");
        }
    }

    [Fact]
    public void A_modelled_line_keeps_its_box_as_the_solid_and_draws_no_box()
    {
        using var level = Room("furniture piece floor=0 x=4 z=4 w=2 d=1.2 h=0.78 mat=darkwood model=table");
        using var host = level.Build(GameLevelKinds.Create());
        // The material picks out the table's surface, as Single throws if the hall had a darkwood
        // surface too.
        var surface = host.Runtime.FindObjectsOfType<LevelSurface>().Single(s => s.Material == "darkwood");
        var box = Assert.Single(surface.Boxes);
        Assert.False(box.Drawn);
        Assert.Single(surface.Colliders);
        Assert.Empty(surface.Transform.Children);
        // The ray runs from y=2 down to y=-1, so without the solid it would pass the table's
        // height of 0.78 and could only meet the floor.
        Assert.True(host.Runtime.Physics.Raycast(new Vector3(4, 2, 4), -Vector3.UnitY, out var hit, 3f));
        Assert.InRange(hit.Point.Y, 0.77f, 0.79f);
    }

    [Fact]
    public void An_unknown_model_is_refused_at_its_attribute()
    {
        var result = LevelParser.Parse(RoomText("furniture piece floor=0 x=4 z=4 w=2 d=1 h=0.8 model=throne"), "Room.level", GameLevelKinds.Create());
        var error = Assert.Single(result.Errors);
        // Column 53 is the first letter of throne, counted from 1, just after the 52 characters
        // that end in model=.
        Assert.Equal((8, 53), (error.Location.Line, error.Location.Column));
        Assert.Contains("there is no furniture model 'throne'", error.Message);
        Assert.Contains("bed", error.Message);
    }

    private static Mesh StillMesh(HeadlessHost host)
    {
        var still = host.Runtime.Find("StillObjects")!.Transform.Children.Select(c => c.GameObject.GetComponent<MeshFilter>()!.Mesh!);
        // Fails both when nothing was drawn and when the piece came out as more than one mesh, so
        // the bounds above are those of the whole piece.
        return Assert.Single(still);
    }

    /// <summary>
    /// A culture with a decimal comma would otherwise write 2,4 into the level text.
    /// </summary>
    private static string F(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static FixtureLevel Room(string line) => new("Room", RoomText(line));

    /// <summary>
    /// The tested line must stay the eighth, since the refusal test expects its error there.
    /// </summary>
    private static string RoomText(string line) => $"""
        level Room
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room hall floor=0 x=0 z=0 w=8 d=8
        marker PlayerStart floor=0 x=1 z=1
        marker node floor=0 x=7 z=7
        # the piece
        {line}
        """;
}
