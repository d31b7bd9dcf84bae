namespace Gloomhall.Engine;

/// <summary>
/// RGBA pixels kept on the CPU; the platform uploads them when first drawn and again after
/// <see cref="Apply"/>. Row 0 is the bottom row, so UV (0, 0) is the first pixel.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly int _width;
    private readonly int _height;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        _width = width;
        _height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public override int Width => _width;
    public override int Height => _height;

    /// <summary>Pixels row by row from the bottom; edit them, then call <see cref="Apply"/>.</summary>
    public Color32[] Pixels { get; }

    public bool MipMaps { get; set; } = true;

    public Color32 GetPixel(int x, int y) => Pixels[y * _width + x];

    public void SetPixel(int x, int y, Color32 c) => Pixels[y * _width + x] = c;

    /// <summary>Marks the pixels changed so the platform uploads them again.</summary>
    public void Apply() => Version++;
}
