/*
 * Checks the game's sound catalogue for missing, faulty and duplicated sounds. Most tests read the
 * clips that the shared ExportedSounds fixture wrote to disk once and read back, keyed
 * "group/variation"; two of them also install audio on a headless host to go through the lookup
 * the game uses. The tests only read the fixture, so they can run in any order. Names come from
 * two sides, the list in Named and the groups written in the level files, and both must resolve in
 * the catalogue.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Audio;

public sealed class SoundCatalogTests(ExportedSounds exported) : IClassFixture<ExportedSounds>
{
    /// <summary>
    /// An RMS at or below this counts as silence where sounds are looked up by name. Full scale is
    /// 1, so this is one hundredth of it.
    /// </summary>
    private const float SilenceRms = 0.01f;
    /// <summary>
    /// The largest first or last sample a sound that does not loop may have. Playback starts from
    /// and returns to zero, so a bigger value is heard as a click.
    /// </summary>
    private const float ClickLimit = 0.002f;

    /// <summary>The groups and variations the game plays by name.</summary>
    public static TheoryData<string, string?> Named() => new()
    {
        { "fx", "takeIt" }, { "fx", "eye" }, { "fx", "eatingRats" }, { "fx", "gulp" }, { "fx", "teleportLoop" },
        { "fx", "teleportJump" }, { "fx", "doorSlam" }, { "fx", "saw" }, { "fx", "cupboardOpen" }, { "fx", "bulb" },
        { "fx", "bulb_break" }, { "fx", "paper" }, { "fx", "musicBox" }, { "fx", "frenchSong" }, { "fx", "printer" },
        { "fx", "candleBreath" }, { "fx", "telephonering" }, { "fx", "rickroll" }, { "fx", "phonePutDown" },
        { "fx", "lightning" }, { "fx", "static" },
        { "Intro", "typing" }, { "Chat", "typing" }, { "Chat", "mmm" }, { "Chat", "mmmCharlie" }, { "Menu", "Menu" },
        { "Enemy", "shout" }, { "Enemy", "charlieShout" },
        { "DogFx", "meatCollect" }, { "DogFx", "meatThrow" }, { "DogFx", "eat" }, { "DogFx", "attack" },
        { "Halloween", "pumpkinRun" }, { "Halloween", "pumpkinSit" }, { "Bell", "short" }, { "school", "abc" },
        { "mmm", null }, { "Charlie", null }, { "Dog", null }, { "CustomRozuvi", null }, { "breathe", null },
        { "JackO", null }, { "Piano", null }, { "door", null }, { "drawer", null }, { "cupboard", null },
        { "freezer", null }, { "break", null }, { "shakingClose", null }, { "shakingFar", null }, { "footsteps", null },
    };

    /// <summary>
    /// A null variation stands for the whole group: each of its variations must then load and be
    /// heard, not just one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Named))]
    public void Every_sound_the_game_names_exists_and_is_heard(string group, string? variation)
    {
        using var host = new HeadlessHost();
        host.Runtime.SoundCatalog = SoundCatalog.Groups;
        // The fixture's folder serves as the content root, so the exported files are there for the
        // lookup under their group folders.
        var audio = host.Runtime.InstallAudio(new RecordingAudioOutput(), contentRoot: exported.Dir);
        Assert.True(audio.HasGroup(group), group);
        var names = variation == null ? audio.Variations(group).ToList() : [variation];
        // Without this a group with no variations would pass, since the loop below would check
        // nothing.
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var clip = audio.GetClip(group, name);
            Assert.NotNull(clip);
            Assert.True(Rms(clip.Samples) > SilenceRms, $"{group}/{name} is silent");
        }
    }

    /// <summary>A sound trap or a random noise names its group in the level file: a name the catalogue lacks is a silent prop.</summary>
    [Fact]
    public void Every_group_a_level_file_names_is_in_the_catalogue()
    {
        var groups = SoundCatalog.Groups.Select(g => g.Name).ToHashSet();
        // Only objects of these kinds are checked; another kind that names a sound group has to be
        // added here to be covered.
        string[] sounding = ["SoundTrap", "PlaySoundWhenPlayerInTrigger", "PlayRandomSound"];
        var levels = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.level");
        // An empty folder would leave nothing to compare and let the test pass.
        Assert.NotEmpty(levels);
        // Each miss is kept as file, line and group, so a failure points at the spot in the level
        // to correct.
        var missing = levels
            .SelectMany(file => Gloomhall.Levels.LevelParser.ParseFile(file, GameLevelKinds.Create()).Objects
                .Where(o => sounding.Contains(o.Kind.Name) && !groups.Contains(o.Text("group")))
                .Select(o => $"{Path.GetFileName(file)}:{o.Location.Line}: {o.Text("group")}"))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_exported_file_is_clean()
    {
        // Faults are collected rather than asserted one by one, so a single run reports every bad
        // sound.
        var faults = new List<string>();
        foreach (var (key, clip) in exported.Clips)
        {
            var s = clip.Samples;
            float peak = s.Max(MathF.Abs), mean = s.Average(), rms = Rms(s);
            bool loop = exported.IsLoop(key);
            if (rms < SilenceRms) faults.Add($"{key}: silent (rms {rms})");
            // Above 1 the sample is outside full scale; below 0.5 the sound is too quiet beside
            // the others.
            if (peak > 1f || peak < 0.5f) faults.Add($"{key}: peak {peak}");
            if (MathF.Abs(mean) > 0.002f) faults.Add($"{key}: DC offset {mean}");
            // Loops may last up to 20 seconds, other sounds up to 13.
            if (clip.Length < 0.2f || clip.Length > (loop ? 20f : 13f)) faults.Add($"{key}: length {clip.Length:0.00} s");
            // A loop is judged at its seam, other sounds at their ends. The twentieth sample from
            // the end must already be within 0.05, so a sound cut off at full level with only its
            // last sample zeroed still fails.
            if (loop)
            {
                // The wrap is no bigger a step than the loudest steps inside the sound.
                float wrap = MathF.Abs(s[0] - s[^1]), inside = LargestStep(s);
                // With a largest inner step of 0.1, a loop ending on 0.30 and starting on 0.35
                // passes, while one starting on -0.10 jumps 0.4 and fails.
                if (wrap > inside) faults.Add($"{key}: loop wraps with a jump of {wrap} (largest step inside {inside})");
            }
            else if (MathF.Abs(s[0]) > ClickLimit || MathF.Abs(s[^1]) > ClickLimit || MathF.Abs(s[^20]) > 0.05f)
                faults.Add($"{key}: starts or ends on a click ({s[0]}, {s[^1]})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        using var host = new HeadlessHost();
        host.Runtime.SoundCatalog = SoundCatalog.Groups;
        // This content root is not the export folder, so the clips compared below are not simply
        // the fixture's files read again.
        var again = host.Runtime.InstallAudio(new RecordingAudioOutput(), contentRoot: Path.Combine(Path.GetTempPath(), "gloomhall-no-content"));
        foreach (var group in again.Groups)
            foreach (var name in again.Variations(group))
            {
                var first = exported.Clips[$"{group}/{name}"].Samples;
                // The second clip goes through the WAV format in memory because the first went
                // through it on disk; the comparison is exact, so both need the same conversion.
                var second = WavFile.Parse(WavFile.ToBytes(again.GetClip(group, name)!), name).Samples;
                Assert.True(first.AsSpan().SequenceEqual(second), $"{group}/{name} differs between runs");
            }
    }

    [Fact]
    public void Variations_of_a_group_sound_different()
    {
        foreach (var group in SoundCatalog.Groups.Where(g => g.Variations.Length > 1))
        {
            // The clips keep the order of Variations, so the indexes a and b also name the pair in
            // the message. Three variations give the pairs 0-1, 0-2 and 1-2.
            var clips = group.Variations.Select(v => exported.Clips[$"{group.Name}/{v.Name}"].Samples).ToList();
            for (int a = 0; a < clips.Count; a++)
                for (int b = a + 1; b < clips.Count; b++)
                    Assert.False(clips[a].AsSpan().SequenceEqual(clips[b]), $"{group.Name}: {group.Variations[a].Name} = {group.Variations[b].Name}");
        }
    }

    [Fact]
    public void The_export_writes_one_file_per_variation_in_group_folders()
    {
        int variations = SoundCatalog.Groups.Sum(g => g.Variations.Length);
        Assert.Equal(variations, exported.Paths.Count);
        Assert.All(exported.Paths, p => Assert.True(File.Exists(p), p));
        // One known path pins the layout, group folder then variation name, which the count alone
        // would not.
        Assert.Contains(Path.Combine(exported.Dir, "Menu", "Menu.wav"), exported.Paths);
    }

    /// <summary>
    /// Root mean square of the samples. An empty array gives NaN, which fails the "greater than
    /// silence" check.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / s.Length);

    /// <summary>
    /// Largest jump between neighbouring samples, the measure a loop's seam is held to; 0 for fewer
    /// than two samples.
    /// </summary>
    private static float LargestStep(float[] s)
    {
        float max = 0;
        for (int i = 1; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        return max;
    }
}
