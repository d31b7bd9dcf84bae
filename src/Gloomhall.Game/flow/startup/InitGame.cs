/*
 * Tells a first launch from a later one by whether the play counter is stored, whatever its value,
 * records that in GameState and opens the intro or the menu loader.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"GDPRconsent": decides whether this is the first launch and opens the intro or the menu.</summary>
public sealed class InitGame : Component
{
    protected override void Awake() => LoadGame();

    public void LoadGame()
    {
        if (PlayerPrefs.HasKey(PlayerPrefsKeys.PLAY_COUNTER))
        {
            GameState.playCounter = PlayerPrefs.GetInt(PlayerPrefsKeys.PLAY_COUNTER);
            GameState.firstTimePlaying = false;
        }
        else
        {
            GameState.playCounter = 0;
            // Storing the zero creates the key, so a later check takes the other branch even if no
            // run was played.
            PlayerPrefs.SetInt(PlayerPrefsKeys.PLAY_COUNTER, 0);
            GameState.firstTimePlaying = true;
        }
        CustomEvents.SendEvent(AnalyticsEventNames.GameStarted, AnalyticsParameterNames.FirstTime, GameState.firstTimePlaying);
        Runtime.Scenes.Load(GameState.firstTimePlaying ? MyScenes.INTRO : MyScenes.MENU_LOADER);
    }
}
