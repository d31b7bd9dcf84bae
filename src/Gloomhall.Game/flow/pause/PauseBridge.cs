using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Carries the pause value to the player's controller, tells the scene (<see cref="Messages.PAUSE"/>)
/// and mutes or unmutes every sound.
/// </summary>
public sealed class PauseBridge : Component
{
    public FirstPersonController? controller;

    public bool Paused { get; private set; }

    public void SetPause(bool paused)
    {
        Paused = paused;
        controller ??= Runtime.FindObjectOfType<FirstPersonController>();
        if (controller != null) controller.Paused = paused;
        Runtime.Bus.Post(Messages.PAUSE, paused);
        if (paused) Runtime.Audio.MuteEverything();
        else Runtime.Audio.UnmuteEverything();
    }
}
