/*
 * Sets the Paused flag on the scene's FirstPersonController, which is looked up on first use,
 * kept, and looked up again once destroyed. When none is found, pausing and resuming do nothing.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Pauses and resumes the player's controller (the pause service calls it).</summary>
public sealed class PlayerStateManager : CustomSingleton<PlayerStateManager>
{
    private FirstPersonController? _playerHandler;

    public FirstPersonController? playerHandler =>
        _playerHandler != null && !_playerHandler.IsDestroyed ? _playerHandler : _playerHandler = Runtime.FindObjectOfType<FirstPersonController>();

    public void PauseStart() => SetPaused(true);

    public void PauseStop() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        var handler = playerHandler;
        if (handler != null) handler.Paused = paused;
    }
}
