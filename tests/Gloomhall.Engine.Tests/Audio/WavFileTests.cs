/*
 * Checks reading and writing of WAV data, from single samples up to content files that override
 * built-in sounds. Sweep makes clips that go through WavFile's own writer, while Build lays out
 * files by hand in formats that the tests don't get from that writer. Damaged and shortened files
 * are cut or patched from a good one at fixed byte offsets, so those tests depend on the writer's
 * 44-byte header. The last test goes through the whole audio manager with a temporary content
 * folder.
 */
using System.Buffers.Binary;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

public sealed class WavFileTests
{
    /// <summary>
    /// Half a second of rising tone, whatever the rate. Samples 10 and 11 are forced to the two
    /// ends of the range to cover full scale.
    /// </summary>
    private static AudioClip Sweep(int rate = 44100)
    {
        var samples = new float[rate / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.9f * MathF.Sin(MathF.Tau * (200 + i * 0.05f) * i / rate);
        samples[10] = 1f;
        samples[11] = -1f;
        return AudioClip.FromSamples("sweep", samples, rate);
    }

    [Fact]
    public void Written_then_read_samples_match_within_16_bit_precision()
    {
        var clip = Sweep();
        var read = WavFile.Parse(WavFile.ToBytes(clip), "back");
        Assert.Equal(clip.SampleRate, read.SampleRate);
        Assert.Equal(clip.Samples.Length, read.Samples.Length);
        // The margin of one and a half 16-bit steps leaves room for rounding and for +1, which 16
        // bits can't hold: the largest value is 32767 / 32768.
        for (int i = 0; i < clip.Samples.Length; i++) Assert.True(MathF.Abs(clip.Samples[i] - read.Samples[i]) <= 1.5f / 32768f, $"sample {i}");
    }

    [Fact]
    public void Stereo_float_at_another_rate_is_mixed_to_mono_and_resampled()
    {
        // One second of frames at half the output rate. The channels average to (0.5 - 0.1) / 2 =
        // 0.2, and as the signal is constant, resampling must keep that level right up to both
        // ends.
        const int rate = 22050;
        var bytes = Build(formatTag: 3, channels: 2, rate, bits: 32, frames: rate, (frame, channel, span) =>
            BinaryPrimitives.WriteSingleLittleEndian(span, channel == 0 ? 0.5f : -0.1f));
        var clip = WavFile.Parse(bytes, "stereo");
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1f, clip.Length, 2);
        Assert.All(clip.Samples, s => Assert.Equal(0.2f, s, 4));
    }

    /// <summary>
    /// Format tag 1 is integer PCM and 3 is floating point. Half scale is written differently in
    /// each: 8-bit samples are unsigned around 128, so (192 - 128) / 128 = 0.5, while the signed
    /// 32-bit case is 2^30 / 2^31.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(1, 24)]
    [InlineData(1, 32)]
    [InlineData(3, 64)]
    public void Other_sample_formats_read_to_the_same_level(int formatTag, int bits)
    {
        var bytes = Build(formatTag, 1, 44100, bits, 100, (_, _, span) =>
        {
            switch (formatTag, bits)
            {
                case (1, 8): span[0] = 192; break;                                      // +0.5
                case (1, 24): span[0] = 0; span[1] = 0; span[2] = 0x40; break;          // +0.5
                case (1, 32): BinaryPrimitives.WriteInt32LittleEndian(span, 1 << 30); break;
                default: BinaryPrimitives.WriteDoubleLittleEndian(span, 0.5); break;
            }
        });
        Assert.All(WavFile.Parse(bytes, "x").Samples, s => Assert.Equal(0.5f, s, 3));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = WavFile.ToBytes(Sweep());
        // Byte 36 is where the data chunk begins, so this keeps the format chunk and nothing after
        // it.
        var noData = good[..36];
        var wrongMagic = (byte[])good.Clone();
        wrongMagic[0] = (byte)'X';
        var adpcm = (byte[])good.Clone();
        // Byte 20 is the low byte of the format tag, and 2 stands for ADPCM; byte 22 below is the
        // low byte of the channel count.
        adpcm[20] = 2;
        var noChannels = (byte[])good.Clone();
        noChannels[22] = 0;
        // Keeps the complete header, whose data size still promises samples that are not there.
        var emptyData = good[..44];
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "header only", good[..10] },
            { "wrong magic", wrongMagic },
            { "no data chunk", noData },
            { "compressed", adpcm },
            { "no channels", noChannels },
            { "no samples", emptyData },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_files_raise_a_clear_error(string what, byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Parse(bytes, what));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void A_file_cut_short_keeps_the_samples_it_has()
    {
        var good = WavFile.ToBytes(Sweep());
        // 2000 bytes after the header are 1000 samples of 16 bits. The header still announces
        // 22050, so the reader has to go by the bytes present.
        var clip = WavFile.Parse(good[..(44 + 2000)], "cut");
        Assert.Equal(1000, clip.Samples.Length);
    }

    [Fact]
    public void Content_files_replace_or_add_variations_and_a_damaged_one_keeps_the_built_in_sound()
    {
        var root = Path.Combine(Path.GetTempPath(), "gloomhall-audio-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLogSink();
        // The sink has to be in place before the rig exists, so that a warning raised while the
        // audio is set up is caught too.
        Log.AddSink(log);
        try
        {
            var replacement = Sweep(48000);
            WavFile.Write(Path.Combine(root, "audio", "fx", "chime.wav"), replacement);
            WavFile.Write(Path.Combine(root, "audio", "fx", "extraSound.wav"), Sweep());
            Directory.CreateDirectory(Path.Combine(root, "audio", "door"));
            var broken = Path.Combine(root, "audio", "door", "creak.wav");
            File.WriteAllBytes(broken, [1, 2, 3, 4, 5]);

            // Built after the files are written, because the content folder is handed over when
            // the audio is installed. It is disposed on leaving the try block, before the folder
            // is deleted.
            using var rig = new AudioTestRig(contentRoot: root);

            var chime = rig.Audio.GetClip("fx", "chime")!;
            Assert.Equal(44100, chime.SampleRate);
            // The built-in chime lasts 1 s, so half a second at 44100 Hz shows that the 48000 Hz
            // file replaced it and was resampled.
            Assert.Equal(0.5f, chime.Length, 2);
            Assert.NotNull(rig.Audio.GetClip("fx", "extraSound"));
            var creak = rig.Audio.GetClip("door", "creak")!;
            Assert.True(creak.Length > 0.5f);
            // The log is shared, so the line is matched by the broken file's path, which is unique
            // through its GUID.
            Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(broken));
            rig.Audio.PlaySound("door", 1f, "creak");
            Assert.Same(creak, rig.Last.Clip);
        }
        finally
        {
            Log.RemoveSink(log);
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Builds a WAV file with a 44-byte header and lets the callback fill in one sample at a time,
    /// given the frame, the channel and a span of exactly that sample's bytes.
    /// </summary>
    private static byte[] Build(int formatTag, int channels, int rate, int bits, int frames, Action<int, int, Span<byte>> write)
    {
        int bytesPer = bits / 8, block = bytesPer * channels, data = block * frames;
        var b = new byte[44 + data];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 44 + data - 8 = 36 + data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], (ushort)formatTag);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * block);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)block);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        // Channels are interleaved within a frame. For 32-bit stereo a block is 8 bytes, so frame
        // 1, channel 1 starts at 44 + 8 + 4 = 56.
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++)
                write(f, c, s.Slice(44 + f * block + c * bytesPer, bytesPer));
        return b;
    }
}
