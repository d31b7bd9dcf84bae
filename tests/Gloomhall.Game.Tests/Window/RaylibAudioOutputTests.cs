/*
 * Covers two sides of the audio output: a pure pan mapping that needs no sound hardware, and a
 * play, update and stop run that follows whichever branch the machine allows. TryCreate returns
 * null without a device, and then the test ends after checking the log.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

public sealed class RaylibAudioOutputTests
{
    /// <summary>
    /// The rows fit (1 - pan) / 2 with pan held to -1..1: 0.5 gives 0.25, while 3 counts as 1 and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]    // right: raylib's 1 is the left channel
    [InlineData(-1f, 1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(3f, 0f)]
    public void Pan_maps_onto_raylibs_convention(float pan, float raylib) =>
        Assert.Equal(raylib, RaylibAudioOutput.ToRaylibPan(pan), 4);

    [Fact]
    public void Without_a_device_the_game_runs_silently_and_with_one_voices_play()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var output = RaylibAudioOutput.TryCreate();
            if (output == null)
            {
                // Single fails on no message as well as on a repeated one.
                Assert.Single(log.Lines, l => l.Message == RaylibAudioOutput.NoDeviceMessage);
                return;
            }
            Assert.True(output.IsAvailable);
            var clip = AudioClip.FromSamples("tone", Enumerable.Range(0, 4410).Select(i => 0.2f * MathF.Sin(i * 0.06f)).ToArray());
            int shot = output.Play(new VoiceRequest("g", "v", clip, 0.5f, 0f, Loop: false));
            int loop = output.Play(new VoiceRequest("g", "w", clip, 0.5f, 0.5f, Loop: true));
            output.Update(0.016f);
            Assert.True(output.IsPlaying(loop));
            output.Stop(shot);
            output.Stop(loop);
            Assert.False(output.IsPlaying(shot));
            Assert.False(output.IsPlaying(loop));
        }
        finally { Log.RemoveSink(log); }
    }
}
