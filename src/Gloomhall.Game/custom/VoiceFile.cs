using System.Buffers.Binary;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A WAV or OGG file taken as the Custom monster's voice where there is no microphone, checked as a
/// face picture is: an existing regular file within <see cref="MaxBytes"/>, its signature, and the
/// length its header gives within <see cref="MaxSeconds"/>, all before anything decodes it. The
/// voice keeps the first <see cref="CustomRozuviAudio.RecordingSeconds"/> seconds, as a recording would.
/// </summary>
public static class VoiceFile
{
    public const long MaxBytes = 8L * 1024 * 1024;
    public const float MaxSeconds = 30f;

    /// <summary>Decodes Ogg Vorbis bytes into mono samples at the given rate; the platform sets it. Null: OGG is not taken.</summary>
    public static Func<byte[], int, AudioClip?>? oggDecoder;

    /// <exception cref="FileRefusal">The file is not a sound the game takes; the reason says why.</exception>
    public static AudioClip Read(string path)
    {
        var bytes = CheckedFile.Read(path, MaxBytes, "sound file");
        return Decode(bytes, Path.GetFileName(path));
    }

    public static AudioClip Decode(byte[] bytes, string name)
    {
        float seconds = bytes.AsSpan().StartsWith("RIFF"u8) ? WavSeconds(bytes, name)
            : bytes.AsSpan().StartsWith("OggS"u8) ? OggSeconds(bytes, name)
            : throw new FileRefusal($"'{name}' is neither a WAV nor an OGG sound.");
        if (seconds <= 0.05f) throw new FileRefusal($"'{name}' holds no sound to speak of.");
        if (seconds > MaxSeconds) throw new FileRefusal($"'{name}' lasts {seconds:0} s; a voice may last at most {MaxSeconds:0} s.");
        AudioClip? clip;
        int rate = CustomRozuviAudio.SampleRate;
        if (bytes[0] == (byte)'R')
        {
            try { clip = WavFile.Parse(bytes, CustomRozuviAudio.ClipName, rate); }
            catch (InvalidDataException e) { throw new FileRefusal($"'{name}' is a damaged WAV: {e.Message}."); }
        }
        else
        {
            if (oggDecoder == null) throw new FileRefusal("OGG sounds cannot be read in this build; choose a WAV.");
            clip = oggDecoder(bytes, rate) ?? throw new FileRefusal($"'{name}' is a damaged OGG sound.");
        }
        return FirstSeconds(clip, CustomRozuviAudio.RecordingSeconds);
    }

    private static AudioClip FirstSeconds(AudioClip clip, float seconds)
    {
        int keep = (int)(seconds * clip.SampleRate);
        return clip.Samples.Length <= keep ? AudioClip.FromSamples(CustomRozuviAudio.ClipName, clip.Samples, clip.SampleRate)
            : AudioClip.FromSamples(CustomRozuviAudio.ClipName, clip.Samples[..keep], clip.SampleRate);
    }

    /// <summary>The length from the format and the data chunk's size.</summary>
    private static float WavSeconds(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 12 || !data.Slice(8, 4).SequenceEqual("WAVE"u8)) throw new FileRefusal($"'{name}' is not a WAV sound.");
        int blockAlign = 0, rate = 0;
        long dataBytes = -1;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var tag = data.Slice(pos, 4);
            long available = Math.Min(size, data.Length - pos - 8);
            if (tag.SequenceEqual("fmt "u8) && available >= 16)
            {
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(pos + 10)..]);
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 12)..]), int.MaxValue);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(data[(pos + 20)..]);
                if (channels is < 1 or > 8 || rate is < 8000 or > 192000 || blockAlign == 0)
                    throw new FileRefusal($"'{name}' has a sound format the game does not play ({channels} channels at {rate} Hz).");
            }
            else if (tag.SequenceEqual("data"u8)) dataBytes = available;
            pos += 8 + (int)available + (int)(available & 1);
        }
        if (rate == 0) throw new FileRefusal($"'{name}' is a damaged WAV: it has no format.");
        if (dataBytes < 0) throw new FileRefusal($"'{name}' is cut short: it has no sound data.");
        return dataBytes / blockAlign / (float)rate;
    }

    /// <summary>The rate from the Vorbis identification header, the length from the last page's granule position.</summary>
    private static float OggSeconds(ReadOnlySpan<byte> data, string name)
    {
        // The first page holds one packet: 0x01 "vorbis", version, channels, rate.
        if (data.Length < 27) throw new FileRefusal($"'{name}' is cut short.");
        int segments = data[26];
        int packet = 27 + segments;
        if (data.Length < packet + 16 || data[packet] != 1 || !data.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw new FileRefusal($"'{name}' is an OGG file without Vorbis sound.");
        int channels = data[packet + 11];
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(data[(packet + 12)..]);
        if (channels is < 1 or > 8 || rate is < 8000 or > 192000)
            throw new FileRefusal($"'{name}' has a sound format the game does not play ({channels} channels at {rate} Hz).");
        int last = data.LastIndexOf("OggS"u8);
        if (last <= 0 || last + 14 > data.Length) throw new FileRefusal($"'{name}' is cut short: it ends after its header.");
        long granule = BinaryPrimitives.ReadInt64LittleEndian(data[(last + 6)..]);
        if (granule <= 0) throw new FileRefusal($"'{name}' is cut short: its length is unknown.");
        return granule / (float)rate;
    }
}
