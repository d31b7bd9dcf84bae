using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>Things that dress a room and stand in nobody's way: nothing touches them and nothing drives them, so they bake with the walls.</summary>
public static class Decor
{
    public static readonly LevelKind Painting = Still("Painting", new Vector3(0.7f, 0.9f, 0.05f), RoomModels.Painting);
    public static readonly LevelKind Rug = Still("Rug", new Vector3(2.0f, 0.01f, 3.0f), RoomModels.Rug);
    public static readonly LevelKind Chandelier = Still("Chandelier", new Vector3(0.9f, 0.8f, 0.9f), RoomModels.Chandelier);

    private static LevelKind Still(string name, Vector3 size, Func<Vector3, Mesh> model) =>
        new(name, LevelKindShape.Solid)
        {
            HasCollider = false, Size = size, Look = ModelUnits.Look(model, size, ModelMaterials.Furnishings).Show,
        };
}
