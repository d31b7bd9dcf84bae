using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The screen brightness the player chose, as the global value every shader reads.</summary>
public static class GameBrightness
{
    public static void Apply(float value) => ShaderGlobals.SetFloat(ShaderGlobalValues.ShaderBrightness, value);

    public static float Current => ShaderGlobals.GetFloat(ShaderGlobalValues.ShaderBrightness);
}
