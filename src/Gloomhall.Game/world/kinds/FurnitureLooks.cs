/*
 * Fills a level kind registry with the model names a furniture line can choose, each paired with a
 * mesh builder and the same material. GameLevelKinds.Create calls it first, on a new registry,
 * then chains the object kinds onto what comes back.
 */
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>The models a level's <c>furniture</c> lines may wear (<c>model=bed</c>), all over the shared atlas.</summary>
public static class FurnitureLooks
{
    /// <summary>
    /// Changes the registry it is given instead of building another, so earlier entries stay.
    /// </summary>
    public static LevelKindRegistry AddTo(LevelKindRegistry kinds)
    {
        kinds.FurnitureModels
            .Add(new LevelFurnitureModel("bed", RoomModels.Bed, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("headboard", RoomModels.Headboard, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("chair", RoomModels.Chair, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("table", RoomModels.Table, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("bookshelf", RoomModels.Bookshelf, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("sideboard", RoomModels.Sideboard, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("sofa", RoomModels.Sofa, ModelMaterials.Furnishings))
            .Add(new LevelFurnitureModel("cabinet", FurnitureModels.Cabinet, ModelMaterials.Furnishings));
        // The chain above runs on FurnitureModels, so the registry itself is returned.
        return kinds;
    }
}
