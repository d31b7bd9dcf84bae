/*
 * Checks clips that are added to the audio manager at run time: how they are picked, replaced and
 * deleted, and how they get on with preloading in the background. The tests make sine clips with
 * Recording, register them through CreateVariation and then look at both the manager's lists and
 * the voices in the rig's output.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

public sealed class AudioVariationTests
{
    /// <summary>
    /// Makes a sine clip at 22050 Hz; the default three seconds are 66150 samples. Tests compare
    /// clips by reference, and the pitch only sets them apart.
    /// </summary>
    private static AudioClip Recording(float hz = 300f, float seconds = 3f)
    {
        var samples = new float[(int)(22050 * seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * hz * i / 22050f);
        return AudioClip.FromSamples("mic", samples, 22050);
    }

    [Fact]
    public void A_created_variation_plays_by_name_and_is_what_the_group_picks_at_random()
    {
        using var rig = new AudioTestRig();
        var clip = Recording();
        rig.Audio.CreateVariation("monster", "customSound", clip);

        Assert.Contains("customSound", rig.Audio.Variations("monster"));
        Assert.Same(clip, rig.Audio.GetClip("monster", "customSound"));
        // "monster" also has the built-in "growl". If that were still in the draw at even odds,
        // five custom picks in a row would come up only once in 32 tries.
        for (int i = 0; i < 5; i++) rig.Audio.PlaySound("monster");
        Assert.All(rig.Output.Voices, v => Assert.Same(clip, v.Clip));

        // Asking by name still reaches the built-in sound while a created one exists.
        rig.Audio.PlaySound("monster", 1f, "growl");
        Assert.NotSame(clip, rig.Last.Clip);
    }

    [Fact]
    public void Deleting_a_created_variation_stops_it_and_the_built_in_voice_returns()
    {
        using var rig = new AudioTestRig();
        rig.Audio.CreateVariation("monster", "customSound", Recording());
        rig.Audio.PlaySound("monster");
        var voice = rig.Last;

        rig.Audio.DeleteVariation("monster", "customSound");

        Assert.True(voice.Stopped);
        Assert.Null(rig.Audio.GetClip("monster", "customSound"));
        Assert.DoesNotContain("customSound", rig.Audio.Variations("monster"));
        // With the created clip gone, "growl" is the only variation left, so a random pick has to
        // return it.
        rig.Audio.PlaySound("monster");
        Assert.Equal("growl", rig.Last.Variation);
        // Deleting a variation twice, or from a group that doesn't exist, must pass without an
        // exception.
        rig.Audio.DeleteVariation("monster", "customSound");
        rig.Audio.DeleteVariation("noSuchGroup", "x");
    }

    [Fact]
    public void Recording_again_replaces_the_clip_and_stops_the_old_one()
    {
        using var rig = new AudioTestRig();
        rig.Audio.CreateVariation("monster", "customSound", Recording(300));
        rig.Audio.PlaySound("monster", 1f, "customSound");
        var first = rig.Last;
        var second = Recording(500);

        rig.Audio.CreateVariation("monster", "customSound", second);

        Assert.True(first.Stopped);
        Assert.Same(second, rig.Audio.GetClip("monster", "customSound"));
        // The name must be listed once, so the second recording takes the place of the first and
        // is not added beside it.
        Assert.Single(rig.Audio.Variations("monster"), v => v == "customSound");
    }

    [Fact]
    public void A_variation_can_make_a_new_group()
    {
        using var rig = new AudioTestRig();
        Assert.False(rig.Audio.HasGroup("Voices"));
        rig.Audio.CreateVariation("Voices", "hello", Recording(seconds: 0.5f));
        Assert.True(rig.Audio.HasGroup("Voices"));
        rig.Audio.PlaySound("Voices");
        Assert.Equal("hello", rig.Last.Variation);
        // Runs just past the end of the half-second clip, so the group must have gone quiet by
        // itself.
        rig.Host.Run(0.6f);
        Assert.False(rig.Audio.IsSoundGroupPlaying("Voices"));
    }

    [Fact]
    public async Task Background_preloading_runs_alongside_plays_and_new_variations()
    {
        using var rig = new AudioTestRig();
        // Not awaited yet, so the loop and the deletion below can overlap with the synthesis in
        // the background.
        var preload = rig.Audio.PreloadInBackground();
        for (int i = 0; i < 20; i++)
        {
            rig.Audio.CreateVariation("monster", "customSound", Recording(200 + i, 0.2f));
            rig.Audio.PlaySound("piano");
            rig.Host.Frame();
        }
        rig.Audio.DeleteVariation("monster", "customSound");
        await preload;
        foreach (var g in rig.Audio.Groups)
            foreach (var v in rig.Audio.Variations(g))
                Assert.NotEmpty(rig.Audio.GetClip(g, v)!.Samples);
        // A play must reach the output whether or not the preload had got to its clip.
        Assert.Equal(20, rig.Output.OfGroup("piano").Count());
    }
}
