using Gloomhall.Game.Tests.custom;
using Gloomhall.Game.Tests.Window;

namespace Gloomhall.Game.Tests.app;

/// <summary>The command line's face and voice pass the window's checks, or the game exits 2 with the reason before anything starts.</summary>
public class CustomMonsterOptionsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_refused_face_or_voice_exits_2_with_the_reason_and_good_ones_play()
    {
        using var files = new TestFiles();
        var data = files.PathOf("data");
        var good = files.Write("face.png", TestFiles.FacePng());
        var voice = files.Write("voice.wav", TestFiles.Wav(2f));
        var wide = files.Write("wide.png", TestFiles.PngWith(30000, 8, [1, 2, 3]));
        string[] run = ["--headless", "--data-dir", data, "--level", "Mansion", "--monster", "Custom", "--quit-after", "1"];

        var (code, output) = GameProcess.Run(Timeout, [.. run, "--face", wide]);
        Assert.True(code == 2, output);
        Assert.Contains("--face: ", output);
        Assert.Contains("30000 x 8 pixels", output);

        (code, output) = GameProcess.Run(Timeout, [.. run, "--face", good, "--voice", files.PathOf("missing.ogg")]);
        Assert.True(code == 2, output);
        Assert.Contains("--voice: ", output);
        Assert.Contains("does not exist", output);

        (code, output) = GameProcess.Run(Timeout, [.. run, "--face", good, "--voice", voice]);
        Assert.True(code == 0, output);
        // A face for one run is not kept as the menu's face.
        Assert.False(File.Exists(Path.Combine(data, CustomRozuviSettings.StoredFolderName, CustomRozuviSettings.StoredFileName)));
    }
}
