using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The start-up load of stored values into <see cref="GameState"/>. The first-run flag set here is
/// provisional: the start-up decision scene decides it again from "PLAY_COUNTER".
/// </summary>
public sealed class LoadStoredValues : CustomSingleton<LoadStoredValues>
{
    protected override void Awake() =>
        GameState.firstTimePlaying = PlayerPrefs.GetInt(PlayerPrefsKeys.PLAYING_FIRST_TIME, 1) == 1;
}
