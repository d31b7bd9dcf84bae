using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>A flight gets a board on each tread and a banister on each side no wall closes, whichever way it climbs.</summary>
public sealed class StairsTrimTests
{
    /// <summary>direction, the wall beside it (or none), where the banister must stand: the plan's x or z of that side</summary>
    public static TheoryData<string, string, float[]> Flights => new()
    {
        { "north", "", [2f, 4f] },
        { "north", "wall floor=0 x1=2 z1=0 x2=2 z2=8", [4f] },
        { "south", "wall floor=0 x1=4 z1=0 x2=4 z2=8", [2f] },
        { "east", "wall floor=0 x1=0 z1=2 x2=8 z2=2", [4f] },
        { "west", "wall floor=0 x1=0 z1=4 x2=8 z2=4 height=1.0", [2f, 4f] },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Banisters_stand_on_the_open_sides_and_every_tread_but_the_landing_has_its_board(string dir, string wall, float[] open)
    {
        bool alongZ = dir is "north" or "south";
        string rect = alongZ ? "x=2 z=1 w=2 d=5" : "x=1 z=2 w=5 d=2";
        var level = LevelParser.Parse($"""
            level Flight
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            floor 1 elevation=3.2 height=3
            room a floor=0 x=0 z=0 w=8 d=8
            room b floor=1 x=0 z=0 w=8 d=8
            stairs up from=0 to=1 {rect} dir={dir}
            {wall}
            marker PlayerStart floor=0 x=7 z=7
            """, "Flight.level", GameLevelKinds.Create());
        Assert.Empty(level.Errors);
        var definition = level.Definition!;
        var (treads, sides) = LevelStairsTrim.Build(definition, definition.Stairs[0]);
        int steps = (int)MathF.Ceiling(3.2f / LevelGeometry.MaxRiser - 1e-4f);
        var tops = Enumerable.Range(0, treads.VertexCount).Where(i => treads.Normals[i].Y > 0.9f).Select(i => MathF.Round(treads.Vertices[i].Y, 3)).Distinct();
        Assert.Equal(steps - 1, tops.Count());

        Assert.NotNull(sides);
        // The sides' pieces all lie within a few centimetres of an open side, and each open side has some.
        float Across(System.Numerics.Vector3 v) => alongZ ? v.X : v.Z;
        Assert.All(sides.Vertices, v => Assert.Contains(open, side => MathF.Abs(Across(v) - side) < 0.1f));
        foreach (float side in open)
            Assert.Contains(sides.Vertices, v => MathF.Abs(Across(v) - side) < 0.1f && v.Y > 3f);
    }
}
