/*
 * Creates the materials when an instance is constructed and shares those same objects with the
 * scene builder through get-only properties. Textured pairs a procedural texture with a tiling and
 * an optional tint, while Night, Cloth, Skin and Eyes are untextured, Night and Eyes being black
 * with a glow of their own. The darkness is a separate step: Atmosphere has to be called with the
 * renderer's global shader values, since creating the materials does not set them.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The proving ground's materials and its darkness: fog-like falloff towards near black, colours drained a little.</summary>
internal sealed class TestbedLook
{
    /// <summary>
    /// TestbedScene also gives this colour to the player's camera as its background, so geometry
    /// fading with distance and the empty space behind it end in the same tone.
    /// </summary>
    public static readonly Color Darkness = new(0.006f, 0.006f, 0.01f);
    private const float Falloff = 0.075f;
    private const float Desaturation = 0.25f;

    public Material Floor { get; } = Textured("Floorboards", ProceduralTextures.WoodenFloor(), 0.5f);
    public Material Stairs { get; } = Textured("Stairs", ProceduralTextures.WoodenFloor(2), 0.5f, new Color(0.8f, 0.7f, 0.6f));
    public Material DarkWood { get; } = Textured("Dark Wood", ProceduralTextures.WoodenFloor(4), 1f, new Color(0.55f, 0.42f, 0.35f));
    public Material Wallpaper { get; } = Textured("Wallpaper", ProceduralTextures.Wallpaper(1), 0.5f);
    public Material Ceiling { get; } = Textured("Ceiling", ProceduralTextures.Plaster(), 0.4f);
    public Material Tiles { get; } = Textured("Tiles", ProceduralTextures.Tiles(), 0.5f);
    public Material Concrete { get; } = Textured("Concrete", ProceduralTextures.Concrete(), 0.4f);
    public Material Crates { get; } = Textured("Crates", ProceduralTextures.WoodenFloor(3), 1f);
    public Material DoorLeaf { get; } = Textured("Door", ProceduralTextures.WoodenFloor(5), 1f, new Color(0.7f, 0.55f, 0.45f));
    public Material Night { get; } = new("Night Sky") { Color = Color.Black, Emission = new Color(0.05f, 0.07f, 0.12f) };
    public Material Brass { get; } = Textured("Brass", ProceduralTextures.Metal(1), 1f, new Color(0.8f, 0.65f, 0.4f));
    public Material Cloth { get; } = new("Cloth") { Color = new Color(0.16f, 0.13f, 0.14f) };
    public Material Skin { get; } = new("Skin") { Color = new Color(0.62f, 0.58f, 0.52f) };
    public Material Eyes { get; } = new("Eyes") { Color = Color.Black, Emission = new Color(0.55f, 0.06f, 0.04f) };

    public void Atmosphere(ShaderGlobalValues globals)
    {
        globals.SetFloat(ShaderGlobalValues.FalloffFactor, Falloff);
        globals.SetColor(ShaderGlobalValues.FalloffColor, Darkness);
        globals.SetFloat(ShaderGlobalValues.DesaturationLevel, Desaturation);
    }

    /// <summary>
    /// One tiling number serves both texture axes, and a missing tint falls back to white.
    /// </summary>
    private static Material Textured(string name, Texture2D texture, float tiling, Color? tint = null) => new(name)
    {
        Texture = texture,
        Tiling = new Vector2(tiling, tiling),
        Color = tint ?? Color.White,
    };
}
