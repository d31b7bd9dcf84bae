/*
 * Checks how the audio manager turns positions into the volume and pan that reach the output. A
 * test builds an AudioTestRig, plays sounds from the test catalogue and reads the voices that the
 * rig's recording output collected. StartVolume and StartPan hold what a voice began with, while
 * Volume and Pan follow later changes, so a test that moves something runs a host frame before it
 * reads them again.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

public sealed class AudioPositionTests
{
    // "door" rolls off with the defaults: full inside 1 m, silent from 20 m.
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(10.5f, 0.5f)]
    [InlineData(15.25f, 0.25f)]
    [InlineData(20f, 0f)]
    [InlineData(35f, 0f)]
    public void Volume_falls_linearly_between_min_and_max_distance(float distance, float rollOff)
    {
        using var rig = new AudioTestRig();
        // The same sound played flat gives the base level, so the expected values are pure
        // roll-off and don't depend on the clip's own volume.
        rig.Audio.PlaySound("door", 1f, "creak");
        float plain = rig.Last.StartVolume;
        // Over the 19 m between 1 and 20, the level is (20 - distance) / 19: at 10.5 m that is 9.5
        // / 19 = 0.5, at 15.25 m 4.75 / 19 = 0.25.
        rig.Audio.PlaySound3DAtPoint("door", new Vector3(0, 0, -distance), 1f, "creak");
        Assert.True(plain > 0);
        Assert.Equal(plain * rollOff, rig.Last.StartVolume, 3);
        Assert.Equal(0f, rig.Last.StartPan, 3);
    }

    /// <summary>
    /// Pan is the sideways share of the horizontal direction: x = 3, z = -3 gives 3 / 4.243 =
    /// 0.7071. The source sits 1.5 m up, and counting that height would turn the first case into
    /// 0.958 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f)]     // right
    [InlineData(-5f, 0f, -1f)]   // left
    [InlineData(3f, -3f, 0.7071f)] // ahead and to the right
    [InlineData(0f, 5f, 0f)]     // straight behind
    [InlineData(-3f, 3f, -0.7071f)] // behind on the left
    public void Pan_follows_the_side_of_the_listener(float x, float z, float pan)
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlaySound3DAtPoint("door", new Vector3(x, 1.5f, z), 1f, "creak");
        Assert.Equal(pan, rig.Last.StartPan, 3);
    }

    [Fact]
    public void Turning_the_listener_moves_the_sound_to_the_other_ear()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlayMusic("music");
        rig.Audio.PlaySound3DAtPoint("door", new Vector3(0, 0, -5), 1f, "creak");
        var voice = rig.Last;
        Assert.Equal(0f, voice.Pan, 3);

        rig.Listener!.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // now facing -X: the door is on the right
        rig.Host.Frame();
        Assert.True(voice.Pan > 0.99f, $"pan {voice.Pan}");

        rig.Listener.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        rig.Host.Frame();
        Assert.True(voice.Pan < -0.99f, $"pan {voice.Pan}");
        // Music has no position, so turning the listener must leave its pan at the centre.
        Assert.Equal(0f, rig.Output.OfGroup("music").Single().Pan);
    }

    [Fact]
    public void A_following_sound_tracks_its_transform_every_frame()
    {
        using var rig = new AudioTestRig();
        var pumpkin = rig.Emitter("Pumpkin", new Vector3(2, 0, 0));
        rig.Audio.PlaySound3DFollowTransform("steps", pumpkin.Transform, 1f, "run");
        var voice = rig.Last;
        float near = voice.Volume;
        Assert.True(voice.Pan > 0.99f);

        pumpkin.Transform.Position = new Vector3(-12, 0, 0);
        rig.Host.Frame();
        Assert.True(voice.Pan < -0.99f, $"pan {voice.Pan}");
        // With the default roll-off, 2 m gives 18 / 19 = 0.95 and 12 m gives 8 / 19 = 0.42, which
        // is less than half.
        Assert.True(voice.Volume < near * 0.5f, $"{voice.Volume} vs {near}");

        pumpkin.Transform.Position = new Vector3(0, 0, -30);
        rig.Host.Frame();
        Assert.Equal(0f, voice.Volume);
        Assert.Contains(rig.Output.Events, e => e.Voice == voice.Id && e.Kind == AudioOutputEventKind.Volume && e.Volume == 0f);
    }

    [Fact]
    public void A_sound_at_a_point_stays_put_but_the_moving_listener_hears_it_change()
    {
        using var rig = new AudioTestRig();
        rig.Audio.PlaySound3DAtPoint("voice", new Vector3(0, 0, -20), 1f, "moan");
        var voice = rig.Last;
        float far = voice.Volume;
        // This brings the listener from 20 m to 1 m away; "voice" reaches 28 m, so the level
        // climbs from about 8 / 27 to full.
        rig.Listener!.Transform.Position = new Vector3(0, 0, -19);
        rig.Host.Frame();
        Assert.True(voice.Volume > far, $"{voice.Volume} vs {far}");
    }

    [Fact]
    public void Without_a_listener_positional_sounds_play_unpositioned()
    {
        using var rig = new AudioTestRig(withListener: false);
        // At 50 m a listener would hear nothing of "door", so matching the flat play below shows
        // that no roll-off was applied.
        rig.Audio.PlaySound3DAtPoint("door", new Vector3(50, 0, 0), 1f, "creak");
        rig.Audio.PlaySound("door", 1f, "creak");
        var voices = rig.Output.Voices;
        Assert.Equal(voices[1].StartVolume, voices[0].StartVolume);
        Assert.Equal(0f, voices[0].StartPan);
    }

    [Fact]
    public void A_one_shot_outlives_its_destroyed_source_where_it_was_but_a_loop_stops()
    {
        using var rig = new AudioTestRig();
        var portal = rig.Emitter("Portal", new Vector3(3, 0, 0));
        rig.Audio.PlaySound3DFollowTransform("fx", portal.Transform, 1f, "hum");
        rig.Audio.PlaySound3DFollowTransform("fx", portal.Transform, 1f, "jump");
        var (loop, shot) = (rig.Output.Voices[0], rig.Output.Voices[1]);
        GameObject.Destroy(portal);
        // Destroy takes effect at the end of a frame, so a second frame lets the audio react to
        // the missing source.
        rig.Host.Frame();
        rig.Host.Frame();
        Assert.True(loop.Stopped);
        Assert.False(shot.Stopped);
        Assert.Equal(1, rig.Audio.VoiceCount("fx"));
    }
}
