using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The first runs in the Mansion teach the game one tip at a time, the first time the player meets
/// each thing: walking (the tip stays until the player has taken a few steps, and the game runs on),
/// then an eye, a piece of the map and a journal entry (each tip pauses the game until it is closed).
/// The bag and the cupboard are taught silently: their flags are only noted. Every step is done
/// once for the installation; in the other levels nothing is taught.
/// </summary>
public sealed class TutorialManager : CustomSingleton<TutorialManager>
{
    public const float OpeningDelay = 1f;
    /// <summary>Entries the level unlocks while it settles in (its first two seconds) do not open the journal tip.</summary>
    public const float JournalQuietSeconds = 1f;
    public const float MoveCheckSeconds = 0.3f;
    /// <summary>Squared metres from where the player stood: about half a metre counts as having walked.</summary>
    public const float MovedSquaredDistance = 0.2f;

    public GameObject? eye;
    public GameObject? map;
    public GameObject? journal;
    public GameObject? moveControls;
    public bool isTipOpen;
    public HideWhenGamePaused? sprintButton;
    public HideWhenGamePaused? pauseButton;

    private readonly Action _closeTip;
    private readonly Action _eyeFound;
    private readonly Action _mapFragment;
    private readonly Action<string> _journalEntry;
    private readonly Action _moneyBagFound;
    private readonly Action _cupboardOpened;
    private DialogInput? _dialog;
    /// <summary>Each pausing tip, the action it teaches, and what that action does once the game runs again.</summary>
    private (GameObject? panel, int action, Action? then)[] _taught = [];

    public TutorialManager()
    {
        _closeTip = CloseTip;
        _eyeFound = EyeFound;
        _mapFragment = MapFragment;
        _journalEntry = Journal;
        _moneyBagFound = MoneyBagFound;
        _cupboardOpened = CupboardOpened;
    }

    /// <summary>Only the Mansion teaches; the other levels' buttons and hints behave as after the tutorial.</summary>
    public static bool ShouldPlayTutorial() => GameState.currentLevel == Level.Mansion;

    protected override void Start()
    {
        Runtime.Bus.AddObserver(Messages.CLOSE_WINDOW, _closeTip);
        HidePanels();
        _taught =
        [
            (eye, InputActions.MonsterView, () => Runtime.FindObjectOfType<EyeButton>()?.Press()),
            (map, InputActions.Map, () => { if (MapManager.HasInstance) MapManager.Instance!.ShowMap(); }),
            (journal, InputActions.Journal, () => { if (JournalManager.HasInstance) JournalManager.Instance!.ShowJournal(); }),
        ];
        if (!ShouldPlayTutorial()) return;
        if (!TutorialSteps.IsCompleted(TutorialStep.Eye)) Runtime.Bus.AddObserver(Messages.EYE_FOUND, _eyeFound);
        if (!TutorialSteps.IsCompleted(TutorialStep.Map)) Runtime.Bus.AddObserver(Messages.MAP_FRAGMENT_DISCOVERED, _mapFragment);
        if (!TutorialSteps.IsCompleted(TutorialStep.Cupboard)) Runtime.Bus.AddObserver(Messages.CUPBORAD_OPENED, _cupboardOpened);
        Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, _moneyBagFound);
        StartRoutine(Opening());
    }

    // Late, so that nothing else this frame acts on the key while the game still stands paused.
    protected override void LateUpdate()
    {
        if (!isTipOpen) return;
        if (InteractionManager.DismissDialogButtonPressed())
        {
            CloseTip();
            return;
        }
        // The control a tip teaches closes it and does what the tip said it does.
        foreach (var (panel, action, then) in _taught)
        {
            if (panel is not { ActiveSelf: true } || !InteractionManager.GetButtonDown(action)) continue;
            CloseTip();
            then?.Invoke();
            return;
        }
    }


    protected override void OnDestroy()
    {
        var bus = Runtime.Bus;
        bus.RemoveObserver(Messages.CLOSE_WINDOW, _closeTip);
        bus.RemoveObserver(Messages.EYE_FOUND, _eyeFound);
        bus.RemoveObserver(Messages.MAP_FRAGMENT_DISCOVERED, _mapFragment);
        bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _journalEntry);
        bus.RemoveObserver(Messages.MONEY_BAG_FOUND, _moneyBagFound);
        bus.RemoveObserver(Messages.CUPBORAD_OPENED, _cupboardOpened);
        _dialog?.Release();
        _dialog = null;
        base.OnDestroy();
    }

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(OpeningDelay);
        // By now the level has laid out its bags and eyes.
        if (PlayerFeet() is { } start) TutorialTapIcons.Place(Runtime, start);
        MoveControls();
        if (TutorialSteps.IsCompleted(TutorialStep.Journal)) yield break;
        yield return Wait.Seconds(JournalQuietSeconds);
        Runtime.Bus.AddObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _journalEntry);
    }

    /// <summary>Shows how to walk and look, with the run and pause buttons out of the way, until the player has walked.</summary>
    public void MoveControls()
    {
        if (TutorialSteps.IsCompleted(TutorialStep.Movement)) return;
        HoldBack(pauseButton, true);
        HoldBack(sprintButton, true);
        moveControls?.SetActive(true);
        isTipOpen = true;
        // Escape then hides the tip instead of opening the pause menu over it.
        if (Pause is { } pause) pause.isOtherWindowOpen = true;
        StartRoutine(WaitForFirstSteps());
    }

    private IEnumerator WaitForFirstSteps()
    {
        var from = PlayerFeet();
        while (true)
        {
            yield return Wait.Seconds(MoveCheckSeconds);
            if (from is not { } start) from = PlayerFeet();
            else if (PlayerFeet() is { } now && Vector3.DistanceSquared(start, now) >= MovedSquaredDistance) break;
        }
        bool movementTipOnly = !AnyPausingTipShown();
        if (movementTipOnly) isTipOpen = false;
        HoldBack(pauseButton, false);
        HoldBack(sprintButton, false);
        moveControls?.SetActive(false);
        if (movementTipOnly && Pause is { } pause) pause.isOtherWindowOpen = false;
        Runtime.Bus.Post(Messages.MOVEMENT_TUTORIAL_COMPLETED);
        TutorialSteps.Complete(TutorialStep.Movement);
        CloseTip();
    }

    private void EyeFound() => ShowTip(TutorialStep.Eye, Messages.EYE_FOUND, _eyeFound, eye);

    private void MapFragment() => ShowTip(TutorialStep.Map, Messages.MAP_FRAGMENT_DISCOVERED, _mapFragment, map);

    private void Journal(string entryId)
    {
        TutorialSteps.Complete(TutorialStep.Journal);
        Runtime.Bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _journalEntry);
        OpenTip(journal);
    }

    private void MoneyBagFound()
    {
        TutorialSteps.Complete(TutorialStep.MoneyBag);
        Runtime.Bus.RemoveObserver(Messages.MONEY_BAG_FOUND, _moneyBagFound);
    }

    private void CupboardOpened()
    {
        TutorialSteps.Complete(TutorialStep.Cupboard);
        Runtime.Bus.RemoveObserver(Messages.CUPBORAD_OPENED, _cupboardOpened);
    }

    private void ShowTip(TutorialStep step, Messages message, Action handler, GameObject? panel)
    {
        TutorialSteps.Complete(step);
        Runtime.Bus.RemoveObserver(message, handler);
        OpenTip(panel);
    }

    /// <summary>Shows a pausing tip; the pause menu stays shut meanwhile and the dialog keys (Enter, the pad's A and B) close it.</summary>
    private void OpenTip(GameObject? panel)
    {
        panel?.SetActive(true);
        isTipOpen = true;
        if (Pause is { } pause)
        {
            pause.PauseOn();
            pause.isOtherWindowOpen = true;
        }
        _dialog ??= new DialogInput(Runtime.InputMap, _closeTip);
        if (panel?.GetComponentInChildren<UiButton>() is { } close) Runtime.Ui.Focus(close);
    }

    /// <summary>Hides every tip at once (two that came together close together) and lets the game run on.</summary>
    public void CloseTip()
    {
        if (!isTipOpen) return;
        isTipOpen = false;
        var pause = Pause;
        if (pause is { isPaused: true }) pause.PauseOff();
        HidePanels();
        if (pause != null) pause.isOtherWindowOpen = false;
        _dialog?.Release();
        _dialog = null;
    }

    private void HidePanels()
    {
        eye?.SetActive(false);
        journal?.SetActive(false);
        map?.SetActive(false);
        moveControls?.SetActive(false);
    }

    private bool AnyPausingTipShown() => eye is { ActiveSelf: true } || map is { ActiveSelf: true } || journal is { ActiveSelf: true };

    /// <summary>A held-back button stays hidden through pauses until it is let go; let go, it shows unless the game is paused.</summary>
    private static void HoldBack(HideWhenGamePaused? element, bool held)
    {
        if (element == null) return;
        element.isActive = !held;
        if (element.button != null) element.button.Interactable = !held;
        element.Hide(held || (Pause?.isPaused ?? false));
    }

    private static PauseManager? Pause => PauseManager.HasInstance ? PauseManager.Instance : null;

    private static Vector3? PlayerFeet() => PlayerManager.HasInstance ? PlayerManager.Instance!.Player?.Transform.Position : null;
}
