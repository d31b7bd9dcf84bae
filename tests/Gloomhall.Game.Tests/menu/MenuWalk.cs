using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.menu;

/// <summary>
/// Walks the menu with one device alone, the way a player without a mouse would: the streak window
/// that greets a new day, the presets, the chooser and the quit question. <paramref name="atScreen"/>
/// is told each screen as it stands (a window test takes its picture).
/// </summary>
internal sealed class MenuWalk(MenuScope menu, bool pad, Action<string>? atScreen = null)
{
    public HeadlessHost Host => menu.Host;

    public string? FocusedName => menu.Runtime.Ui.Focused?.Name;

    public void Up() => Press(Key.Up, GamepadButton.DPadUp);
    public void Down() => Press(Key.Down, GamepadButton.DPadDown);
    public void Left() => Press(Key.Left, GamepadButton.DPadLeft);
    public void Right() => Press(Key.Right, GamepadButton.DPadRight);
    public void Use() => Press(Key.Enter, GamepadButton.South);
    public void Back() => Press(Key.Escape, GamepadButton.East);
    public void NextPage() => Press(Key.PageDown, GamepadButton.RightShoulder);
    public void PreviousPage() => Press(Key.PageUp, GamepadButton.LeftShoulder);
    public void PlayAction() => Press(Key.P, GamepadButton.North);

    public void Screen(string name) => atScreen?.Invoke(name);

    private void Press(Key key, GamepadButton button)
    {
        if (pad) Host.Input.TapPad(button);
        else Host.Input.Tap(key);
        Host.Frame();
        Host.Frames(2); // let what the press opened or moved settle
    }

    /// <summary>From a fresh menu: reads the streak, closes it, looks at two presets and comes back.</summary>
    public void StreakAndPresets()
    {
        Host.Run(1.2f); // the reward's count-up
        Assert.True(menu.IsOpen(menu.Windows.streakWindow), "a new day opens the streak window");
        Assert.Equal("Back", FocusedName);
        Screen("streak");
        Use();
        Assert.False(menu.IsOpen(menu.Windows.streakWindow));
        Assert.Equal("Play", FocusedName); // the focus is back where the menu had it
        Host.Run(0.5f);
        Screen("presets");
        NextPage();
        Assert.Equal(1, menu.Presets.scroll!.CurrentPage);
        Host.Run(0.5f);
        Screen("presets-still-card");
        PreviousPage();
        Assert.Equal(0, menu.Presets.scroll.CurrentPage);
        Host.Run(0.5f);
    }

    /// <summary>From the preset's play button: the chooser, Sandbox on Hard, started.</summary>
    public void ChooserRun()
    {
        Down();
        Assert.Equal("Options", FocusedName);
        Left();
        Assert.Equal("ChooseAll", FocusedName);
        Use();
        Assert.True(menu.IsOpen(menu.Windows.chooseLevelWindow));
        Assert.Equal("ChooserPlay", FocusedName);
        Host.Run(1.1f);
        Screen("chooser");
        Up();
        Assert.Equal("DifficultySelect", FocusedName);
        Right();
        Up();
        Assert.Equal("MonsterSelect", FocusedName);
        Right(); Right(); Right();
        Assert.Equal(Enemy.Sandbox, GameState.currentEnemy);
        Up();
        Assert.Equal("ModeSelect", FocusedName);
        Right(); // ENDLESS: Sandbox may not play it, and there is no difficulty to choose
        Down(); Down();
        Assert.Equal("Back", FocusedName); // the locked play button is passed over
        Screen("chooser-locked");
        Up(); Up();
        Assert.Equal("ModeSelect", FocusedName);
        Left();
        Down(); Down(); Down();
        Assert.Equal("ChooserPlay", FocusedName);
        Assert.Equal(Difficulty.Hard, GameState.currentDifficulty);
        Use();
        Assert.Contains(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);
        Assert.Equal((Level.Mansion, Enemy.Sandbox, Mode.STANDARD, Difficulty.Hard, true),
            (GameState.currentLevel, GameState.currentEnemy, GameState.currentMode, GameState.currentDifficulty, GameState.expertMode));
    }

    /// <summary>From the first preset's play button: the Pixel preset on Nightmare, started by the play action.</summary>
    public void PresetRun()
    {
        for (int i = 0; i < 5; i++) NextPage();
        Host.Run(0.5f);
        Assert.Equal(StoreItems.PIXEL, menu.Presets.entries[menu.Presets.scroll!.CurrentPage].storeItem);
        Assert.Same(menu.Entry(StoreItems.PIXEL).playButton, menu.Runtime.Ui.Focused);
        Screen("presets-pixel");
        Up();
        Assert.Equal("DifficultySelect", FocusedName);
        Right(); Right();
        PlayAction();
        Assert.Contains(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);
        Assert.Equal((StoreItems.PIXEL, Difficulty.Nightmare, Mode.PIXEL, false),
            (GameState.chosenStoreItem, GameState.currentDifficulty, GameState.currentMode, GameState.expertMode));
    }

    /// <summary>Back with nothing open asks to quit; back again answers no; yes quits.</summary>
    public void QuitQuestion()
    {
        Back();
        Assert.True(menu.IsOpen(menu.Windows.quitWindow));
        Assert.Equal("QuitNo", FocusedName);
        Screen("quit");
        Back();
        Assert.False(menu.IsOpen(menu.Windows.quitWindow));
        Back();
        Left();
        Assert.Equal("QuitYes", FocusedName);
        Use();
        Assert.True(menu.Runtime.QuitRequested);
    }
}
