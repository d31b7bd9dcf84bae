using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>What the game hands a runtime before anything plays: its catalogue of sounds.</summary>
public static class GameContent
{
    public static void Install(GameRuntime runtime)
    {
        runtime.SoundCatalog = SoundCatalog.Groups;
    }
}
