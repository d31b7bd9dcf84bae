using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Surface look of a renderer: colour, texture with tiling, blend mode, outline, emission, the
/// "RenderType" tag that replacement shaders match, and named values the shaders read.
/// </summary>
public sealed class Material
{
    public const string OutlineWidthName = "_OutlineWidth";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "") => Name = name;

    /// <summary>A copy with its own named values, so one object's highlight does not light every object sharing the original.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Color = source.Color;
        Texture = source.Texture;
        Tiling = source.Tiling;
        Offset = source.Offset;
        Mode = source.Mode;
        OutlineColor = source.OutlineColor;
        Emission = source.Emission;
        RenderType = source.RenderType;
        IsCollectible = source.IsCollectible;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public string Name { get; set; }
    public Shader Shader { get; set; } = Shader.Default;
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public RenderMode Mode { get; set; } = RenderMode.Opaque;
    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.4f);
    public Color Emission { get; set; } = Color.Black;

    /// <summary>The tag a replacement shader matches ("Opaque", "Transparent", "Collectible", "Hot").</summary>
    public string RenderType { get; set; } = "Opaque";

    /// <summary>Pulses with the global "_CollectibleBlink".</summary>
    public bool IsCollectible { get; set; }

    /// <summary>Width of the inverted-hull outline in metres; 0 draws none. The same value as the float "_OutlineWidth".</summary>
    public float OutlineWidth
    {
        get => GetFloat(OutlineWidthName);
        set => SetFloat(OutlineWidthName, value);
    }

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.Black;

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public override string ToString() => $"Material '{Name}' ({Shader.Name})";
}
