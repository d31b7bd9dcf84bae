using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>What the game hands a runtime before anything plays or reads input: its catalogue of sounds and its input actions.</summary>
public static class GameContent
{
    private static readonly InputActionSet Actions = DefaultInputBindings.Create();

    public static void Install(GameRuntime runtime)
    {
        runtime.SoundCatalog = SoundCatalog.Groups;
        runtime.InputActions = Actions;
    }
}
