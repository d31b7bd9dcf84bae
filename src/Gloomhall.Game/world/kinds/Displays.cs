using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Things that only show: the potions' legend icons and the portrait sketches. They have no body.</summary>
public static class Displays
{
    public static readonly LevelKind Potion0 = Icon("Potion0",
        new LevelMaterial("Potion0", new Color(0.3f, 0.85f, 0.45f), Emission: new Color(0.03f, 0.12f, 0.05f)));
    public static readonly LevelKind Potion1 = Icon("Potion1",
        new LevelMaterial("Potion1", new Color(0.6f, 0.3f, 0.85f), Emission: new Color(0.08f, 0.03f, 0.12f)));

    public static readonly LevelKind Sketch = new("Sketch", LevelKindShape.Solid)
    {
        HasCollider = false, Size = new(0.3f, 0.4f, 0.02f),
        Attributes = [Integer("index", min: 0, max: 3)],
        Look = KindMaterials.BoxOf(new LevelMaterial("Sketch", new Color(0.9f, 0.86f, 0.72f), "Plaster", 9)).Show,
    };

    /// <summary>A legend icon, found by its tag. It keeps a renderer of its own (a set-up, so it is not baked): the potions colour it at level start.</summary>
    private static LevelKind Icon(string name, LevelMaterial material) => new(name, LevelKindShape.Solid)
    {
        Tag = name, HasCollider = false, Size = new(0.25f, 0.25f, 0.03f), Look = KindMaterials.BoxOf(material).Show, SetUp = (_, _) => { },
    };
}
