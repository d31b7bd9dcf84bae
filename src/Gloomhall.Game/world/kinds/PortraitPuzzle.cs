using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Game.KindTemplates;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>The portraits that are turned in the right order, and the wardrobe that then slides off the secret doorway.</summary>
public static class PortraitPuzzle
{
    private static readonly Vector3 PortraitSize = new(0.6f, 0.8f, 0.06f);

    /// <summary>Its "End" is the picture turned on its nail.</summary>
    public static readonly LevelKind Portrait = new("Portrait", LevelKindShape.Solid)
    {
        Layer = Layers.Interactable, Size = PortraitSize,
        Attributes = [Integer("index", min: 0, max: 3), Number("turn", 180f, -360f, 360f)],
        Look = ModelUnits.Look(RoomModels.Painting, PortraitSize, ModelMaterials.Furnishings).Show,
        Parts = OpenPose(def => new Vector3(0, 0, def.Number("turn"))),
        SetUp = (go, def) => go.AddComponent<Portrait>().portraitIndex = def.Integer("index"),
    };

    /// <summary>
    /// Slides to the separate "SecretWardrobeEnd" (its "end" reference) once the portraits are solved;
    /// while it stands in front of the doorway, agents go round it.
    /// </summary>
    public static readonly LevelKind SecretWardrobe = new("SecretWardrobe", LevelKindShape.Solid)
    {
        Size = Furniture.WardrobeSize,
        Moves = true,
        Attributes = [Number("endX"), Number("endZ")],
        Parts = (build, obj) => build.Apart(obj, "SecretWardrobeEnd", "end",
            build.OnFloor(obj.Floor, obj.Definition.Number("endX"), obj.Definition.Number("endZ"))),
        Colliders = (build, obj) =>
        {
            var size = obj.Definition.Size;
            LevelColliders.Standing(obj.GameObject, size, trigger: false);
            LevelColliders.Obstacle(obj.GameObject, new Vector3(0, size.Y * 0.5f, 0), size);
        },
        Look = Furniture.WardrobeLook.Show,
        SetUp = (go, _) => go.AddComponent<PortraitsMinigame>(),
    };
}
