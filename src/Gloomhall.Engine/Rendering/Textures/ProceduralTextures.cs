using System.Collections.Concurrent;

namespace Gloomhall.Engine;

/// <summary>
/// Surfaces painted from code: each is made once per seed and cached, and tiles seamlessly.
/// Colours are kept mid-dark so that baked light and the darkness decide how bright a place looks.
/// </summary>
public static class ProceduralTextures
{
    public const int Size = 256;

    private static readonly ConcurrentDictionary<(string kind, int seed), Lazy<Texture2D>> Cache = new();

    public static Texture2D Wallpaper(int seed = 0) => Get("Wallpaper", seed);
    public static Texture2D WoodenFloor(int seed = 0) => Get("WoodenFloor", seed);
    public static Texture2D Tiles(int seed = 0) => Get("Tiles", seed);
    public static Texture2D Plaster(int seed = 0) => Get("Plaster", seed);
    public static Texture2D Concrete(int seed = 0) => Get("Concrete", seed);
    public static Texture2D Metal(int seed = 0) => Get("Metal", seed);
    public static Texture2D Linoleum(int seed = 0) => Get("Linoleum", seed);

    /// <summary>Flaking gloss paint, grey so that a tint gives its colour.</summary>
    public static Texture2D Paint(int seed = 0) => Get("Paint", seed);

    /// <summary>Two coats of paint, dark below and pale above; one repeat is one storey of wall.</summary>
    public static Texture2D WardWall(int seed = 0) => Get("WardWall", seed);

    /// <summary>Painted concrete blocks in courses; one repeat is one storey of wall.</summary>
    public static Texture2D Blockwork(int seed = 0) => Get("Blockwork", seed);

    /// <summary>Painted blocks with a blue coat below a cream one; one repeat is one storey of wall.</summary>
    public static Texture2D SchoolWall(int seed = 0) => Get("SchoolWall", seed);

    /// <summary>Paints the default set ahead of the first level so no frame waits for it.</summary>
    public static void Warm()
    {
        Parallel.Invoke(
            () => Wallpaper(), () => WoodenFloor(), () => Tiles(),
            () => Plaster(), () => Concrete(), () => Metal(),
            () => Linoleum(), () => Paint(), () => WardWall(),
            () => Blockwork(), () => SchoolWall());
    }

    /// <summary>The names <see cref="Create"/> takes.</summary>
    public static IReadOnlyList<string> Kinds { get; } = ["Wallpaper", "WoodenFloor", "Tiles", "Plaster", "Concrete", "Metal", "Linoleum", "Paint", "WardWall", "Blockwork", "SchoolWall"];

    /// <summary>Paints a fresh, uncached texture of a kind in <see cref="Kinds"/>.</summary>
    public static Texture2D Create(string kind, int seed)
    {
        Action<Texture2D, int> paint = kind switch
        {
            "Wallpaper" => WallpaperPainter.Paint,
            "WoodenFloor" => WoodPainter.Paint,
            "Tiles" => TilePainter.Paint,
            "Plaster" => StonePainter.Plaster,
            "Concrete" => StonePainter.Concrete,
            "Metal" => StonePainter.Metal,
            "Linoleum" => LinoleumPainter.Paint,
            "Paint" => PaintPainter.Paint,
            "WardWall" => PaintPainter.WardWall,
            "Blockwork" => BlockworkPainter.Plain,
            "SchoolWall" => BlockworkPainter.SchoolWall,
            _ => throw new ArgumentException($"No procedural texture '{kind}'; known: {string.Join(", ", Kinds)}.", nameof(kind)),
        };
        var tex = new Texture2D(Size, Size, $"{kind}{seed}");
        paint(tex, seed);
        tex.Apply();
        return tex;
    }

    private static Texture2D Get(string kind, int seed) =>
        Cache.GetOrAdd((kind, seed), key => new Lazy<Texture2D>(() => Create(key.kind, key.seed))).Value;

    internal static Color32 Rgb(float r, float g, float b) =>
        new(ToByte(r), ToByte(g), ToByte(b), 255);

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
