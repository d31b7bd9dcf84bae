using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// A material of level objects: made once per level build by its name, so every object that names it
/// shares it. <paramref name="Texture"/> is one of Wallpaper, WoodenFloor, Tiles, Metal or Plaster, painted
/// with <paramref name="Seed"/>; a collectible one pulses with "_CollectibleBlink".
/// </summary>
public sealed record LevelMaterial(string Name, Color Color, string? Texture = null, int Seed = 0, Color Emission = default)
{
    public bool Collectible { get; init; }

    /// <summary>A texture painted elsewhere (the models' shared atlas), worn instead of <paramref name="Texture"/>.</summary>
    public Texture2D? Painted { get; init; }

    internal Material Create()
    {
        var material = new Material(Name) { Color = Color, Texture = Painted ?? Paint(Texture, Seed), Emission = Emission };
        if (Collectible)
        {
            material.IsCollectible = true;
            material.RenderType = "Collectible";
        }
        return material;
    }

    private static Texture2D? Paint(string? kind, int seed) => kind switch
    {
        null => null,
        "Wallpaper" => ProceduralTextures.Wallpaper(seed),
        "WoodenFloor" => ProceduralTextures.WoodenFloor(seed),
        "Tiles" => ProceduralTextures.Tiles(seed),
        "Metal" => ProceduralTextures.Metal(seed),
        _ => ProceduralTextures.Plaster(seed),
    };
}
