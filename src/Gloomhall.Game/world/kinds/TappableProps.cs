/*
 * Declares the tappable house props as level kinds, each pairing a size and a look with the
 * `PropSetUps` method that gives it its behaviour. Modelled props pass one size twice, to the kind
 * and to the look, so that the mesh fits its object; the rest are plain boxes in a shared
 * material. Static fields initialise from top to bottom, so the sizes and materials must stay
 * above the kinds that read them.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Things in the house the player may tap: the piano, the music box, a candle, the globe, the printer, the telephone.</summary>
public static class TappableProps
{
    private static readonly LevelSolidLook Lacquer = KindMaterials.BoxOf(KindMaterials.Lacquer);

    private static readonly Vector3 PianoSize = new(1.6f, 1.2f, 0.7f);
    /// <summary>
    /// The candlestick model takes 0.14 for the stick and 0.045 for the flame, which leaves 0.3 -
    /// 0.185 = 0.115 m of wax.
    /// </summary>
    private static readonly Vector3 CandleSize = new(0.08f, 0.3f, 0.08f);
    private static readonly Vector3 GlobeSize = new(0.5f, 0.9f, 0.5f);

    /// <summary>
    /// Shared by the candle's look and its set-up, hence the lambda there.
    /// </summary>
    private static readonly LevelMaterial CandleWax = new("Candle", Engine.Color.White, Emission: new Color(0.25f, 0.15f, 0.05f));

    public static readonly LevelKind Piano = KindTemplates.Tappable("Piano", PianoSize,
        ModelUnits.Look(FurnitureModels.Piano, PianoSize, ModelMaterials.Furnishings), PropSetUps.Piano);
    public static readonly LevelKind MusicBox = KindTemplates.Tappable("MusicBox", new Vector3(0.25f, 0.15f, 0.2f),
        KindMaterials.BoxOf(KindMaterials.Cabinet), PropSetUps.MusicBox);
    public static readonly LevelKind Candle = KindTemplates.Tappable("Candle", CandleSize,
        ModelUnits.Look(FurnitureModels.Candlestick, CandleSize, CandleWax), (go, def) => PropSetUps.Candle(go, def, CandleWax));
    public static readonly LevelKind Globe = KindTemplates.Tappable("Globe", GlobeSize,
        ModelUnits.Look(PropModels.Globe, GlobeSize, ModelMaterials.Furnishings), PropSetUps.Globe);

    public static readonly LevelKind Printer = KindTemplates.Tappable("Printer", new Vector3(0.45f, 0.22f, 0.38f),
        KindMaterials.BoxOf(KindMaterials.Beige), PropSetUps.Printer);

    /// <summary>A receiver that rings from its "phone" volume.</summary>
    public static readonly LevelKind Call = KindTemplates.Tappable("Call", new Vector3(0.22f, 0.1f, 0.1f), Lacquer, PropSetUps.Call,
        Reference("phone", true, "Phone"));
}
