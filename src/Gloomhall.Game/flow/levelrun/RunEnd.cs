/*
 * Each way out logs its result, stores the run time in GameState and then asks for the next scene.
 * The time is read before the load because it counts from the current level's start.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The three ways out of a level scene: the exit, a lost run, a quit from the pause menu.</summary>
public static class RunEnd
{
    public static void Exit(GameRuntime runtime)
    {
        LevelEnd(GameFinishedResult.WIN);
        GameState.runTime = runtime.Time.TimeSinceLevelLoad;
        GameState.escaped = true;
        // Setting the flag is enough: ScreenFader's Update sees the change and starts the fade to
        // black.
        if (ScreenFader.HasInstance) ScreenFader.Instance!.fadeIn = false;
        runtime.Bus.Post(Messages.WIN);
        runtime.Scenes.Load(MyScenes.HasStoryChat() ? MyScenes.OUTRO : MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL);
    }

    public static void Lost(GameRuntime runtime, bool canEscape)
    {
        LevelEnd(GameFinishedResult.LOST);
        // Posted only when the exit was already open to the player who lost.
        if (canEscape) runtime.Bus.Post(Messages.ACHIEVEMENT_SO_CLOSE);
        GameState.runTime = runtime.Time.TimeSinceLevelLoad;
        runtime.Scenes.LoadAsync(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL);
    }

    public static void QuitToMenu(GameRuntime runtime)
    {
        LevelEnd(GameFinishedResult.EXIT_TO_MENU);
        GameState.quitToMenu = true;
        // Pausing sets the time scale to 0, which would otherwise hold the clock still in the next
        // scene.
        runtime.Time.TimeScale = 1f;
        GameState.runTime = runtime.Time.TimeSinceLevelLoad;
        runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL);
    }

    private static void LevelEnd(GameFinishedResult result) =>
        CustomEvents.LogLevelFinished(GameState.currentLevel, GameState.currentEnemy, GameState.currentMode, GameState.currentDifficulty, result, GameState.expertMode);
}
