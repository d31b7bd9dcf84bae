using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Opens the menu's windows, each with its "Menu - …" event, and answers the back key (Escape, or
/// the decline action of a pad): with no window open it asks whether to quit; with the privacy policy
/// or the credits open it closes only that; otherwise it closes every window. A window the game does
/// not have yet is left unset and its operation only sends the event.
/// </summary>
public sealed class MenuContentWindow : CustomSingleton<MenuContentWindow>
{
    public GameObject? chooseLevelWindow;
    public GameObject? optionsWindow;
    public GameObject? creditsWindow;
    public GameObject? coinsWindow;
    public GameObject? socialWindow;
    public GameObject? streakWindow;
    public GameObject? customRozuviWindow;
    public GameObject? privacyPolicyWindow;
    public GameObject? quitWindow;
    /// <summary>Windows of the menu's own parts (the stars' explanation): opened through <see cref="Open(GameObject)"/>, closed with the rest.</summary>
    public readonly List<GameObject> otherWindows = new();
    public ChooseLevelManager? chooseLevel;
    public StreakManager? streak;

    /// <summary>A window other than the credits or the privacy policy is open.</summary>
    public bool isWindowOpen;
    public bool isCreditsOpen;
    public bool isPrivacyPolicyOpen;

    /// <summary>What each window focuses first when it opens, so keys and pads work in it at once.</summary>
    public readonly Dictionary<GameObject, UiSelectable> firstFocus = new();

    /// <summary>Focus of the menu before a window opened, given back when it closes.</summary>
    public UiSelectable? menuFocus;

    private bool _boxUpLastFrame;

    protected override void Awake() => GameState.menuWindowOpenCount++;

    /// <summary>Something stands over the menu (one of its windows or a message box): what lies under it takes no input.</summary>
    public bool AnyOpen => isWindowOpen || isCreditsOpen || isPrivacyPolicyOpen || MessageBox.isMessageBoxActive;

    public void ShowChooseLevel()
    {
        Open(null, AnalyticsEventNames.MenuPlay, closeOthers: false);
        chooseLevel?.ShowChooseLevel();
    }

    public void ShowOptions() => Open(optionsWindow, AnalyticsEventNames.MenuOptions, closeOthers: true);

    public void ShowCredits()
    {
        Open(creditsWindow, AnalyticsEventNames.MenuCredits, closeOthers: false, marksOpen: false);
        isCreditsOpen = true;
    }

    public void ShowCoins() => Open(coinsWindow, AnalyticsEventNames.MenuCoins, closeOthers: true);

    public void ShowSocial() => Open(socialWindow, AnalyticsEventNames.MenuSocial, closeOthers: false);

    public void ShowStreak()
    {
        Open(streakWindow, AnalyticsEventNames.MenuStreak, closeOthers: false);
        streak?.OpenWindow();
    }

    public void ShowCustomRozuvi() => Open(customRozuviWindow, AnalyticsEventNames.MenuCustomRozuvi, closeOthers: false);

    public void ShowPrivacyPolicy()
    {
        Open(privacyPolicyWindow, AnalyticsEventNames.MenuPrivacyPolicy, closeOthers: false, marksOpen: false);
        isPrivacyPolicyOpen = true;
    }

    public void ShowQuitWindow()
    {
        Runtime.Bus.Post(Messages.QUIT_APP);
        Open(quitWindow, null, closeOthers: false);
    }

    /// <summary>Opens one of <see cref="otherWindows"/>, marked open like the rest, with no event of its own.</summary>
    public void Open(GameObject window) => Open(window, null, closeOthers: false);

    public void CloseAllWindows()
    {
        foreach (var w in new[] { chooseLevelWindow, streakWindow, creditsWindow, optionsWindow, coinsWindow, socialWindow, customRozuviWindow, quitWindow, privacyPolicyWindow })
            w?.SetActive(false);
        foreach (var w in otherWindows) w.SetActive(false);
        isWindowOpen = false;
        isCreditsOpen = false;
        isPrivacyPolicyOpen = false;
        GiveFocusBack();
    }

    public void CloseCredits()
    {
        creditsWindow?.SetActive(false);
        isCreditsOpen = false;
        GiveFocusBack();
    }

    public void ClosePrivacyPolicy()
    {
        privacyPolicyWindow?.SetActive(false);
        isPrivacyPolicyOpen = false;
        GiveFocusBack();
    }

    /// <summary>Closes the game. On the desktop nothing is sent to the background: quitting means quitting.</summary>
    public void QuitGame() => Runtime.Quit();

    /// <summary>The back key's rule.</summary>
    public void Back()
    {
        if (isPrivacyPolicyOpen) ClosePrivacyPolicy();
        else if (isCreditsOpen) CloseCredits();
        else if (!isWindowOpen) ShowQuitWindow();
        else CloseAllWindows();
    }

    protected override void Update()
    {
        // The message box answers the back key itself while it is up, and in the frame it closes.
        bool boxUp = MessageBox.isMessageBoxActive || _boxUpLastFrame;
        _boxUpLastFrame = MessageBox.isMessageBoxActive;
        if (boxUp) return;
        if (Runtime.Input.WasKeyPressed(Key.Escape) || Runtime.InputMap.GetButtonDown(InputActions.Decline)) Back();
    }

    private void Open(GameObject? window, string? analyticsEvent, bool closeOthers, bool marksOpen = true)
    {
        if (closeOthers) CloseAllWindows();
        if (!isWindowOpen && !isCreditsOpen && !isPrivacyPolicyOpen) menuFocus = Runtime.Ui.Focused;
        if (window != null)
        {
            window.SetActive(true);
            if (firstFocus.TryGetValue(window, out var first)) Runtime.Ui.Focus(first);
        }
        if (marksOpen) isWindowOpen = true;
        if (analyticsEvent != null) CustomEvents.SendEvent(analyticsEvent);
    }

    private void GiveFocusBack()
    {
        if (isWindowOpen || isCreditsOpen || isPrivacyPolicyOpen) return;
        if (menuFocus is { IsDestroyed: false }) Runtime.Ui.Focus(menuFocus);
        menuFocus = null;
    }
}
