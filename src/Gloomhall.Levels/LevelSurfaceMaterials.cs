/*
 * Turns a surface name into a Material by way of one fixed table. For finds the name's row, has
 * Texture generate the image from the row's kind and seed, and takes the tint and tiling from the
 * rest. Has answers from the same table, so a name added there is known to both.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The look of each surface name a level file may use: a procedural texture, a tint, and how many
/// metres one repeat of the texture covers (surfaces carry texture coordinates in world metres).
/// </summary>
public static class LevelSurfaceMaterials
{
    /// <summary>
    /// The seed goes to the texture generator, so rows can share a kind and still differ, as the
    /// three wallpapers do.
    /// </summary>
    private readonly record struct Look(string Texture, int Seed, Color Tint, float Metres);

    /// <summary>
    /// Names match by exact case, so 'Wood' is not 'wood'.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new(StringComparer.Ordinal)
    {
        ["plaster"] = new("Plaster", 0, new Color(0.92f, 0.88f, 0.8f), 2.5f),
        ["wallpaper"] = new("Wallpaper", 2, Color.White, 1.6f),
        ["wallpaperRed"] = new("Wallpaper", 0, Color.White, 1.6f),
        ["wallpaperGreen"] = new("Wallpaper", 1, Color.White, 1.6f),
        ["panel"] = new("WoodenFloor", 4, new Color(0.75f, 0.62f, 0.55f), 1.2f),
        ["wood"] = new("WoodenFloor", 1, Color.White, 1.0f),
        ["darkwood"] = new("WoodenFloor", 2, new Color(0.55f, 0.44f, 0.4f), 1.0f),
        ["parquet"] = new("WoodenFloor", 0, new Color(1f, 0.9f, 0.78f), 0.8f),
        ["marble"] = new("Tiles", 1, new Color(0.95f, 0.93f, 0.9f), 2.4f),
        ["tile"] = new("Tiles", 0, new Color(0.85f, 0.92f, 0.92f), 1.0f),
        ["stone"] = new("Concrete", 1, new Color(0.8f, 0.76f, 0.7f), 2f),
        ["brick"] = new("Concrete", 2, new Color(0.75f, 0.45f, 0.36f), 1.5f),
        ["carpet"] = new("Plaster", 3, new Color(0.45f, 0.4f, 0.55f), 1.5f),
        ["carpetRed"] = new("Plaster", 4, new Color(0.6f, 0.22f, 0.2f), 1.5f),
        ["fabric"] = new("Plaster", 5, new Color(0.55f, 0.5f, 0.45f), 1f),
        ["metal"] = new("Metal", 0, Color.White, 1.5f),
        ["attic"] = new("WoodenFloor", 3, new Color(0.7f, 0.62f, 0.55f), 1.4f),
        ["linoleum"] = new("Linoleum", 0, Color.White, 3f),
        ["linoleumBlue"] = new("Linoleum", 1, new Color(0.78f, 0.88f, 1f), 3f),
        ["paintGreen"] = new("Paint", 0, new Color(0.7f, 1f, 0.84f), 2.2f),
        ["paintCream"] = new("Paint", 1, new Color(1f, 0.95f, 0.8f), 2.2f),
        ["wardWall"] = new("WardWall", 0, Color.White, 3.4f),
        ["tileWhite"] = new("Tiles", 3, new Color(1f, 0.98f, 0.95f), 0.6f),
        ["tileGreen"] = new("Tiles", 4, new Color(0.74f, 1f, 0.88f), 0.6f),
        ["blockPaint"] = new("Blockwork", 0, Color.White, 3.4f),
        ["schoolWall"] = new("SchoolWall", 0, Color.White, 3.4f),
    };

    /// <summary>A fresh material for a surface; an unknown name (which the level check refuses) shows as plaster.</summary>
    public static Material For(string surface)
    {
        // The fallback is looked up on each call, even for a known name, so without the 'plaster'
        // row every call would throw.
        var look = Looks.GetValueOrDefault(surface, Looks["plaster"]);
        // Texture coordinates are in metres, so tiling is repeats per metre: plaster at 2.5 m
        // gives 0.4, and a 5 m wall shows two repeats. Metres must not be zero.
        float tiling = 1f / look.Metres;
        return new Material(surface)
        {
            Texture = Texture(look.Texture, look.Seed),
            Color = look.Tint,
            Tiling = new Vector2(tiling, tiling),
        };
    }

    public static bool Has(string surface) => Looks.ContainsKey(surface);

    /// <summary>
    /// The 'Plaster' kind has no case and takes the default, as would any kind not listed, so a new
    /// kind needs a case here.
    /// </summary>
    private static Texture2D Texture(string kind, int seed) => kind switch
    {
        "Wallpaper" => ProceduralTextures.Wallpaper(seed),
        "WoodenFloor" => ProceduralTextures.WoodenFloor(seed),
        "Tiles" => ProceduralTextures.Tiles(seed),
        "Concrete" => ProceduralTextures.Concrete(seed),
        "Metal" => ProceduralTextures.Metal(seed),
        "Linoleum" => ProceduralTextures.Linoleum(seed),
        "Paint" => ProceduralTextures.Paint(seed),
        "WardWall" => ProceduralTextures.WardWall(seed),
        "Blockwork" => ProceduralTextures.Blockwork(seed),
        "SchoolWall" => ProceduralTextures.SchoolWall(seed),
        _ => ProceduralTextures.Plaster(seed),
    };
}
