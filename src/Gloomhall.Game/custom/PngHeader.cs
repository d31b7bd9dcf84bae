using System.Buffers.Binary;

namespace Gloomhall.Game;

/// <summary>
/// What the first chunk of a PNG says about the picture, checked before anything decodes it: the
/// signature, an IHDR chunk of the right length with a matching checksum, and a size within
/// <see cref="MaxSide"/>. A picture that claims 30,000 pixels is refused here, not by running out
/// of memory in the decoder.
/// </summary>
public readonly record struct PngHeader(int Width, int Height)
{
    public const long MaxBytes = 20L * 1024 * 1024;
    public const int MaxSide = 8192;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads <paramref name="path"/> and checks it as a PNG; the bytes are what is decoded.</summary>
    public static (PngHeader Header, byte[] Bytes) ReadFile(string path)
    {
        var bytes = CheckedFile.Read(path, MaxBytes, "PNG picture");
        return (Parse(bytes, path), bytes);
    }

    public static PngHeader Parse(ReadOnlySpan<byte> data, string name)
    {
        // Signature, then IHDR: length 13, type, 13 bytes of data, CRC.
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature))
            throw new FileRefusal($"'{name}' is not a PNG picture.");
        const int ihdr = 8;
        if (data.Length < ihdr + 8 + 13 + 4) throw new FileRefusal($"'{name}' is cut short: it ends before the picture's size.");
        if (BinaryPrimitives.ReadUInt32BigEndian(data[ihdr..]) != 13 || !data.Slice(ihdr + 4, 4).SequenceEqual("IHDR"u8))
            throw new FileRefusal($"'{name}' is a damaged PNG: it does not begin with its header.");
        uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(ihdr + 8 + 13)..]);
        if (crc != Crc32(data.Slice(ihdr + 4, 4 + 13)))
            throw new FileRefusal($"'{name}' is a damaged PNG: its header's checksum is wrong.");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(data[(ihdr + 8)..]);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(data[(ihdr + 12)..]);
        if (width == 0 || height == 0) throw new FileRefusal($"'{name}' is a PNG of no pixels.");
        if (width > MaxSide || height > MaxSide)
            throw new FileRefusal($"'{name}' is {width} x {height} pixels; a face may be at most {MaxSide} pixels on a side.");
        if (data.IndexOf("IDAT"u8) < 0 || data.IndexOf("IEND"u8) < 0)
            throw new FileRefusal($"'{name}' is cut short: its pixels are missing.");
        return new PngHeader((int)width, (int)height);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>The chunk checksum of PNG (CRC-32, as in zlib).</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
