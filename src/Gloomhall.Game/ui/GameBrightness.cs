using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The screen brightness the player chose, kept on the runtime for the renderer's "_ShaderBrightness".</summary>
public sealed class GameBrightness
{
    public const string ShaderValueName = "_ShaderBrightness";

    public float Value { get; private set; } = 0.5f;

    public static GameBrightness Of(GameRuntime runtime)
    {
        var b = runtime.GetService<GameBrightness>();
        if (b == null)
        {
            b = new GameBrightness();
            runtime.SetService(b);
        }
        return b;
    }

    public static void Apply(GameRuntime runtime, float value) => Of(runtime).Value = value;
}
