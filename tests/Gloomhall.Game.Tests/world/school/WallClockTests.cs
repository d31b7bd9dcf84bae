using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The School's wall clocks: how a level writes them, where they hang, their faces and their hands.</summary>
public sealed class WallClockTests
{
    private const string Room = """
        level Clocks
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        floor 1 elevation=3.2 height=3
        room hall floor=0 x=0 z=0 w=6 d=6
        room upstairs floor=1 x=0 z=0 w=6 d=6
        wall floor=0 x1=0 z1=6 x2=6 z2=6 thickness=0.3
        """;

    [Theory]
    [InlineData("south", 0f)]
    [InlineData("north", 180f)]
    [InlineData("east", -90f)]
    [InlineData("west", 90f)]
    public void A_clock_line_places_a_clock_of_that_name_turned_the_way_its_dial_looks(string face, float yaw)
    {
        var result = LevelParser.Parse(Room + $"\nclock upstairs floor=1 x=3 y=2.3 z=5.9 face={face}", "Clocks.level", GameLevelKinds.Create());
        Assert.Empty(result.Errors);
        var clock = Assert.Single(result.Definition!.Objects);
        Assert.Same(WallClocks.Clock, clock.Kind);
        Assert.Equal(("clock.upstairs", 1, yaw), (clock.Id, clock.Floor, clock.Yaw)); // named after its room, as a room's clock may be
        // Its height is above its own floor, past the threshold of the next: a clock belongs where it hangs.
        Assert.Equal(new Vector3(3, 3.2f + 2.3f, 5.9f), clock.Position);
    }

    [Theory]
    [InlineData("clock floor=0 x=3 y=2 z=5 face=south", "needs a name")]
    [InlineData("clock big floor=0 x=3 y=2 z=5 face=up", "face")]
    [InlineData("clock big floor=0 x=3 y=2 z=5 yaw=90", "yaw")]
    [InlineData("clock big floor=0 x=3 y=4 z=5", "ceiling")]
    [InlineData("clock big x=3 y=2 z=5", "floor=")]
    public void A_clock_line_that_cannot_hang_is_refused_with_its_place(string line, string said)
    {
        var result = LevelParser.Parse(Room + "\n" + line, "Clocks.level", GameLevelKinds.Create());
        Assert.False(result.Succeeded);
        var error = Assert.Single(result.Errors);
        Assert.Equal(("Clocks.level", 8), (error.Location.File, error.Location.Line));
        Assert.Contains(said, error.Message);
    }

    [Theory]
    [InlineData(6f, 5.85f)]   // written on the wall's line
    [InlineData(5.8f, 5.85f)] // a little out from it
    [InlineData(5.85f, 5.85f)] // on its face
    [InlineData(5f, 5f)]      // out in the room: no wall to hang on
    public void A_clock_hangs_with_its_back_on_the_face_of_the_wall_behind_it(float writtenZ, float backZ)
    {
        using var level = new FixtureLevel("Clocks", Room + $"\nclock hall floor=0 x=3 y=2.1 z={writtenZ} face=south");
        using var host = level.Build(GameLevelKinds.Create());
        var clock = host.Runtime.FindObjectOfType<BreakLessonClock>()!;
        Assert.Equal(new Vector3(3, 2.1f, backZ), clock.Transform.Position);
        var looks = clock.Transform.TransformDirection(-Vector3.UnitZ);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, looks) < 1e-4f, $"the dial looks {looks}");
    }

    [Fact]
    public void The_face_carries_in_red_where_around_the_dial_each_of_its_wedges_begins()
    {
        var face = WallClockModel.Face();
        Assert.NotNull(face.Colors);
        for (int t = 0; t < face.Indices.Length; t += 3)
        {
            float position = PositionOf(face, t);
            float red = face.Colors![face.Indices[t]].R;
            Assert.Equal(MathF.Floor(position * WallClockModel.Wedges) / WallClockModel.Wedges, red, 4);
            Assert.All(Enumerable.Range(t, 3), i => Assert.Equal(red, face.Colors[face.Indices[i]].R));
        }
    }

    /// <summary>The lesson's sector runs clockwise from twelve for the lesson's share of the cycle, to the twentieth of the dial.</summary>
    [Theory]
    [InlineData(Difficulty.Casual, 0.95f)]    // 55 of 60 s
    [InlineData(Difficulty.Easy, 0.85f)]      // 50 of 60 s
    [InlineData(Difficulty.Normal, 0.75f)]    // 45 of 60 s
    [InlineData(Difficulty.Hard, 0.70f)]      // 40 of 60 s
    [InlineData(Difficulty.Nightmare, 0.5f)]  // 30 of 60 s
    public void The_face_is_coloured_into_the_lesson_and_the_break_at_the_lesson_s_share(Difficulty difficulty, float lessonShare)
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, difficulty);
        day.Host.Frame();
        var clock = day.Clock;
        var face = clock.mesh!;
        Assert.NotEqual(clock.lessonColor, clock.breakColor);
        int lessonTriangles = 0;
        for (int t = 0; t < face.Indices.Length; t += 3)
        {
            bool lesson = face.Colors![face.Indices[t]] == clock.lessonColor;
            Assert.True(lesson || face.Colors[face.Indices[t]] == clock.breakColor);
            Assert.Equal(PositionOf(face, t) < lessonShare, lesson);
            if (lesson) lessonTriangles++;
        }
        Assert.Equal(lessonShare, lessonTriangles / (face.Indices.Length / 3f), 4);
        Assert.NotNull(face.ColorsAlt); // the blackout dims it
    }

    [Fact]
    public void The_hand_goes_round_clockwise_once_a_cycle_and_is_back_at_twelve_as_each_begins()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Hard);
        day.Begin();
        day.Host.Frame();
        var clock = day.Clock;
        var looks = clock.Transform.TransformDirection(-Vector3.UnitZ);
        // As someone standing in front of it sees it.
        var right = Vector3.Cross(-looks, Vector3.UnitY);
        var expected = new[] { Vector3.UnitY, right, -Vector3.UnitY, -right };
        for (int cycle = 0; cycle < 2; cycle++)
            for (int quarter = 0; quarter < 4; quarter++)
            {
                var tip = clock.clockHand!.TransformDirection(Vector3.UnitY);
                Assert.True(Vector3.Distance(expected[quarter], tip) < 0.02f, $"cycle {cycle}, quarter {quarter}: the hand points {tip}");
                var together = clock.clockHand2!.LocalRotation * clock.clockHand.LocalRotation;
                Assert.True(MathF.Abs(together.W) > 0.9999f, "the counter-turning part did not undo the hand's turn");
                day.Host.Run(15f);
            }
        // The cycle has come round twice: the hand stands at twelve again, not a turn and a bit on.
        Assert.True(MathF.Abs(clock.clockHand!.LocalRotation.W) > 0.999f);
    }

    /// <summary>Where around the dial, 0..1 clockwise from twelve as seen from the front, a triangle's middle lies.</summary>
    private static float PositionOf(Mesh face, int triangle)
    {
        var middle = (face.Vertices[face.Indices[triangle]] + face.Vertices[face.Indices[triangle + 1]] + face.Vertices[face.Indices[triangle + 2]]) / 3f;
        float angle = MathF.Atan2(-middle.X, middle.Y);
        return (angle < 0 ? angle + MathF.Tau : angle) / MathF.Tau;
    }
}
