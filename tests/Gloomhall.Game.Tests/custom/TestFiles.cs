using System.Buffers.Binary;
using System.IO.Compression;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.custom;

/// <summary>Small PNG and sound files written for a test, and a folder that goes with the test.</summary>
internal sealed class TestFiles : IDisposable
{
    public TestFiles() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), $"gloomhall-custom-{Guid.NewGuid():N}");

    public string PathOf(string name) => Path.Combine(Folder, name);

    public string Write(string name, byte[] bytes)
    {
        var path = PathOf(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>An RGBA PNG; <paramref name="pixel"/> gets (x, y) with y = 0 the top row.</summary>
    public static byte[] Png(int width, int height, Func<int, int, Color32> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0); // no filter
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                raw.Write([c.R, c.G, c.B, c.A]);
            }
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);
        return PngWith(width, height, packed.ToArray());
    }

    /// <summary>A PNG whose header claims <paramref name="width"/> × <paramref name="height"/> around the given compressed pixels.</summary>
    public static byte[] PngWith(int width, int height, byte[] idat)
    {
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bits
        ihdr[9] = 6; // RGBA
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", idat);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, PngHeader.Crc32([.. head.AsSpan(4).ToArray(), .. data]));
        s.Write(crc);
    }

    /// <summary>A picture that cannot be mistaken for Rozuvi: a green left half, a blue right half, a red top-left corner.</summary>
    public static byte[] FacePng(int width = 64, int height = 64) => Png(width, height, (x, y) =>
        x < width / 4 && y < height / 4 ? new Color32(255, 0, 0, 255)
        : x < width / 2 ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 255, 255));

    /// <summary>A mono 16-bit WAV of <paramref name="seconds"/> of a tone.</summary>
    public static byte[] Wav(float seconds, int rate = 22050)
    {
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(i * 0.05f);
        return WavFile.ToBytes(AudioClip.FromSamples("tone", samples, rate));
    }
}
