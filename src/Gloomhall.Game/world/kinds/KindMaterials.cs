using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>Materials that kinds of different subjects share, so they merge into one draw when baked.</summary>
public static class KindMaterials
{
    public static readonly LevelMaterial Cabinet = new("Cabinet", new Color(0.6f, 0.45f, 0.36f), "WoodenFloor", 5);
    public static readonly LevelMaterial Lacquer = new("Lacquer", new Color(0.12f, 0.11f, 0.11f), "Metal", 5);
    public static readonly LevelMaterial Beige = new("Beige", new Color(0.7f, 0.66f, 0.56f), "Plaster", 11);
    public static readonly LevelMaterial Boards = new("Boards", new Color(0.5f, 0.42f, 0.36f), "WoodenFloor", 7);

    public static LevelSolidLook BoxOf(LevelMaterial material) => new(LevelUnitShapes.Box, material);
}
