using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Values every shader of one runtime reads by name (darkness, brightness, blink, fade, main light)
/// and the global keywords. Names the game never set read as their neutral defaults.
/// </summary>
public sealed class ShaderGlobalValues
{
    public const string FalloffFactor = "_FalloffFactor";
    public const string FalloffColor = "_FalloffColor";
    public const string DesaturationLevel = "_DesaturationLevel";
    public const string ShaderBrightness = "_ShaderBrightness";
    public const string CollectibleBlink = "_CollectibleBlink";
    public const string CharlieTransparency = "_CharlieTransparency";
    public const string Brightness = "_Brightness";
    /// <summary>0 calm to 1 caught: the view's vignette closes in and its colour drains.</summary>
    public const string Tension = "_Tension";
    public const string Bright = "_Bright";
    public const string LightColor = "_LightColor0X";
    public const string LightPosition = "_WorldSpaceLightPos0X";
    public const string WorldToLight = "unity_WorldToLightX";
    public const string LightTexture = "_LightTexture0X";
    public const string TurnOffFalloff = "TURN_OFF_FALLOFF";
    public const string TurnOffLightmap = "TURN_OFF_LIGHTMAP";

    private static readonly Dictionary<string, float> DefaultFloats = new(StringComparer.Ordinal)
    {
        [FalloffFactor] = 0.1f,
        [DesaturationLevel] = 0.3f,
        [ShaderBrightness] = 0.5f,
        [CharlieTransparency] = 1f,
        [Brightness] = 1f,
    };

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> _matrices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out var v) ? v : DefaultFloats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.Black;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetMatrix(string name, Matrix4x4 value) => _matrices[name] = value;

    /// <summary>The matrix of that name, or identity when none was set.</summary>
    public Matrix4x4 GetMatrix(string name) => _matrices.TryGetValue(name, out var v) ? v : Matrix4x4.Identity;

    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Back to defaults; a new level sets its own darkness.</summary>
    public void Clear()
    {
        _floats.Clear();
        _colors.Clear();
        _vectors.Clear();
        _matrices.Clear();
        _textures.Clear();
        _keywords.Clear();
    }
}
