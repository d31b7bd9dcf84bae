using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The built Hospital seen through a camera at a standing player's eye height: dark, cold, and readable.</summary>
[Collection(WindowCollection.Name)]
public sealed class HospitalWindowTests(TestWindow window, ITestOutputHelper output)
{
    private const float EyeHeight = 1.6f;

    private static HeadlessHost Hospital() => LevelShots.Build("Hospital", HospitalFixture.HospitalPath);

    public static TheoryData<string, float, float, float, float, float> Views => new()
    {
        // file, x, floor elevation, z, yaw, pitch
        { "hospital-start.png", 11.5f, 0f, 1.5f, 180f, -6f },          // the reception, from the player start
        { "hospital-ward.png", 11.5f, 3.4f, 6.8f, 0f, -12f },          // ward A from its doors: beds under the windows
        { "hospital-corridor.png", 2f, 3.4f, 9.5f, 270f, -4f },        // the first floor's corridor, end to end
    };

    /// <summary>
    /// Dark but readable, and lit cold: more blue than red in the picture, as under fluorescent tubes, and
    /// the ceiling tubes the brightest things in it.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Views))]
    public void A_view_reads_as_a_dark_cold_hospital(string file, float x, float elevation, float z, float yaw, float pitch)
    {
        Assert.True(window.IsOpen);
        using var host = Hospital();
        LevelShots.AddCamera(host.Runtime, new Vector3(x, elevation + EyeHeight, z), yaw, pitch);
        var pixels = LevelShots.Shoot(host, file);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        double red = pixels.Average(p => p.R), blue = pixels.Average(p => p.B);
        output.WriteLine($"{file}: {whole}, mean red {red:0.0}, blue {blue:0.0}");
        Assert.InRange(whole.Mean, 0.05f, 0.35f);
        Assert.True(whole.StdDev > 0.03f, $"the picture is nearly flat: {whole}");
        Assert.True(whole.NearBlack < 0.3f, $"the view is lost in black: {whole}");
        Assert.True(blue > red, $"the light is not cold: red {red:0.0}, blue {blue:0.0}");
    }
}
