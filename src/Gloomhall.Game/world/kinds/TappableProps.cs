using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Things in the house the player may tap: the piano, the music box, a candle, the globe, the telephone.</summary>
public static class TappableProps
{
    private static readonly LevelSolidLook Lacquer = KindMaterials.BoxOf(KindMaterials.Lacquer);

    private static readonly Vector3 PianoSize = new(1.6f, 1.2f, 0.7f);
    private static readonly Vector3 CandleSize = new(0.08f, 0.3f, 0.08f);
    private static readonly Vector3 GlobeSize = new(0.5f, 0.9f, 0.5f);

    public static readonly LevelKind Piano = KindTemplates.Furniture("Piano", PianoSize, container: false,
        ModelUnits.Look(FurnitureModels.Piano, PianoSize, ModelMaterials.Furnishings));
    public static readonly LevelKind MusicBox = KindTemplates.Furniture("MusicBox", new Vector3(0.25f, 0.15f, 0.2f), container: false,
        KindMaterials.BoxOf(KindMaterials.Cabinet));
    public static readonly LevelKind Candle = KindTemplates.Furniture("Candle", CandleSize, container: false,
        ModelUnits.Look(FurnitureModels.Candlestick, CandleSize, new LevelMaterial("Candle", Engine.Color.White, Emission: new Color(0.25f, 0.15f, 0.05f))));
    public static readonly LevelKind Globe = KindTemplates.Furniture("Globe", GlobeSize, container: false,
        ModelUnits.Look(PropModels.Globe, GlobeSize, ModelMaterials.Furnishings));

    /// <summary>A receiver that rings from its "phone" volume.</summary>
    public static readonly LevelKind Call = KindTemplates.Furniture("Call", new Vector3(0.22f, 0.1f, 0.1f), container: false, Lacquer,
        attributes: [Reference("phone", true, "Phone")]);
}
