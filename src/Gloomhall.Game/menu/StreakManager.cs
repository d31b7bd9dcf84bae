using System.Collections;
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The daily streak: once per calendar day, opening its window pays coins; consecutive days build the
/// streak and every seventh pays the weekly reward instead. While today's reward waits, the streak
/// counter on the menu blinks. Nothing is paid or stored without a connection. The stored date and
/// the one this menu holds are updated together, so a second opening, or a second launch, on the same
/// day pays nothing.
/// </summary>
public sealed class StreakManager : CustomSingleton<StreakManager>
{
    public const float BlinkSeconds = 1f;

    public static readonly Func<DateTime> WallClock = () => DateTime.Now;

    /// <summary>Now, for the calendar day.</summary>
    public static Func<DateTime> clock = WallClock;

    public UiLabel? streakCounterLabel;
    public UiLabel? streakCounterLabelInMenu;
    public UiLabel? rewardLabel;
    public GameObject? labelSuccess;
    public GameObject? labelFail;
    public UiLabel? labelDaily;
    public UiLabel? labelWeekly;

    public DateTime lastTimePlayData;
    public string lastTimePlay = "";
    public int streakCounter = 1;
    public int reward;
    public int lastValue;
    public Routine? iconFlashingRoutine;

    /// <summary>
    /// The first menu of a process opens the window by itself while today's reward waits: on the
    /// desktop nobody looks for a blinking counter. Later menus of the same process leave it to the player.
    /// </summary>
    public static bool offeredThisProcess;

    /// <summary>Today's reward has not been handled yet.</summary>
    public bool IsRewardWaiting => iconFlashingRoutine != null;

    protected override void Start()
    {
        GameState.firstTimePlaying = false;
        streakCounter = PlayerPrefs.GetInt(PlayerPrefsKeys.STREAK, 1);
        ShowCounter(streakCounterLabelInMenu);
        lastTimePlay = PlayerPrefs.GetString(PlayerPrefsKeys.LAST_TIME_PLAY, "");
        if (lastTimePlay.Length == 0)
        {
            StartBlinking();
            return;
        }
        lastTimePlayData = StreakDate.Parse(lastTimePlay, clock());
        if (lastTimePlayData != clock().Date) StartBlinking();
        ShowAmounts();
    }

    private void StartBlinking()
    {
        iconFlashingRoutine = StartRoutine(Blink());
        if (offeredThisProcess) return;
        offeredThisProcess = true;
        StartRoutine(OfferTheReward());
    }

    /// <summary>A frame later, so the window's focus is not taken by the menu's own first focus.</summary>
    private IEnumerator OfferTheReward()
    {
        yield return Wait.NextFrame;
        if (IsRewardWaiting) MenuContentWindow.Instance?.ShowStreak();
    }

    public void OpenWindow()
    {
        ShowCounter(streakCounterLabel);
        if (ConnectivityMonitor.Current.IsInternetAvailable)
        {
            Reward();
            labelFail?.SetActive(false);
        }
        else
        {
            labelFail?.SetActive(true);
            labelSuccess?.SetActive(false);
        }
    }

    public void UpdateLabel(int coins) =>
        StartRoutine(CoinCountUp.Run(ShowReward, lastValue, coins, () => lastValue = coins));

    private void Reward()
    {
        labelSuccess?.SetActive(false);
        var today = clock().Date;
        bool pay = true;
        if (lastTimePlay.Length == 0) streakCounter = 1;
        else
        {
            var stored = StreakDate.Parse(lastTimePlay, today);
            if (stored == today.AddDays(-1)) streakCounter++;
            else if (stored == today) pay = false;
            else streakCounter = 1;
        }
        reward = streakCounter % 7 == 0 && pay ? GameState.streakWeeklyReward : GameState.streakDailyReward;
        if (pay)
        {
            CoinsManager.Instance?.AddCoins(reward, VirtualCurrencySource.STREAK);
            UpdateLabel(reward);
        }
        else
        {
            labelSuccess?.SetActive(true);
            ShowReward(reward.ToString(CultureInfo.InvariantCulture));
        }

        lastTimePlayData = today;
        lastTimePlay = StreakDate.Format(today);
        ShowCounter(streakCounterLabel);
        ShowCounter(streakCounterLabelInMenu);
        PlayerPrefs.SetString(PlayerPrefsKeys.LAST_TIME_PLAY, lastTimePlay);
        PlayerPrefs.SetInt(PlayerPrefsKeys.STREAK, streakCounter);
        ShowAmounts();
        if (iconFlashingRoutine != null)
        {
            StopRoutine(iconFlashingRoutine);
            iconFlashingRoutine = null;
            if (streakCounterLabelInMenu != null) streakCounterLabelInMenu.Enabled = true;
        }
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(BlinkSeconds);
            if (streakCounterLabelInMenu != null) streakCounterLabelInMenu.Enabled = !streakCounterLabelInMenu.Enabled;
        }
    }

    private void ShowAmounts()
    {
        if (labelDaily != null) labelDaily.Text = Text("CoinsAmount", GameState.streakDailyReward);
        if (labelWeekly != null) labelWeekly.Text = Text("CoinsAmount", GameState.streakWeeklyReward);
    }

    private void ShowCounter(UiLabel? label)
    {
        if (label != null) label.Text = Text("StreakDays", streakCounter);
    }

    private static string Text(string term, int value) => Localization.Format(term, value);

    private void ShowReward(string text)
    {
        if (rewardLabel != null) rewardLabel.Text = text;
    }
}
