using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot looks at the map as a player does: each time it walks into a fragment it opens the map with
/// the pad's select button, and shuts it again a moment later.
/// </summary>
public sealed class BotMap
{
    /// <summary>A tap is one frame down; the next tap needs a frame up between them to count as a press.</summary>
    private const int FramesOpen = 2;

    private bool _fragmentFound;
    private int _looks;
    private int _openFrames;

    /// <summary>Maps opened in this level.</summary>
    public int Looks => _looks;

    public void Reset(GameRuntime runtime)
    {
        _fragmentFound = false;
        _looks = 0;
        runtime.Bus.AddObserver(Messages.MAP_FRAGMENT_DISCOVERED, () => _fragmentFound = true);
    }

    /// <summary>Presses what the map needs this frame; true while the map has the pad.</summary>
    public bool Step(BotGamepad pad)
    {
        bool open = MapManager.HasInstance && MapManager.Instance!.isOpen;
        if (open)
        {
            if (++_openFrames > FramesOpen)
            {
                _openFrames = 0;
                pad.Tap(GamepadButton.Select);
            }
            return true;
        }
        _openFrames = 0;
        if (!_fragmentFound || (PauseManager.HasInstance && PauseManager.Instance!.isPaused)) return false;
        _fragmentFound = false;
        _looks++;
        pad.Tap(GamepadButton.Select);
        return true;
    }
}
