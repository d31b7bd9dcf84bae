using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The named layers of the game (0..31) and masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int LocalPlayer = 8;
    public const int Interactable = 9;
    public const int Enemy = 10;
    public const int Weapon = 11;
    public const int CollectibleAnimation = 12;
    public const int InteractableBlocker = 13;
    public const int Trigger = 14;
    public const int Prop = 15;
    /// <summary>The money bags' glow copies, drawn only by the money-bag vision camera.</summary>
    public const int BagsVision = 16;

    /// <summary>Every layer.</summary>
    public const int Everything = LayerMask.Everything;

    private static readonly string?[] Names = new string?[32];

    static Layers()
    {
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
        Names[LocalPlayer] = "LocalPlayer";
        Names[Interactable] = "Interactable";
        Names[Enemy] = "Enemy";
        Names[Weapon] = "Weapon";
        Names[CollectibleAnimation] = "CollectibleAnimation";
        Names[InteractableBlocker] = "InteractableBlocker";
        Names[Trigger] = "Trigger";
        Names[Prop] = "Prop";
        Names[BagsVision] = "BagsVision";
    }

    /// <summary>Layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>Bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static int Mask(int layer) => LayerMask.Of(layer);

    public static bool Contains(int mask, int layer) => LayerMask.Contains(mask, layer);
}
