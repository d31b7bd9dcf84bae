using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The full chooser: four selectors (difficulty, level, mode, monster) that write the run into the
/// game state as they turn, and a play button. Opening it keeps the last level, mode and monster and
/// puts the difficulty back to Normal. Sandbox plays only in the standard mode: with any other mode
/// the play button is locked, and the lock looks at the mode in force.
/// </summary>
public sealed class ChooseLevelManager : CustomSingleton<ChooseLevelManager>
{
    /// <summary>Length of the eased scroll to the stored choice when the chooser opens.</summary>
    public const float OpeningScrollSeconds = 1f;

    public static readonly Level[] Levels = [Level.Mansion, Level.Hospital, Level.School];
    public static readonly Mode[] Modes = [Mode.STANDARD, Mode.ENDLESS, Mode.HALLOWEEN, Mode.PIXEL];
    public static readonly Enemy[] Enemies = [Enemy.Rozuvi, Enemy.Charlie, Enemy.Dog, Enemy.Sandbox, Enemy.Double, Enemy.Custom];

    public GameObject? chooseLevelWindow;
    public PageSnap? levelSelect;
    public PageSnap? modeSelect;
    public PageSnap? enemySelect;
    public PageSnap? difficultyScroll;
    /// <summary>The difficulty row, shown only for the standard mode.</summary>
    public GameObject? difficultySelect;
    public UiButton? playButton;
    public UiPanel? playButtonBackground;
    /// <summary>Says why the play button is locked.</summary>
    public UiLabel? lockedNote;
    /// <summary>The custom monster's window, which Play opens instead of starting a run with the Custom monster.</summary>
    public CustomRozuvi? customRozuvi;
    public Mode lastChosenMode = Mode.STANDARD;
    public Level lastChosenLevel = Level.Mansion;

    private static readonly Color Available = Color.White;
    private static readonly Color Unavailable = new(0.45f, 0.45f, 0.45f);

    public void Wire()
    {
        if (levelSelect != null) levelSelect.OnPageChanged += p => { SetLevel(p); lastChosenLevel = GameState.currentLevel; };
        if (modeSelect != null) modeSelect.OnPageChanged += p => { SetMode(p); lastChosenMode = GameState.currentMode; };
        if (enemySelect != null) enemySelect.OnPageChanged += SetEnemy;
        if (difficultyScroll != null) difficultyScroll.OnPageChanged += SetDifficulty;
    }

    public void ShowChooseLevel()
    {
        difficultyScroll?.SetStartingPage((int)Difficulty.Normal);
        GameState.currentDifficulty = Difficulty.Normal;
        var level = GameState.currentLevel;
        var mode = GameState.currentMode;
        var enemy = GameState.currentEnemy;
        levelSelect?.GoToPage(Math.Max(0, Array.IndexOf(Levels, level)), OpeningScrollSeconds);
        SetLevel(Math.Max(0, Array.IndexOf(Levels, level)));
        modeSelect?.GoToPage(Math.Max(0, Array.IndexOf(Modes, mode)), OpeningScrollSeconds);
        SetMode(Math.Max(0, Array.IndexOf(Modes, mode)));
        enemySelect?.GoToPage(Math.Max(0, Array.IndexOf(Enemies, enemy)), OpeningScrollSeconds);
        SetEnemy(Math.Max(0, Array.IndexOf(Enemies, enemy)));
        UpdatePlayButton();
        chooseLevelWindow?.SetActive(true);
        if (playButton != null && IsPlayable) Runtime.Ui.Focus(playButton);
        else if (levelSelect != null) Runtime.Ui.Focus(levelSelect);
    }

    public void SetDifficulty(int index)
    {
        if (index is >= 0 and <= (int)Difficulty.Nightmare) GameState.currentDifficulty = (Difficulty)index;
    }

    public void SetLevel(int levelID)
    {
        if (levelID < 0 || levelID >= Levels.Length) return;
        GameState.currentLevel = Levels[levelID];
        UpdatePlayButton();
    }

    public void SetMode(int modeID)
    {
        if (modeID < 0 || modeID >= Modes.Length) return;
        GameState.currentMode = Modes[modeID];
        difficultySelect?.SetActive(GameState.currentMode == Mode.STANDARD);
        UpdatePlayButton();
    }

    public void SetEnemy(int enemyID)
    {
        if (enemyID < 0 || enemyID >= Enemies.Length) return;
        GameState.currentEnemy = Enemies[enemyID];
        UpdatePlayButton();
    }

    /// <summary>Sandbox has no monster to change a mode's rules against: it plays the standard mode only.</summary>
    public static bool IsPlayable => !(GameState.currentEnemy == Enemy.Sandbox && GameState.currentMode != Mode.STANDARD);

    public void UpdatePlayButton()
    {
        bool available = IsPlayable;
        if (playButton != null) playButton.Interactable = available;
        if (playButtonBackground != null) playButtonBackground.Color = available ? Available : Unavailable;
        lockedNote?.GameObject.SetActive(!available);
    }

    public void Play()
    {
        if (!IsPlayable) return;
        if (GameState.currentEnemy == Enemy.Custom && customRozuvi != null)
        {
            // The custom monster's window starts the run itself, once the face and voice are set.
            MenuContentWindow.Instance?.CloseAllWindows();
            customRozuvi.ShowCustomRozuvi();
            return;
        }
        GameState.chosenStoreItem = null;
        GameState.expertMode = true;
        Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);
    }
}
