using Gloomhall.Engine;
using Gloomhall.Game.World.Levels;

namespace Gloomhall.Game;

/// <summary>What a level's portal volume becomes: a <see cref="Teleport"/> to the exit gates.</summary>
public static class PlayerKinds
{
    public const string TeleportKind = "Teleport";

    public static void Register() => LevelObjectFactories.Register(TeleportKind, SetUpTeleport);

    public static void SetUpTeleport(GameObject go, LevelObjectDefinition def) => go.AddComponent<Teleport>();
}
