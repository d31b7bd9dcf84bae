using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The one owner of the game's process-wide state. <see cref="Reset"/> puts all of it back as a
/// fresh process has it: every test starts its game with it. <see cref="LeaveRun"/> clears what a run
/// leaves behind that must not reach the next one; <see cref="Reset"/> includes it, and every
/// return to the menu calls it.
/// </summary>
public static class GameSession
{
    /// <summary>A fresh process on <paramref name="store"/>, with the random sequence started from <paramref name="seed"/> and no remote document.</summary>
    public static void Reset(IPreferenceStore store, int seed)
    {
        GameState.ResetForNewProcess();
        SettingsSession.Reset();
        PlayerPrefs.Store = store;
        RemoteConfigService.Current = new RemoteConfigService(null);
        GameRandom.Seed(seed);
        Score.clock = Score.WallClock;
        StreakManager.clock = StreakManager.WallClock;
        StreakManager.offeredThisProcess = false;
        Score.offerRating = null;
        // Asked for on the way to the menu, these must outlive the run's end: only a fresh process drops them.
        CustomToast.ClearPending();
        MenuNotice.Clear();
        PlayGamesService.Reset();
        CustomRozuviSettings.ResetForNewProcess();
        LeaveRun();
    }

    /// <summary>
    /// What stays set when a run's scenes go: an open message box or toast, a tapped object still
    /// busy, and the command line's automatic continue, which is for the run it started only.
    /// </summary>
    public static void LeaveRun()
    {
        MessageBox.isMessageBoxActive = false;
        MessageBox.messageString = "";
        OptionsScreen.Forget();
        CustomToast.messageString = "";
        CustomToast.time = CustomToast.DefaultSeconds;
        Interactable.isAnyActive = false;
        LoadingScene.autoContinue = false;
    }
}
