using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot's way from the menu into a run, through its pad alone as a player without a mouse: it
/// closes whatever window greets it, then either turns the preset list to its preset, sets the
/// preset's difficulty and presses the play action, or opens the full chooser, turns each selector to
/// its value and presses play. On the way in it presses on through the story chat and the loading screen.
/// </summary>
public sealed class BotMenu
{
    /// <summary>Game seconds between two presses, so that each one's scroll or window has settled.</summary>
    private const float PressInterval = 0.25f;
    /// <summary>Presses the menu may take before the bot gives up on it (a hang, reported as such).</summary>
    private const int MaxPresses = 200;

    private readonly BotGamepad _pad;
    private float _nextPress;
    private int _presses;

    /// <param name="preset">the preset to start, or null for the full chooser</param>
    public BotMenu(BotGamepad pad, StoreItems? preset, Level level, Enemy enemy, Mode mode, Difficulty difficulty)
    {
        _pad = pad;
        Preset = preset;
        Level = level;
        Enemy = enemy;
        Mode = mode;
        Difficulty = difficulty;
    }

    /// <summary>The name that asks for the full chooser instead of a preset.</summary>
    public const string Chooser = "chooser";

    /// <summary>The bot's way through the menu that <paramref name="launch"/> asks for; null when it starts elsewhere.</summary>
    public static BotMenu? For(BotGamepad pad, LaunchSettings launch)
    {
        if (launch.FromMenu is not { } pick) return null;
        StoreItems? preset = string.Equals(pick, Chooser, StringComparison.OrdinalIgnoreCase) ? null : Enum.Parse<StoreItems>(pick, ignoreCase: true);
        return new BotMenu(pad, preset, launch.Level ?? Level.Mansion, launch.Monster ?? Enemy.Rozuvi, launch.Mode ?? Mode.STANDARD, launch.Difficulty ?? Difficulty.Normal);
    }

    public StoreItems? Preset { get; }
    public Level Level { get; }
    public Enemy Enemy { get; }
    public Mode Mode { get; }
    public Difficulty Difficulty { get; }

    /// <summary>True once the bot has pressed play in the menu.</summary>
    public bool Started { get; private set; }

    /// <summary>Plays the screens between the menu and the level; false on any other screen.</summary>
    public bool Step(GameRuntime runtime)
    {
        var scene = runtime.Scenes.ActiveScene?.Name;
        if (scene is not (MyScenes.MENU or MyScenes.INTRO or MyScenes.LOADING)) return false;
        _pad.ReleaseAll();
        float now = runtime.Time.UnscaledTime;
        if (now < _nextPress || _presses >= MaxPresses) return true;
        var press = scene == MyScenes.MENU ? (Started ? null : InMenu(runtime)) : OnScreen(runtime);
        if (press is { } button)
        {
            _pad.Tap(button);
            _presses++;
            _nextPress = now + PressInterval;
        }
        return true;
    }

    /// <summary>The chat and the loading screen: focus their button, then use it.</summary>
    private static GamepadButton? OnScreen(GameRuntime runtime) => runtime.Ui.Focused == null ? GamepadButton.DPadDown : GamepadButton.South;

    private GamepadButton? InMenu(GameRuntime runtime)
    {
        var windows = runtime.FindObjectOfType<MenuContentWindow>();
        if (windows == null) return null;
        bool chooserOpen = windows.chooseLevelWindow is { ActiveSelf: true };
        if ((windows.isWindowOpen || windows.isCreditsOpen || windows.isPrivacyPolicyOpen) && !(chooserOpen && Preset == null))
            return GamepadButton.East;
        return Preset is { } item ? ToPreset(runtime, item) : ThroughChooser(runtime, windows, chooserOpen);
    }

    private GamepadButton? ToPreset(GameRuntime runtime, StoreItems item)
    {
        var menu = runtime.FindObjectOfType<PresetMenu>();
        if (menu?.scroll == null) return null;
        int target = menu.entries.FindIndex(e => e.storeItem == item);
        int page = menu.scroll.CurrentPage;
        if (page != target) return page < target ? GamepadButton.RightShoulder : GamepadButton.LeftShoulder;
        var entry = menu.entries[target];
        if (entry.difficultySelect is { } selector && selector.CurrentPage != (int)Difficulty)
            return runtime.Ui.Focused == selector ? Turn(selector.CurrentPage, (int)Difficulty) : Towards(runtime, selector);
        Started = true;
        return GamepadButton.North; // the play action presses the play button of the preset in view
    }

    private GamepadButton? ThroughChooser(GameRuntime runtime, MenuContentWindow windows, bool chooserOpen)
    {
        if (!chooserOpen)
        {
            var open = runtime.FindIncludingInactive("ChooseAll")?.GetComponent<UiButton>();
            if (open == null) return null;
            return runtime.Ui.Focused == open ? GamepadButton.South : Towards(runtime, open);
        }
        var chooser = windows.chooseLevel!;
        foreach (var (selector, wanted) in new (PageSnap?, int)[]
                 {
                     (chooser.levelSelect, Array.IndexOf(ChooseLevelManager.Levels, Level)),
                     (chooser.modeSelect, Array.IndexOf(ChooseLevelManager.Modes, Mode)),
                     (chooser.enemySelect, Array.IndexOf(ChooseLevelManager.Enemies, Enemy)),
                     (Mode == Mode.STANDARD ? chooser.difficultyScroll : null, (int)Difficulty),
                 })
        {
            if (selector == null || wanted < 0 || selector.CurrentPage == wanted) continue;
            return runtime.Ui.Focused == selector ? Turn(selector.CurrentPage, wanted) : Towards(runtime, selector);
        }
        var play = chooser.playButton!;
        if (runtime.Ui.Focused != play) return Towards(runtime, play);
        Started = true;
        return GamepadButton.South;
    }

    private static GamepadButton Turn(int page, int wanted) => page < wanted ? GamepadButton.DPadRight : GamepadButton.DPadLeft;

    /// <summary>One step of the focus towards <paramref name="target"/>: up or down first, as the menu's rows lie.</summary>
    private static GamepadButton Towards(GameRuntime runtime, UiSelectable target)
    {
        var focused = runtime.Ui.Focused;
        if (focused == null) return GamepadButton.DPadDown;
        var from = focused.ScreenRect.Center;
        var to = target.ScreenRect.Center;
        float dy = to.Y - from.Y, dx = to.X - from.X;
        if (MathF.Abs(dy) > 4f) return dy > 0 ? GamepadButton.DPadDown : GamepadButton.DPadUp;
        return dx > 0 ? GamepadButton.DPadRight : GamepadButton.DPadLeft;
    }
}
