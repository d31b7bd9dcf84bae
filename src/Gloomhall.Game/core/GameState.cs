using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The process-wide record that survives scene changes: the run choice, the counters of the current
/// run, whole-process values, cached preferences and remote values. Fields are written directly by
/// the components that own them.
/// </summary>
public static class GameState
{
    // Run choice
    public static Mode currentMode = Mode.STANDARD;
    public static Difficulty currentDifficulty = Difficulty.Normal;
    public static Enemy currentEnemy = Enemy.Rozuvi;
    public static Level currentLevel = Level.Mansion;
    public static StoreItems? chosenStoreItem;
    public static bool expertMode;

    // Run counters
    public static int bagsCollected;
    public static int pumpkinMultiplier = 1;
    public static float runTime;
    public static bool escaped;
    public static bool quitToMenu;
    public static bool eyeUsed;
    public static int eyesCollected;
    public static bool wasChased;
    public static bool sprintUpgraded;
    /// <summary>The run's coins have been paid by a result screen; a second screen for the same run pays nothing.</summary>
    public static bool resultPaid;

    // Whole process
    public static bool firstTimePlaying;
    public static int playCounter;
    public static bool mapEnabled = true;
    public static int menuWindowOpenCount;

    // Cached preferences: empty until first read.
    public static float? masterVolume;
    public static float? lookSensitivity;
    public static float? brightness;
    public static bool? dynamicJoystickEnabled;
    public static int? lastWinDay;

    // Remote values
    public static bool remoteConfigReady;
    public static int streakDailyReward = 50;
    public static int streakWeeklyReward = 300;
    public static int endlessRewardPercent = 100;
    public static int trickOrTreatRewardPercent = 100;

    public static float GetMasterVolume() => masterVolume ??= PlayerPrefs.GetFloat(PlayerPrefsKeys.MUSIC_VOLUME, 1f);
    public static float GetLookSensitivity() => lookSensitivity ??= PlayerPrefs.GetFloat(PlayerPrefsKeys.SENSITIVITY, 5f);
    public static float GetBrightness() => brightness ??= PlayerPrefs.GetFloat(PlayerPrefsKeys.BRIGHTNESS, 0.5f);
    public static int GetLastWinDay() => lastWinDay ??= PlayerPrefs.GetInt(PlayerPrefsKeys.LAST_WIN_DAY, 0);

    public static bool GetDynamicJoystickEnabled() =>
        dynamicJoystickEnabled ??= PlayerPrefz.GetBool(PlayerPrefsKeys.DYNAMIC_JOYSTICK_ENABLED, false);

    public static void SetDynamicJoystickEnabled(bool value)
    {
        PlayerPrefz.SetBool(PlayerPrefsKeys.DYNAMIC_JOYSTICK_ENABLED, value);
        dynamicJoystickEnabled = value;
    }

    /// <summary>Run start bookkeeping of the level's settings component.</summary>
    public static void ResetRunCounters()
    {
        wasChased = false;
        eyeUsed = false;
        runTime = 0;
        eyesCollected = 0;
        escaped = false;
        resultPaid = false;
        if (playCounter < int.MaxValue) playCounter++; // a counter at its top stays there rather than turning negative
        PlayerPrefs.SetInt(PlayerPrefsKeys.PLAY_COUNTER, playCounter);
    }

    /// <summary>Puts every field back to its initial value, as a fresh process has them; part of <see cref="GameSession.Reset"/>.</summary>
    public static void ResetForNewProcess()
    {
        currentMode = Mode.STANDARD; currentDifficulty = Difficulty.Normal; currentEnemy = Enemy.Rozuvi; currentLevel = Level.Mansion;
        chosenStoreItem = null; expertMode = false;
        bagsCollected = 0; pumpkinMultiplier = 1; runTime = 0; escaped = false; quitToMenu = false; eyeUsed = false;
        eyesCollected = 0; wasChased = false; sprintUpgraded = false; resultPaid = false;
        firstTimePlaying = false; playCounter = 0; mapEnabled = true; menuWindowOpenCount = 0;
        masterVolume = null; lookSensitivity = null; brightness = null; dynamicJoystickEnabled = null; lastWinDay = null;
        remoteConfigReady = false; streakDailyReward = 50; streakWeeklyReward = 300; endlessRewardPercent = 100; trickOrTreatRewardPercent = 100;
    }
}
