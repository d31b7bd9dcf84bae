using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Puts the potions into a level scene once its player, HUD and monsters stand: the darkness
/// settings, the six effects in the level's tables, the bottle and legend colours, the money-bag
/// camera with the bags' glow copies, and the effect badge beside the countdown.
/// </summary>
public static class PotionSetup
{
    public const string RootName = "Potions";
    public const string MoneyBagsCameraName = "MoneyBagsCamera";
    public const string BagGlowName = "BagsVisionGlow";
    /// <summary>After the player's camera, before the flying pickups.</summary>
    public const float MoneyBagsCameraDepth = 5f;
    /// <summary>The glow shows bags across the house, well past where the darkness ends the view.</summary>
    public const float MoneyBagsCameraFarClip = 60f;

    public const int CloakSeconds = 15;
    public const int LimitedVisionSeconds = 20;
    public const int SprintSeconds = 45;
    public const int MoneyBagsVisionSeconds = 12;
    public const int ExtraEyesSeconds = 10;
    public const int DrunkSeconds = 15;

    public static readonly Color Green = new(0.2f, 0.85f, 0.3f);
    public static readonly Color Red = new(0.9f, 0.16f, 0.12f);
    public static readonly Color CloakColor = new(0.45f, 0.6f, 1f);
    public static readonly Color DrunkColor = new(0.95f, 0.62f, 0.2f);
    public static readonly Color LimitedVisionColor = new(0.7f, 0.55f, 0.9f);
    public static readonly Color MoneyBagsColor = new(1f, 0.84f, 0.3f);
    private static readonly Color BadgeColor = new(0.05f, 0.045f, 0.05f, 0.8f);

    public static PotionEffectManager Install(Scene scene, Camera playerCamera)
    {
        var root = scene.CreateObject(RootName);
        root.AddComponent<FalloffSettings>();

        var cloak = Effect<CloakEffect>(root, CloakSeconds);
        cloak.cameraPlayer = playerCamera;
        var limited = Effect<LimitedVisionEffect>(root, LimitedVisionSeconds);
        var sprint = Effect<SprintEffect>(root, SprintSeconds);
        var bags = Effect<MoneyBagsVisionEffect>(root, MoneyBagsVisionSeconds);
        bags.moneyBagsCamera = MoneyBagsCamera(scene, playerCamera);
        var eyes = Effect<ExtraEyesEffect>(root, ExtraEyesSeconds);
        var drunk = Effect<DrunkEffect>(root, DrunkSeconds);

        var manager = root.AddComponent<PotionEffectManager>();
        // Potion 0 hides the player, potion 1 narrows the view; rows: the effect running, columns: the potion drunk.
        manager.basicEffects = [cloak, limited];
        manager.compoundEffects = [sprint, bags, eyes, drunk];
        (manager.greenBottle, manager.redBottle) = Tinted(scene, PotionEffectManager.PotionTag);
        (manager.greenIcon, manager.redIcon) = Tinted(scene, PotionEffectManager.Legend0Tag, PotionEffectManager.Legend1Tag);
        AddBagGlows(scene);
        Badge(scene);
        return manager;
    }

    private static T Effect<T>(GameObject root, int seconds) where T : PotionEffect, new()
    {
        var effect = root.Scene.CreateObject(typeof(T).Name, root.Transform).AddComponent<T>();
        effect.duration = seconds;
        return effect;
    }

    /// <summary>Green and red copies of the material the objects of the tags are shown with, or none when the level has none.</summary>
    private static (Material? Green, Material? Red) Tinted(Scene scene, params string[] tags)
    {
        foreach (var tag in tags)
            foreach (var go in scene.AllObjects())
                if (go.CompareTag(tag) && go.GetComponent<MeshRenderer>()?.Material is { } template)
                    return (Tint(template, Green, "Green"), Tint(template, Red, "Red"));
        return (null, null);
    }

    private static Material Tint(Material template, Color color, string suffix) => new(template)
    {
        Name = template.Name + suffix, Color = color, Emission = color * 0.12f,
    };

    /// <summary>Inactive until the effect runs; it clears only depth, so the glows draw over the walls in front of them.</summary>
    private static GameObject MoneyBagsCamera(Scene scene, Camera playerCamera)
    {
        var go = scene.CreateObject(MoneyBagsCameraName, playerCamera.Transform);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = playerCamera.FieldOfView;
        cam.NearClip = playerCamera.NearClip;
        cam.FarClip = MoneyBagsCameraFarClip;
        cam.Depth = MoneyBagsCameraDepth;
        cam.CullingMask = Layers.Mask(Layers.BagsVision);
        cam.ClearFlags = CameraClear.Depth;
        cam.UseOcclusionCulling = false;
        go.AddComponent<MatchFieldOfView>().source = playerCamera;
        go.SetActive(false);
        // Every other camera, the monster's still switched off among them, leaves the glows alone.
        foreach (var other in scene.AllObjects())
            if (other.GetComponent<Camera>() is { } c && c != cam) c.CullingMask &= ~Layers.Mask(Layers.BagsVision);
        return go;
    }

    /// <summary>Each bag gets an unlit copy of its shape on the layer only the money-bag camera draws.</summary>
    private static void AddBagGlows(Scene scene)
    {
        var glow = new Material("BagsVisionGlow") { Mode = RenderMode.Unlit, Color = MoneyBagsColor };
        foreach (var go in scene.AllObjects().ToList())
        {
            if (go.GetComponent<MoneyBag>() is not { } bag || go.GetComponent<MeshFilter>()?.Mesh is not { } mesh) continue;
            var copy = scene.CreateObject(BagGlowName, go.Transform);
            copy.Layer = Layers.BagsVision;
            copy.AddComponent<MeshFilter>().Mesh = mesh;
            var renderer = copy.AddComponent<MeshRenderer>();
            renderer.Material = glow;
            bag.potionEffectRenderer = renderer;
        }
    }

    /// <summary>The circle with the effect's icon, just right of the countdown it goes with (the bag counter holds the left).</summary>
    private static void Badge(Scene scene)
    {
        var countdown = scene.AllObjects().Select(go => go.GetComponent<Countdown>()).FirstOrDefault(c => c != null);
        if (countdown?.text is not { } counter) return;
        var badge = countdown.GameObject.AddComponent<PotionEffectButton>();
        var box = Ui.Panel(countdown, "PotionEffectButton", new UiLayout(new(0.5f, 0), new(0.5f, 0), new(124, 24), new(300, 74)), BadgeColor);
        box.BorderColor = new Color(0.4f, 0.3f, 0.28f, 0.8f);
        box.BorderWidth = 1.5f;
        badge.circle = box;
        badge.counter = counter;
        badge.cloak = Icon(box, "Cloak", "PotionIconCloak", CloakColor);
        badge.drunk = Icon(box, "Drunk", "PotionIconDrunk", DrunkColor);
        badge.limitedVision = Icon(box, "LimitedVision", "PotionIconLimitedVision", LimitedVisionColor);
        badge.moneyBags = Icon(box, "MoneyBags", "PotionIconMoneyBags", MoneyBagsColor);
    }

    private static GameObject Icon(UiPanel box, string name, string term, Color color)
    {
        var label = Ui.Label(box, name, Localization.Get(term), UiLayout.Fill, 22);
        label.Color = color;
        return label.GameObject;
    }
}
