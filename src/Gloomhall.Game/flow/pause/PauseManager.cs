using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Pauses a level: from the pause action, the back key (Escape), or when the window loses focus.
/// The back key closes the pause menu first, then another open window, and opens the menu only when
/// neither is open. Other windows pause without the menu through <see cref="PauseOn"/>.
/// While paused the game clock stands still, so the monster, potions and the sprint wait too.
/// </summary>
public sealed class PauseManager : CustomSingleton<PauseManager>
{
    public GameObject? pauseMenu;
    public UiSelectable? firstSelectable;
    public bool isOpen;
    public PauseBridge? playerHandler;
    public bool isPaused;
    public string sceneName = "";
    public bool isOtherWindowOpen;

    private bool _hadFocus = true;

    protected override void Awake()
    {
        sceneName = Runtime.Scenes.ActiveScene?.Name ?? GameObject.Scene.Name;
        playerHandler ??= Runtime.FindObjectOfType<PauseBridge>() ?? GameObject.AddComponent<PauseBridge>();
        pauseMenu?.SetActive(false);
    }

    protected override void Update()
    {
        if (OptionsScreen.HoldsInput(Runtime)) return; // its Escape and pause keys are its own
        var input = Runtime.Input;
        // Escape is both the back key and a binding of the pause action; it acts once, as the back key.
        bool back = input.WasKeyPressed(Key.Escape);
        if (!back && Runtime.InputMap.GetButtonDown(InputActions.Pause)) Toggle();
        if (back) Back();

        bool focus = input.HasFocus;
        if (_hadFocus && !focus && !isPaused) ShowMenu();
        _hadFocus = focus;
    }

    private void Back()
    {
        if (isOpen) HideMenu();
        else if (isOtherWindowOpen) Runtime.Bus.Post(Messages.CLOSE_WINDOW);
        else ShowMenu();
    }

    public void Toggle()
    {
        if (isOpen) HideMenu();
        else ShowMenu();
    }

    public void ShowMenu()
    {
        isOpen = true;
        pauseMenu?.SetActive(true);
        if (firstSelectable != null) Runtime.Ui.Focus(firstSelectable);
        PauseOn();
        Runtime.Bus.Post(Messages.PAUSE_GAME);
    }

    public void HideMenu()
    {
        isOpen = false;
        pauseMenu?.SetActive(false);
        PauseOff();
    }

    public void PauseOn()
    {
        isPaused = true;
        Runtime.Time.TimeScale = 0f;
        Runtime.Bus.Post(Messages.INPUT_OFF);
        playerHandler?.SetPause(true);
    }

    public void PauseOff()
    {
        isPaused = false;
        Runtime.Time.TimeScale = 1f;
        playerHandler?.SetPause(false);
        Runtime.Bus.Post(Messages.INPUT_ON);
    }

    public bool IsPaused() => isPaused;

    public bool IsPauseMenuOpen() => isOpen;

    public void QuitToMenu()
    {
        isOpen = false;
        PauseOff();
        RunEnd.QuitToMenu(Runtime);
    }
}
