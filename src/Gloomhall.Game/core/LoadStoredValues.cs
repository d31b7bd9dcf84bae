using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The start-up load of stored values into <see cref="GameState"/>, on every way into the game. The
/// first-run flag set here is provisional: the start-up decision scene decides it again from
/// "PLAY_COUNTER". The counter is read here too, because a run started from the command line never
/// passes that scene and would otherwise count its level start from zero.
/// </summary>
public sealed class LoadStoredValues : CustomSingleton<LoadStoredValues>
{
    protected override void Awake()
    {
        GameState.firstTimePlaying = PlayerPrefs.GetInt(PlayerPrefsKeys.PLAYING_FIRST_TIME, 1) == 1;
        GameState.playCounter = PlayerPrefs.GetInt(PlayerPrefsKeys.PLAY_COUNTER, 0);
    }
}
