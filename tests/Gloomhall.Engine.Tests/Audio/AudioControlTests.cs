/*
 * Tests the audio manager's controls: muting, volumes, stopping, voice limits, random picks, music
 * and the change of manager. Most tests use an AudioTestRig, whose output keeps its voices in the
 * order they were started, so an index such as Voices[0] means the first sound played. Time passes
 * only when a test runs the host's frames. The last tests build hosts directly, because they are
 * about how the runtime creates, replaces or reuses its audio.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

public sealed class AudioControlTests
{
    [Fact]
    public void Mute_silences_every_voice_and_unmute_brings_each_back_to_its_mix()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlayMusic("music");
        rig.Audio.PlaySound("fx", 0.45f, "chime");
        rig.Audio.PlaySound3DAtPoint("door", new Vector3(4, 0, -4), 1f, "creak");
        var before = rig.Output.Voices.Select(v => v.Volume).ToArray();
        // Without this check a sound that was silent from the start would pass the mute test.
        Assert.All(before, v => Assert.True(v > 0));

        rig.Audio.MuteEverything();
        Assert.True(rig.Audio.IsMuted);
        Assert.All(rig.Output.Voices, v => Assert.Equal(0f, v.Volume));
        // A sound played while muted still gets a voice, but one that starts at zero; the frame
        // after it must not raise the volume again.
        rig.Audio.PlaySound("fx", 1f, "rustle");
        Assert.Equal(0f, rig.Last.StartVolume);
        rig.Host.Frame();
        Assert.All(rig.Output.Voices, v => Assert.Equal(0f, v.Volume));

        rig.Audio.UnmuteEverything();
        // Only the first three voices have a volume from before the mute. The fourth began in
        // silence, so the next line just asks that it can now be heard.
        Assert.Equal(before, rig.Output.Voices.Take(3).Select(v => v.Volume).ToArray());
        Assert.True(rig.Last.Volume > 0);
        Assert.All(rig.Output.Voices, v => Assert.False(v.Stopped));
    }

    [Fact]
    public void Master_volume_scales_sounds_and_playlist_volume_scales_music()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlayMusic("music");
        rig.Audio.PlaySound("fx", 1f, "chime");
        var (music, eye) = (rig.Output.Voices[0], rig.Output.Voices[1]);
        float musicFull = music.Volume, eyeFull = eye.Volume;

        rig.Audio.MasterVolume = 0.5f;
        Assert.Equal(eyeFull * 0.5f, eye.Volume, 4);
        Assert.Equal(musicFull, music.Volume, 4);

        rig.Audio.PlaylistMasterVolume = 0.25f;
        Assert.Equal(musicFull * 0.25f, music.Volume, 4);

        rig.Audio.PlaySound("fx", 0.5f, "chime");
        // Two factors multiply: the master volume of 0.5 and the sound's own 0.5 give 0.25 of the
        // full level.
        Assert.Equal(eyeFull * 0.25f, rig.Last.StartVolume, 4);

        rig.Audio.MasterVolume = 7f;
        // A value above the range is held at 1, not refused.
        Assert.Equal(1f, rig.Audio.MasterVolume);
    }

    [Fact]
    public void Stopping_a_group_stops_only_that_group()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlaySound("typing", 1f, "keys");
        rig.Audio.PlaySound("steps", 1f, "run");
        rig.Audio.PlaySound("steps", 1f, "sit");
        Assert.Equal(2, rig.Audio.VoiceCount("steps"));

        rig.Audio.StopAllOfSound("steps");

        Assert.False(rig.Audio.IsSoundGroupPlaying("steps"));
        Assert.True(rig.Audio.IsSoundGroupPlaying("typing"));
        // The stop has to reach the output's voices, not only the manager's count of them.
        Assert.All(rig.Output.OfGroup("steps"), v => Assert.True(v.Stopped));
        Assert.False(rig.Output.OfGroup("typing").Single().Stopped);
    }

    [Fact]
    public void Stopping_the_sounds_at_a_transform_can_be_narrowed_to_a_group()
    {
        using var rig = new AudioTestRig();
        var tv = rig.Emitter("Tv", new Vector3(1, 0, -2));
        var radio = rig.Emitter("Radio", new Vector3(-1, 0, -2));
        rig.Audio.PlaySound3DFollowTransform("fx", tv.Transform, 1f, "hum");
        rig.Audio.PlaySound3DAtTransform("door", tv.Transform, 1f, "creak");
        rig.Audio.PlaySound3DAtTransform("radio", radio.Transform, 1f, "song");

        rig.Audio.StopSoundsFollowing(tv.Transform, "fx");
        // The voices are fx, door and radio. Naming the group spares the door sound, although it
        // plays at the same transform.
        Assert.Equal([true, false, false], rig.Output.Voices.Select(v => v.Stopped));

        // Without a group the rest at the television stops, whether it follows the transform or
        // was only placed there. The radio has another transform and plays on.
        rig.Audio.StopSoundsFollowing(tv.Transform);
        Assert.Equal([true, true, false], rig.Output.Voices.Select(v => v.Stopped));
    }

    [Fact]
    public void A_one_shot_stops_counting_as_playing_when_its_clip_is_over_and_a_loop_goes_on()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlaySound("laugh", 1f, "short");
        rig.Audio.PlaySound("music");
        // Taken from the clip itself, so the test holds when the test sound's length changes.
        float length = rig.Audio.GetClip("laugh", "short")!.Length;

        rig.Host.Run(length * 0.5f);
        Assert.True(rig.Audio.IsSoundGroupPlaying("laugh"));

        // The second half plus 0.1 s brings the total safely past the clip's end.
        rig.Host.Run(length * 0.5f + 0.1f);
        Assert.False(rig.Audio.IsSoundGroupPlaying("laugh"));
        Assert.Equal(0, rig.Audio.VoiceCount("laugh"));
        Assert.False(rig.Output.OfGroup("laugh").Single().IsPlaying);

        // A minute in steps of 0.1 s; a loop has no end, so the music must still count as playing.
        rig.Host.Run(60f, 0.1f);
        Assert.True(rig.Audio.IsSoundGroupPlaying("music"));
    }

    [Fact]
    public void Pausing_the_clock_does_not_hold_sounds_back()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlaySound("fx", 1f, "rustle");
        // With a time scale of 0 the game's clock stands still, but the rustle must still end
        // within the 2 s that are run.
        rig.Host.Runtime.Time.TimeScale = 0f;
        rig.Host.Run(2f);
        Assert.False(rig.Audio.IsSoundGroupPlaying("fx"));
    }

    [Fact]
    public void At_the_voice_limit_the_oldest_voice_gives_way()
    {
        using var rig = new AudioTestRig();
        int limit = rig.Audio.TotalVoices("rattle");
        Assert.True(limit > 0);
        // Two sounds more than the limit, so exactly the first two must make room. With a limit of
        // 3, five are played: the first and second stop, the third to fifth go on.
        for (int i = 0; i < limit + 2; i++) rig.Audio.PlaySound("rattle");

        Assert.Equal(limit, rig.Audio.VoiceCount("rattle"));
        var voices = rig.Output.OfGroup("rattle").ToList();
        Assert.All(voices.Take(2), v => Assert.True(v.Stopped));
        Assert.All(voices.Skip(2), v => Assert.False(v.Stopped));
    }

    [Fact]
    public void Random_picks_never_repeat_back_to_back_and_follow_the_seed()
    {
        // Each call builds a new host and manager, so the seed is what two calls have in common or
        // not, and nothing is carried over from earlier picks.
        static string[] Picks(int seed)
        {
            using var host = new HeadlessHost();
            host.Runtime.SoundCatalog = TestSounds.Catalog;
            var output = new RecordingAudioOutput();
            var audio = host.Runtime.InstallAudio(output, new Random(seed), Path.GetTempPath());
            for (int i = 0; i < 30; i++) audio.PlaySound("piano");
            return output.Voices.Select(v => v.Variation).ToArray();
        }

        var picks = Picks(11);
        for (int i = 1; i < picks.Length; i++) Assert.NotEqual(picks[i - 1], picks[i]);
        // Rules out a picker that only swaps between two or three variations, which would also
        // pass the check for repeats.
        Assert.True(picks.Distinct().Count() >= 4, string.Join(",", picks));
        Assert.Equal(picks, Picks(11));
    }

    [Fact]
    public void Unknown_names_play_nothing_and_warn_once()
    {
        // The log is shared by the whole process, so the sink is removed in the finally block, or
        // later tests would go on writing to it.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var rig = new AudioTestRig();
            for (int i = 0; i < 3; i++)
            {
                rig.Audio.PlaySound("noSuchGroupX");
                rig.Audio.PlaySound("fx", 1f, "noSuchVariationX");
            }
            Assert.Empty(rig.Output.Voices);
            // Three attempts for each name, yet one line each: the warning is given per name, not
            // per call.
            Assert.Single(log.Lines, l => l.Message.Contains("noSuchGroupX"));
            Assert.Single(log.Lines, l => l.Message.Contains("noSuchVariationX"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void New_music_replaces_the_old_and_stop_music_leaves_sounds_alone()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlayMusic("music");
        rig.Audio.PlayMusic("ambience");
        rig.Audio.PlaySound("fx", 1f, "chime");
        // Voice 0 is the first music, voice 1 the second and voice 2 the chime.
        Assert.True(rig.Output.Voices[0].Stopped);
        Assert.True(rig.Output.Voices[1].Loop);

        rig.Audio.StopMusic();
        Assert.True(rig.Output.Voices[1].Stopped);
        Assert.False(rig.Output.Voices[2].Stopped);
    }

    [Fact]
    public void The_runtime_makes_a_silent_manager_on_first_use_and_an_installed_one_keeps_the_listener()
    {
        using var host = new HeadlessHost();
        host.Runtime.SoundCatalog = TestSounds.Catalog;
        // Reading the property creates the manager, and reading it again must return the same one.
        // It has no real output, yet it keeps track of what is playing.
        var silent = host.Runtime.Audio;
        Assert.False(silent.Output.IsAvailable);
        Assert.Same(silent, host.Runtime.Audio);
        silent.PlaySound("fx", 1f, "chime");
        Assert.True(silent.IsSoundGroupPlaying("fx"));

        Scene? scene = null;
        // The callback hands out the scene when it is built, so the object can be created in it
        // after the load and one frame.
        host.Runtime.Scenes.Register("S", s => scene = s);
        host.Runtime.Scenes.Load("S");
        host.Frame();
        var ear = scene!.CreateObject("Ear");
        ear.AddComponent<AudioListener>();
        Assert.NotNull(silent.ActiveListener);

        // Installing a manager must carry the active listener over and end the old manager's
        // sounds. A listener on an inactive object no longer counts.
        var recorded = host.Runtime.InstallAudio(new RecordingAudioOutput(), contentRoot: Path.GetTempPath());
        Assert.NotSame(silent, host.Runtime.Audio);
        Assert.Same(ear.GetComponent<AudioListener>(), recorded.ActiveListener);
        Assert.False(silent.IsSoundGroupPlaying("fx"));

        ear.SetActive(false);
        Assert.Null(recorded.ActiveListener);
    }

    [Fact]
    public void The_catalogue_is_the_runtimes_and_cannot_change_under_a_running_manager()
    {
        using var host = new HeadlessHost();
        // Reading the groups already creates a manager with an empty catalogue. From then on
        // another table is refused, so the catalogue has to be set before the first use of the
        // audio.
        Assert.Empty(host.Runtime.Audio.Groups);
        Assert.Throws<InvalidOperationException>(() => host.Runtime.SoundCatalog = TestSounds.Catalog);

        using var fresh = new HeadlessHost();
        fresh.Runtime.SoundCatalog = TestSounds.Catalog;
        Assert.Equal(TestSounds.Catalog.Select(g => g.Name), fresh.Runtime.Audio.Groups);
        fresh.Runtime.SoundCatalog = TestSounds.Catalog; // the same table again changes nothing
    }

    /// <summary>A voice that has finished is kept for the next sound: playing one shot after another makes no garbage.</summary>
    [Fact]
    public void Sounds_started_one_after_another_make_no_garbage_once_the_first_have_ended()
    {
        var silent = new HeadlessHost();
        silent.Runtime.SoundCatalog = TestSounds.Catalog;
        var audio = silent.Runtime.InstallAudio(new SilentAudioOutput(), new Random(7));
        // Loads the clips beforehand, so their memory does not count as garbage of the sounds.
        audio.Preload();
        const string group = "fx"; // one-shots, each over within the second a frame lasts here
        // Warm-up: each sound ends within its frame, which leaves finished voices for the measured
        // rounds to reuse.
        for (int i = 0; i < 20; i++)
        {
            audio.PlaySound(group);
            silent.Frame(1f);
        }
        // Measures 200 frames without sounds first. Taking that figure off the second measurement
        // leaves what PlaySound and its voices allocate. The counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) silent.Frame(1f);
        long frames = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            audio.PlaySound(group);
            silent.Frame(1f);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - frames;
        silent.Dispose();
        // The limit is 1600 bytes for 200 sounds, 8 each on average. That is less than the
        // smallest .NET object, so one allocation per sound would already fail the test.
        Assert.True(bytes < 200 * 8, $"200 sounds and frames made {bytes} B");
    }
}
