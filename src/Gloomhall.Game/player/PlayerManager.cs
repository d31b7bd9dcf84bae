using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Hands out the player's body, its heart marker, its camera and its first-person controller. Each
/// is looked up on first request and kept while it lives; a destroyed one is looked up again.
/// </summary>
public sealed class PlayerManager : CustomSingleton<PlayerManager>
{
    public const string PlayerTag = "Player";
    public const string HeartTag = "Heart";

    private GameObject? _player;
    private GameObject? _heart;
    private GameObject? _playerCamera;
    private FirstPersonController? _playerHandler;

    public GameObject? Player => Valid(_player) ? _player : _player = Runtime.FindWithTag(PlayerTag);

    /// <summary>The marker at chest height that sight and distances aim at.</summary>
    public GameObject? Heart => Valid(_heart) ? _heart : _heart = Runtime.FindWithTag(HeartTag);

    public GameObject? PlayerCamera => Valid(_playerCamera) ? _playerCamera : _playerCamera = Runtime.FindWithTag(Camera.MainCameraTag);

    public FirstPersonController? playerHandler =>
        _playerHandler != null && !_playerHandler.IsDestroyed ? _playerHandler : _playerHandler = Runtime.FindObjectOfType<FirstPersonController>();

    private static bool Valid(GameObject? go) => go != null && !go.IsDestroyed;
}
