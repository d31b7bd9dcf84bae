using System.Numerics;
using Gloomhall.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace Gloomhall.Platform.Raylib;

/// <summary>A compiled program with its uniform locations; one that fails to compile logs once and stands in as raylib's default shader.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private static readonly string[] UniformNames =
    [
        "_TilingOffset", "_LightsOff", "_UseBaked", "_Probe", "_ProbeDir", ShaderGlobalValues.LightColor, ShaderGlobalValues.LightPosition,
        ShaderGlobalValues.WorldToLight, "_HasLightTexture", "_CameraPos", ShaderGlobalValues.FalloffFactor,
        ShaderGlobalValues.FalloffColor, "_FalloffOn", ShaderGlobalValues.DesaturationLevel, ShaderGlobalValues.ShaderBrightness,
        "_Emission", "_Alpha", "_Screen", "_Time", "_Heat", ShaderGlobalValues.Bright, ShaderGlobalValues.Brightness,
        Engine.Material.OutlineWidthName, "_HullCenter",
    ];

    private readonly int[] _locations = new int[UniformNames.Length];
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
        for (int i = 0; i < UniformNames.Length; i++)
            _locations[i] = IsFallback ? -1 : RL.GetShaderLocation(Shader, UniformNames[i]);
    }

    public string Name { get; }
    public RlShader Shader { get; }
    public bool IsFallback { get; }

    public bool Has(ShaderUniform u) => _locations[(int)u] >= 0;

    public void Set(ShaderUniform u, float value)
    {
        int loc = _locations[(int)u];
        if (loc >= 0) RL.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
    }

    public void Set(ShaderUniform u, Vector3 value)
    {
        int loc = _locations[(int)u];
        if (loc >= 0) RL.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);
    }

    public void Set(ShaderUniform u, Vector4 value)
    {
        int loc = _locations[(int)u];
        if (loc >= 0) RL.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    public void Set(ShaderUniform u, Engine.Color value) => Set(u, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>A row-vector matrix, handed to GL in raylib's column-major order.</summary>
    public void Set(ShaderUniform u, Matrix4x4 value)
    {
        int loc = _locations[(int)u];
        if (loc >= 0) RL.SetShaderValueMatrix(Shader, loc, Matrix4x4.Transpose(value));
    }

    public void Dispose()
    {
        if (_owned) RL.UnloadShader(Shader);
    }
}
