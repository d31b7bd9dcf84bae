using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>The behaviour of a level's portal volume: a <see cref="Teleport"/> to the exit gates, and the gate a player sees.</summary>
public static class PlayerKinds
{
    public static void SetUpTeleport(GameObject go, LevelObjectDefinition def)
    {
        go.AddComponent<Teleport>();
        TeleportGate.Build(go, def.Size);
    }
}
