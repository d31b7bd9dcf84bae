using System.Numerics;
using Gloomhall.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// A compiled program with its uniform locations; one that fails to compile logs once and stands in
/// as raylib's default shader. A uniform is sent to GL only when its value changes: most of them hold
/// still from one draw to the next, and every upload costs a program switch and state validation.
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    private static readonly string[] UniformNames =
    [
        "_TilingOffset", "_LightsOff", "_UseBaked", "_Probe", "_ProbeDir", ShaderGlobalValues.LightColor, ShaderGlobalValues.LightPosition,
        ShaderGlobalValues.WorldToLight, "_HasLightTexture", "_CameraPos", "_FogRate",
        ShaderGlobalValues.FalloffColor, "_ColourKept", "_GreyMixed",
        "_Emission", "_Alpha", "_Vignette", "_ScreenToCentred", "_Time", "_GrainShift", "_Heat", ShaderGlobalValues.Bright, ShaderGlobalValues.Brightness,
        Engine.Material.OutlineWidthName, "_HullCenter",
        "mvp", "matModel", "matNormal", "colDiffuse", "texture0", "texture1",
    ];

    /// <summary>Texture units of the two samplers; fixed per program, so set once.</summary>
    public const int DiffuseSlot = 0;
    public const int LightTextureSlot = 1;

    private readonly int[] _locations = new int[UniformNames.Length];
    private readonly Vector4[] _sent = new Vector4[UniformNames.Length];
    private readonly Matrix4x4[] _sentMatrix = new Matrix4x4[UniformNames.Length];
    private readonly bool[] _isSent = new bool[UniformNames.Length];
    private readonly bool _owned;

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Name = name;
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        if (RL.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault())
        {
            Shader = shader;
            _owned = true;
            IsFallback = false;
        }
        else
        {
            Log.Error($"Shader '{name}' did not compile; drawing with the default shader instead.");
            unsafe { Shader = new RlShader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() }; }
            IsFallback = true;
        }
        // raylib's default shader answers only to the names it shares with ours (mvp, colDiffuse, texture0).
        for (int i = 0; i < UniformNames.Length; i++)
            _locations[i] = RL.GetShaderLocation(Shader, UniformNames[i]);
        SetSampler(ShaderUniform.DiffuseTexture, DiffuseSlot);
        SetSampler(ShaderUniform.LightTexture, LightTextureSlot);
    }

    private void SetSampler(ShaderUniform u, int slot)
    {
        int loc = _locations[(int)u];
        if (loc >= 0) RL.SetShaderValue(Shader, loc, slot, ShaderUniformDataType.Int);
    }

    public string Name { get; }
    public RlShader Shader { get; }
    public bool IsFallback { get; }

    public bool Has(ShaderUniform u) => _locations[(int)u] >= 0;

    public void Set(ShaderUniform u, float value)
    {
        if (Changed(u, new Vector4(value, 0, 0, 0), out int loc)) RL.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
    }

    public void Set(ShaderUniform u, Vector3 value)
    {
        if (Changed(u, new Vector4(value, 0), out int loc)) RL.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);
    }

    public void Set(ShaderUniform u, Vector4 value)
    {
        if (Changed(u, value, out int loc)) RL.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    public void Set(ShaderUniform u, Engine.Color value) => Set(u, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>A row-vector matrix, handed to GL in raylib's column-major order.</summary>
    public void Set(ShaderUniform u, Matrix4x4 value)
    {
        int i = (int)u, loc = _locations[i];
        if (loc < 0 || (_isSent[i] && _sentMatrix[i] == value && !IsFallback)) return;
        _sentMatrix[i] = value;
        _isSent[i] = true;
        RL.SetShaderValueMatrix(Shader, loc, Matrix4x4.Transpose(value));
    }

    private bool Changed(ShaderUniform u, Vector4 value, out int loc)
    {
        int i = (int)u;
        loc = _locations[i];
        // Fallbacks share raylib's one default program, so what one of them sent says nothing about the others.
        if (loc < 0 || (_isSent[i] && _sent[i] == value && !IsFallback)) return false;
        _sent[i] = value;
        _isSent[i] = true;
        return true;
    }

    public void Dispose()
    {
        if (_owned) RL.UnloadShader(Shader);
    }
}
