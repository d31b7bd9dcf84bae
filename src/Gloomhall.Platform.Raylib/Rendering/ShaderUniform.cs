namespace Gloomhall.Platform.Raylib;

/// <summary>Uniforms the renderer sets, resolved once per program; a program that lacks one gets -1 and is skipped.</summary>
internal enum ShaderUniform
{
    TilingOffset, LightsOff, UseBaked, Probe, ProbeDirection, LightColor, LightPosition, WorldToLight, HasLightTexture,
    CameraPos, FogRate, FalloffColor, ColourKept, GreyMixed, Emission, Alpha, Vignette,
    ScreenToCentred, Time, GrainShift, Heat, Bright, Brightness, OutlineWidth, HullCenter,
    ModelViewProjection, Model, Normal, DiffuseColor, DiffuseTexture, LightTexture,
}
