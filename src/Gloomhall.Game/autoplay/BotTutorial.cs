using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot reads the tutorial's tips as a player would: it walks on under the movement tip, and a
/// tip that pauses the game it closes with the pad's B a moment after it opens.
/// </summary>
public sealed class BotTutorial
{
    /// <summary>Frames a pausing tip stays up before the bot closes it; a tap needs a frame up after it to count again.</summary>
    private const int FramesOpen = 2;

    private int _openFrames;

    /// <summary>Pausing tips the bot closed in this level.</summary>
    public int TipsClosed { get; private set; }

    public void Reset()
    {
        _openFrames = 0;
        TipsClosed = 0;
    }

    /// <summary>Presses what an open tip needs this frame; true while a pausing tip has the pad.</summary>
    public bool Step(BotGamepad pad)
    {
        bool pausingTip = TutorialManager.HasInstance && TutorialManager.Instance!.isTipOpen
            && PauseManager.HasInstance && PauseManager.Instance!.isPaused;
        if (!pausingTip)
        {
            _openFrames = 0;
            return false;
        }
        if (++_openFrames > FramesOpen)
        {
            _openFrames = 0;
            TipsClosed++;
            pad.Tap(GamepadButton.East);
        }
        return true;
    }
}
