using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The built School seen through a camera at a standing player's eye height: a classroom and a corridor, dark and readable.</summary>
[Collection(WindowCollection.Name)]
public sealed class SchoolWindowTests(TestWindow window, ITestOutputHelper output)
{
    private const float EyeHeight = 1.6f;

    private static HeadlessHost School() => LevelShots.Build("School", SchoolFixture.SchoolPath);

    public static TheoryData<string, float, float, float, float, float> Views => new()
    {
        // file, x, floor elevation, z, yaw, pitch
        { "school-classroom.png", 21.2f, 0f, 4.0f, 90f, -8f },    // a ground-floor classroom from the back: rows of desks, the blackboard
        { "school-corridor.png", 2f, 3.4f, 9.75f, 270f, -4f },    // the first floor's corridor, end to end between its lockers
    };

    /// <summary>Dark but readable: nothing flat, not lost in black, and the light of the tubes and the moon no brighter than a night's.</summary>
    [WindowTheory]
    [MemberData(nameof(Views))]
    public void A_view_reads_as_a_dark_school(string file, float x, float elevation, float z, float yaw, float pitch)
    {
        Assert.True(window.IsOpen);
        using var host = School();
        LevelShots.AddCamera(host.Runtime, new Vector3(x, elevation + EyeHeight, z), yaw, pitch);
        var pixels = LevelShots.Shoot(host, file);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        output.WriteLine($"{file}: {whole}");
        Assert.InRange(whole.Mean, 0.05f, 0.35f);
        Assert.True(whole.StdDev > 0.03f, $"the picture is nearly flat: {whole}");
        Assert.True(whole.NearBlack < 0.3f, $"the view is lost in black: {whole}");
    }

    /// <summary>
    /// The blackboard is what the classroom is looked at for: straight ahead of the back row the middle of
    /// the picture is its dark slate, darker than the painted walls either side of it.
    /// </summary>
    [WindowFact]
    public void From_the_back_row_the_blackboard_is_dark_between_pale_walls()
    {
        Assert.True(window.IsOpen);
        using var host = School();
        LevelShots.AddCamera(host.Runtime, new Vector3(21.2f, EyeHeight, 4.0f), 90f, 0f);
        var pixels = LevelShots.Shoot(host, "school-blackboard.png");
        float Luminance(int x0, int y0, int w, int h)
        {
            double sum = 0;
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                {
                    var p = pixels[y * TestWindow.Width + x];
                    sum += (0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B) / 255;
                }
            return (float)(sum / (w * h));
        }
        int cx = TestWindow.Width / 2, cy = TestWindow.Height / 2;
        float board = Luminance(cx - 60, cy - 20, 120, 40);
        float wall = (Luminance(cx - 300, cy - 150, 60, 40) + Luminance(cx + 240, cy - 150, 60, 40)) / 2;
        output.WriteLine($"board {board:0.000}, wall {wall:0.000}");
        Assert.True(board < wall * 0.8f, $"the blackboard ({board:0.000}) does not stand out dark against the wall ({wall:0.000})");
    }
}
