/*
 * Converts between AudioClip and the bytes of a RIFF WAVE file, keeping no state between calls.
 * Write saves the image that ToBytes builds. Read loads a file and hands it to Parse, which walks
 * the chunks, has ReadFormat check the header, averages each frame to mono through ReadSample and
 * passes the result to Resample. The header is checked before the first sample is decoded, because
 * the slicing and divisions that follow rely on its values.
 */
using System.Buffers.Binary;

namespace Gloomhall.Engine;

/// <summary>
/// RIFF WAVE files: writes 16-bit PCM mono; reads PCM (8/16/24/32-bit) and 32/64-bit float, plain or
/// extensible, any channel count (mixed down to mono) at any rate (resampled to the game's rate).
/// A damaged file raises <see cref="InvalidDataException"/> with the reason.
/// </summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const int MaxChannels = 8;

    public static void Write(string path, AudioClip clip)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, ToBytes(clip));
    }

    /// <summary>The clip as a 16-bit PCM mono WAV image.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field, so it is the 44-byte header minus
        // 8, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel of two bytes per frame, matching the block size written
        // next.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], ToPcm16(clip.Samples[i]));
        return bytes;
    }

    /// <summary>
    /// Clamps first, since a louder sample would not fit a short. The scale is symmetric: 1 gives
    /// 32767 and -1 gives -32767, so -32768 is not produced.
    /// </summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static AudioClip Read(string path, string? name = null, int targetRate = AudioClip.DefaultSampleRate) =>
        Parse(File.ReadAllBytes(path), name ?? Path.GetFileNameWithoutExtension(path), targetRate);

    public static AudioClip Parse(ReadOnlySpan<byte> data, string name, int targetRate = AudioClip.DefaultSampleRate)
    {
        if (data.Length < 12 || !HasTag(data, 0, "RIFF") || !HasTag(data, 8, "WAVE"))
            throw new InvalidDataException("not a RIFF WAVE file");

        Format? format = null;
        ReadOnlySpan<byte> samples = default;
        bool haveData = false;
        int pos = 12;
        // A chunk header takes 8 bytes; a shorter remainder at the end is ignored.
        while (pos + 8 <= data.Length)
        {
            // Read as unsigned so that a huge size is cut to the bytes left instead of turning
            // negative.
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            int body = pos + 8;
            // A writer that stopped early leaves a data size past the end; keep what is there.
            int available = (int)Math.Min(size, (uint)(data.Length - body));
            // Decoding waits until the loop ends, so the two chunks may come in either order; a
            // repeated one replaces the earlier, and other tags are skipped.
            if (HasTag(data, pos, "fmt ")) format = ReadFormat(data.Slice(body, available));
            else if (HasTag(data, pos, "data")) { samples = data.Slice(body, available); haveData = true; }
            // Chunk bodies are padded to an even length: a 5-byte body moves the position on by 6.
            pos = body + available + (available & 1);
        }
        if (format is not { } f) throw new InvalidDataException("no fmt chunk");
        if (!haveData) throw new InvalidDataException("no data chunk");

        // Whole frames only: 10 bytes with a block size of 4 give 2 frames, and the last 2 bytes
        // are dropped. ReadFormat guarantees a block size of at least 1.
        int frames = samples.Length / f.BlockAlign;
        if (frames == 0) throw new InvalidDataException("no samples");
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0;
            for (int c = 0; c < f.Channels; c++)
                sum += ReadSample(samples.Slice(i * f.BlockAlign + c * f.BytesPerSample, f.BytesPerSample), f.IsFloat);
            // The average, unlike the sum, stays within -1..1 when several channels peak together.
            mono[i] = sum / f.Channels;
        }
        return AudioClip.FromSamples(name, Resample(mono, f.SampleRate, targetRate), targetRate);
    }

    /// <summary>Linear-interpolation resampling; good enough for effects recorded at a common rate.</summary>
    public static float[] Resample(float[] input, int fromRate, int toRate)
    {
        // Hands back the caller's own array, not a copy.
        if (fromRate == toRate || input.Length == 0) return input;
        // The product is taken as a long because samples times rate can exceed an int.
        int outLength = Math.Max(1, (int)((long)input.Length * toRate / fromRate));
        var output = new float[outLength];
        double step = (double)fromRate / toRate;
        for (int i = 0; i < outLength; i++)
        {
            // Going from 22050 to 44100 the step is 0.5, so output 3 reads 1.5, halfway between
            // inputs 1 and 2. Past the last input both indices clamp to it, which holds its value.
            double src = i * step;
            int a = (int)src;
            int b = Math.Min(a + 1, input.Length - 1);
            float t = (float)(src - a);
            output[i] = input[Math.Min(a, input.Length - 1)] * (1 - t) + input[b] * t;
        }
        return output;
    }

    private readonly record struct Format(int Channels, int SampleRate, int BlockAlign, int BytesPerSample, bool IsFloat);

    private static Format ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new InvalidDataException("fmt chunk too short");
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == FormatExtensible)
        {
            // The extensible form keeps the real encoding tag at offset 24, hence at least 26
            // bytes.
            if (fmt.Length < 26) throw new InvalidDataException("extensible fmt chunk too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }
        if (channels < 1 || channels > MaxChannels) throw new InvalidDataException($"{channels} channels");
        if (rate < 1000 || rate > 384000) throw new InvalidDataException($"sample rate {rate}");
        bool isFloat = tag == FormatFloat;
        if (tag != FormatPcm && !isFloat) throw new InvalidDataException($"unsupported encoding {tag}");
        bool validBits = isFloat ? bits is 32 or 64 : bits is 8 or 16 or 24 or 32;
        if (!validBits) throw new InvalidDataException($"unsupported {bits}-bit samples");
        int bytesPerSample = bits / 8;
        // Keeps each channel's slice inside its frame. A larger block is accepted, and its extra
        // bytes are skipped.
        if (blockAlign < channels * bytesPerSample) throw new InvalidDataException($"block size {blockAlign}");
        return new Format(channels, rate, blockAlign, bytesPerSample, isFloat);
    }

    private static float ReadSample(ReadOnlySpan<byte> s, bool isFloat)
    {
        if (isFloat)
        {
            double v = s.Length == 4 ? BinaryPrimitives.ReadSingleLittleEndian(s) : BinaryPrimitives.ReadDoubleLittleEndian(s);
            // NaN or infinity becomes silence, so it cannot spread through the channel average and
            // resampling.
            return double.IsFinite(v) ? (float)Math.Clamp(v, -1, 1) : 0f;
        }
        // 8-bit samples are unsigned around 128, so 0 gives -1. The 24-bit case fills the top
        // three bytes of an int and shifts back down to extend the sign: FF FF FF becomes -1, not
        // 16777215.
        return s.Length switch
        {
            1 => (s[0] - 128) / 128f,
            2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            3 => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
        };
    }

    private static bool HasTag(ReadOnlySpan<byte> data, int at, string tag)
    {
        // The caller must make sure four bytes exist at the offset; the match is case-sensitive
        // and includes the trailing space of "fmt ".
        for (int i = 0; i < 4; i++) if (data[at + i] != tag[i]) return false;
        return true;
    }

    private static void WriteTag(Span<byte> data, int at, string tag)
    {
        for (int i = 0; i < 4; i++) data[at + i] = (byte)tag[i];
    }
}
