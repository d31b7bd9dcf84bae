/*
 * Defines kinds for props that act by themselves. Four go through KindTemplates.Prop, which puts
 * them on the Prop layer and pairs a look with a set-up step that attaches the behaviour. The rat
 * is written out in full because it goes without a collider and names the group it belongs to.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Game.KindTemplates;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Props that follow the monster and the lights (a shaking vase, a television, a computer, a lamp), and the rats.</summary>
public static class HauntedProps
{
    /// <summary>
    /// Static fields are set in textual order, so the sizes must stay above the kinds that read
    /// them; placed below, they would still be zero when read.
    /// </summary>
    private static readonly Vector3 VaseSize = new(0.4f, 0.6f, 0.4f);
    private static readonly Vector3 LampSize = new(0.3f, 0.6f, 0.3f);

    public static readonly LevelKind ShakingItem = Prop("ShakingItem", VaseSize,
        ModelUnits.Look(PropModels.Vase, VaseSize, new LevelMaterial("Vase", Engine.Color.White)), (go, _) => go.AddComponent<ShakingItem>());
    public static readonly LevelKind StaticTv = Prop("StaticTv", new Vector3(0.8f, 0.6f, 0.5f), KindMaterials.BoxOf(KindMaterials.Lacquer), PropSetUps.StaticTv);
    public static readonly LevelKind BlackoutPc = Prop("BlackoutPc", new Vector3(0.5f, 0.4f, 0.4f), KindMaterials.BoxOf(KindMaterials.Beige), PropSetUps.BlackoutPc);
    /// <summary>
    /// LampSize goes to both the model and the kind, which keeps mesh and default size in step.
    /// </summary>
    public static readonly LevelKind Lamp = Prop("Lamp", LampSize,
        ModelUnits.Look(PropModels.Lamp, LampSize, new LevelMaterial("Shade", Engine.Color.White, Emission: new Color(0.1f, 0.07f, 0.03f))),
        (go, _) => go.AddComponent<AtticLamp>());

    /// <summary>One of the rats eating in its "group" volume.</summary>
    public static readonly LevelKind Rat = new("Rat", LevelKindShape.Solid)
    {
        HasCollider = false, Size = new(0.1f, 0.12f, 0.3f),
        Attributes = [Reference("group", true, "EatingRats")],
        Look = KindMaterials.BoxOf(new LevelMaterial("Rat", new Color(0.3f, 0.27f, 0.26f), "Plaster", 12)).Show,
        SetUp = MonsterKinds.SetUpRat,
    };
}
