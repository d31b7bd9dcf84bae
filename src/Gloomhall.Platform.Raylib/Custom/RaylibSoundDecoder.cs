using Gloomhall.Engine;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Platform.Raylib;

/// <summary>Decodes Ogg Vorbis held in memory with raylib's loader (no audio device needed) into mono samples at a chosen rate.</summary>
public static class RaylibSoundDecoder
{
    public static unsafe AudioClip? DecodeOgg(byte[] ogg, int sampleRate)
    {
        // Raylib's own lines go to the game's log, also before (or without) a window.
        RaylibTrace.Install();
        var wave = RL.LoadWaveFromMemory(".ogg", ogg);
        if (wave.Data == null || wave.SampleCount == 0 || wave.Channels == 0) return null;
        try
        {
            RL.WaveFormat(ref wave, sampleRate, 32, 1);
            var samples = new float[wave.SampleCount];
            new ReadOnlySpan<float>(wave.Data, samples.Length).CopyTo(samples);
            return AudioClip.FromSamples("customRozuviSound", samples, sampleRate);
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }
}
