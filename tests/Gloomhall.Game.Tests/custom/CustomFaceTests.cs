/*
 * Checks how a picture file becomes the custom face: which files are refused and why, how a good
 * one is scaled and placed, and how it lasts through runs and restarts. The face lives in the
 * statics of CustomRozuviSettings, so each test that chooses a picture first opens a CustomScope,
 * which gives it a data folder and counts decodes, and whose disposal resets those statics. Choose
 * takes a file, and Picture and TextureUVConfig are then read back. Tests that need a run start a
 * GameHost and look at the mask on CustomRozuviFace.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.custom;

public sealed class CustomFaceTests
{
    /// <summary>
    /// The first string selects a case in MakeRefused and must match it letter for letter. An
    /// unmatched one throws ArgumentException there, which fails the test because it expects
    /// FileRefusal.
    /// </summary>
    public static TheoryData<string, string> RefusedPictures => new()
    {
        // what the file is, words the refusal must contain
        { "not a PNG", "is not a PNG picture" },
        { "cut short after the signature", "cut short" },
        { "30,000 px wide", "30000 x 16 pixels" },
        { "0 bytes", "is empty" },
        { "missing", "does not exist" },
        { "a folder", "is a folder" },
        { "a damaged header", "checksum" },
        { "21 MB", "at most 20 MB" },
        { "no pixels after the header", "pixels are missing" },
        { "a named pipe, which would block whoever opens it", "not a plain file" },
    };

    /// <summary>
    /// Builds the file inside the test's own folder and returns its path. Each case spoils one
    /// thing, so that the refusal can be tied to that cause.
    /// </summary>
    private static string MakeRefused(TestFiles files, string what)
    {
        var good = TestFiles.FacePng();
        switch (what)
        {
            case "not a PNG": return files.Write("face.png", "GIF89a and then some"u8.ToArray());
            // Twenty bytes hold the 8-byte signature, the 8-byte chunk head and just 4 of the 13
            // header bytes.
            case "cut short after the signature": return files.Write("face.png", good[..20]);
            case "30,000 px wide": return files.Write("face.png", TestFiles.PngWith(30000, 16, [0x78, 0x9c, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]));
            case "0 bytes": return files.Write("face.png", []);
            case "missing": return files.PathOf("nothing-here.png");
            case "a folder": Directory.CreateDirectory(files.PathOf("folder.png")); return files.PathOf("folder.png");
            case "a damaged header":
                // Byte 17 is the second byte of the big-endian width, after 8 bytes of signature
                // and 8 of chunk head. The flip turns 64 into 4194368 while the stored checksum
                // stays as it was, so the refusal must speak of the checksum and not of the size.
                good[17] ^= 0x40;
                return files.Write("face.png", good);
            case "21 MB":
                var path = files.Write("big.png", good);
                // Growing a valid PNG leaves its start intact, so the length is what has to be
                // refused.
                using (var f = new FileStream(path, FileMode.Open)) f.SetLength(21L * 1024 * 1024);
                return path;
            // 33 bytes are the signature (8) and the complete IHDR chunk (4 length, 4 type, 13
            // data, 4 checksum), so the header itself is valid.
            case "no pixels after the header": return files.Write("face.png", good[..33]);
            case "a named pipe, which would block whoever opens it":
                var pipe = files.PathOf("pipe.png");
                // The pipe must exist before its path is returned, hence the wait. This needs a
                // system with the mkfifo command.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
                return pipe;
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public void A_file_that_is_not_a_sane_PNG_is_refused_with_its_reason_and_the_old_face_stays(string what, string reason)
    {
        using var scope = new CustomScope();
        // Chosen without a stored copy, so that a file at StoredCopyPath later on could come only
        // from the refused picture. The decode count is read after this call because it decodes
        // too.
        var before = CustomRozuviSettings.Choose(scope.Files.Write("before.png", TestFiles.FacePng()), keepCopy: false);
        int decodes = scope.Decodes;

        var refusal = Assert.Throws<FileRefusal>(() => CustomRozuviSettings.Choose(MakeRefused(scope.Files, what), keepCopy: true));

        Assert.Contains(reason, refusal.Message);
        Assert.Same(before, CustomRozuviSettings.Picture);
        Assert.Equal(decodes, scope.Decodes); // refused before anything decoded it
        Assert.False(File.Exists(CustomRozuviSettings.StoredCopyPath));
    }

    [Fact]
    public void A_good_PNG_is_shrunk_to_512_keeps_its_top_at_the_top_and_its_shape_in_the_placement()
    {
        using var scope = new CustomScope();
        var picture = CustomRozuviSettings.Choose(scope.Files.Write("wide.png", TestFiles.FacePng(1000, 500)), keepCopy: false);

        // The longer side, 1000, comes down to 512 and the other follows in proportion: 500 * 512
        // / 1000 = 256.
        Assert.Equal((512, 256), (picture.Width, picture.Height));
        // The red corner of FacePng covers the left and top quarters, here 128 x 64 pixels. Row
        // 251 of 256 lies within it, while row 4 is in the green below it. An upside-down picture
        // would swap the two colours.
        var topLeft = picture.GetPixel(4, picture.Height - 5); // rows run from the bottom
        var bottomLeft = picture.GetPixel(4, 4);
        Assert.True(topLeft.R > 200 && topLeft.G < 60, $"top left {topLeft}");
        Assert.True(bottomLeft.G > 200 && bottomLeft.R < 60, $"bottom left {bottomLeft}");
        var placement = CustomRozuviSettings.TextureUVConfig;
        // The picture is twice as wide as high, so the vertical scale must be twice the horizontal
        // one to keep its shape.
        Assert.Equal(2f * placement.xScale, placement.yScale, 4);
    }

    [Fact]
    public void The_default_placement_puts_the_picture_straight_on_the_mask()
    {
        var uv = CustomRozuviSettings.DefaultPlacement(1f);
        Assert.Equal(System.Numerics.Vector2.Zero, uv.GetOffset());
        Assert.Equal(System.Numerics.Vector2.One, uv.GetScale());
        var zoomed = new UVConfig(0.1f, 0.2f, 0.5f, 0.5f);
        // The offset is the shift plus half of what the scale leaves over: 0.1 + (1 - 0.5) / 2 =
        // 0.35 and 0.2 + 0.25 = 0.45.
        Assert.Equal(new System.Numerics.Vector2(0.35f, 0.45f), zoomed.GetOffset()); // scaling about the shifted centre
    }

    [Fact]
    public void The_face_is_decoded_once_and_worn_in_every_run_even_after_its_file_has_gone()
    {
        using var scope = new CustomScope();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Custom, Difficulty: Difficulty.Casual));
        var source = scope.Files.Write("face.png", TestFiles.FacePng());
        var picture = CustomRozuviSettings.Choose(source, keepCopy: false);
        // With no copy kept and the source deleted, the runs below can wear the face only from
        // memory.
        File.Delete(source);
        game.Launch();

        for (int run = 0; run < 2; run++)
        {
            // The first run comes from Launch. The second goes through the loading scene, with
            // autoContinue set beforehand so that it moves on without a key press.
            if (run > 0)
            {
                LoadingScene.autoContinue = true;
                game.Runtime.Scenes.Load(MyScenes.LOADING);
            }
            game.Host.Frames(3);
            Assert.True(game.Host.RunUntil(() => game.ActiveScene == nameof(Level.Mansion), 10), string.Join(" > ", game.History));
            game.Host.Frames(2);
            var face = game.Find<CustomRozuviFace>();
            Assert.True(face.customMask!.ActiveSelf);
            Assert.Same(picture, face.mask!.Texture);
        }
        Assert.Equal(1, scope.Decodes);
    }

    [Fact]
    public void Rozuvi_wears_its_own_face_without_a_picture_and_for_other_choices()
    {
        using var scope = new CustomScope();
        // The order matters: the scope outlives both rounds, so a picture chosen in the first
        // would still be there in the second. The pairs are the custom monster without a picture,
        // then Rozuvi with one.
        foreach (var (enemy, chosen) in new[] { (Enemy.Custom, false), (Enemy.Rozuvi, true) })
        {
            using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: enemy, Difficulty: Difficulty.Casual));
            if (chosen) CustomRozuviSettings.Choose(scope.Files.Write("face.png", TestFiles.FacePng()), keepCopy: false);
            game.Launch();
            game.RunUntilScene(nameof(Level.Mansion), 10);
            game.Host.Frames(2);
            Assert.False(game.Runtime.FindObjectOfType<CustomRozuviFace>(includeInactive: true)!.customMask!.ActiveSelf, $"{enemy}");
        }
    }

    [Fact]
    public void A_chosen_face_is_kept_for_the_next_start_and_a_kept_copy_that_has_gone_is_reported_once()
    {
        using var scope = new CustomScope();
        var prefs = new MemoryPreferenceStore();
        PlayerPrefs.Store = prefs;
        // At 40 x 20 the picture is below the 512 limit, so the restored one must have exactly
        // these sizes.
        CustomRozuviSettings.Choose(scope.Files.Write("face.png", TestFiles.FacePng(40, 20)), keepCopy: true);
        CustomRozuviSettings.SetPlacement(new UVConfig(0.25f, 0.5f, 0.5f, 1f), store: true);

        // Stands in for a restart: the statics are reset while the data folder and the preference
        // store stay, so picture and placement have to come back from what was kept.
        CustomRozuviSettings.ResetForNewProcess();
        var restored = CustomRozuviSettings.Picture;
        Assert.NotNull(restored);
        Assert.Equal((40, 20), (restored!.Width, restored.Height));
        Assert.Equal(new UVConfig(0.25f, 0.5f, 0.5f, 1f), CustomRozuviSettings.TextureUVConfig);

        var events = new AnalyticsRecorder();
        CustomEvents.AddSink(events);
        try
        {
            File.Delete(CustomRozuviSettings.StoredCopyPath!);
            // Two starts with two reads each ask for the missing copy four times, yet a single
            // Gone event may result. The report must therefore not repeat on a second read or at
            // the next start.
            for (int start = 0; start < 2; start++)
            {
                CustomRozuviSettings.ResetForNewProcess();
                Assert.Null(CustomRozuviSettings.Picture);
                Assert.Null(CustomRozuviSettings.Picture);
            }
            var gone = events.Single(AnalyticsEventNames.CustomRozuviResult);
            Assert.Equal(CustomRozuviResults.Gone, gone["Type"]);
        }
        finally { CustomEvents.RemoveSink(events); }
    }
}
