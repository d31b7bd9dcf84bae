using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The player's parts as the monsters look them up: body, heart marker and camera, by their tags.</summary>
public static class PlayerLookup
{
    public const string PlayerTag = "Player";
    public const string HeartTag = "Heart";

    public static GameObject? Player(GameRuntime runtime) => runtime.FindWithTag(PlayerTag);

    public static Transform? Heart(GameRuntime runtime) => runtime.FindWithTag(HeartTag)?.Transform;

    public static GameObject? Camera(GameRuntime runtime) => runtime.FindWithTag(Engine.Camera.MainCameraTag);
}
