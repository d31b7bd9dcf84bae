namespace Gloomhall.Levels;

/// <summary>The surface names a level file may use for floors, walls, stairs and furniture.</summary>
public static class LevelMaterials
{
    public static readonly IReadOnlyList<string> Names =
    [
        "plaster", "wallpaper", "wallpaperRed", "wallpaperGreen", "panel", "wood", "darkwood", "parquet",
        "marble", "tile", "stone", "brick", "carpet", "carpetRed", "fabric", "metal", "attic",
        "linoleum", "linoleumBlue", "paintGreen", "paintCream", "wardWall", "tileWhite", "tileGreen",
        "blockPaint", "schoolWall",
    ];

    public static bool IsKnown(string name) => Names.Contains(name);
}
