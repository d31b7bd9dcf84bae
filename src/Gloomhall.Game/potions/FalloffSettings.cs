using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The level's darkness, set once when the level starts and before any potion reads it: how fast the
/// view fades with distance, the colour it fades into (also the camera's background) and how much
/// colour is drained.
/// </summary>
public sealed class FalloffSettings : Component
{
    public float falloffFactor = LevelLighting.Falloff;
    public Color falloffColor = LevelLighting.Darkness;
    public float desaturationLevel = LevelLighting.Desaturation;

    protected override void Awake() => Apply();

    public void Apply()
    {
        var globals = Runtime.Rendering.Globals;
        globals.SetFloat(ShaderGlobalValues.FalloffFactor, falloffFactor);
        globals.SetColor(ShaderGlobalValues.FalloffColor, falloffColor);
        globals.SetFloat(ShaderGlobalValues.DesaturationLevel, desaturationLevel);
        if (Runtime.Rendering.MainCamera is { } camera) camera.BackgroundColor = falloffColor;
        globals.DisableKeyword(ShaderGlobalValues.TurnOffFalloff);
        globals.DisableKeyword(ShaderGlobalValues.TurnOffLightmap);
    }
}
