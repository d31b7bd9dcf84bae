/*
 * Moves between idle, running and cooling down, held in isActive and isCooldownActive. A click or
 * the sprint key starts a run only from idle; CountdownRoutine counts it down and calls
 * CountdownFinished, which turns a finished run into a cooldown and a finished cooldown into idle.
 * The potion message stops the countdown under way and starts a longer run, which ends in the same
 * cooldown.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The sprint button (and the sprint key): a timed run, then a cooldown, each counted down on the
/// button. The sprint potion grants one long run at once, cutting short whatever is under way.
/// It hides with the HUD through a <see cref="HideWhenGamePaused"/> on the same object.
/// </summary>
public sealed class SprintManager : Component
{
    public int sprintTime = 6;
    public int cooldownTime = 40;
    public int sprintPotionTime = 45;
    public bool isActive;
    public bool isCooldownActive;
    public UiLabel? counter;
    public UiButton? buttonSprint;
    public UiImage? buttonImage;
    public object? sprintButtonImageAfterUpgrade;
    public FirstPersonController? playerController;
    public FirstPersonCamera? playerCamera;

    private Routine? _countdown;

    protected override void Awake()
    {
        buttonSprint ??= GetComponent<UiButton>();
        if (buttonSprint != null) buttonSprint.OnClick += SprintButton;
    }

    protected override void Start()
    {
        buttonImage ??= GetComponent<UiImage>();
        SetCounter("");
        playerController ??= Runtime.FindWithTag("Player")?.GetComponent<FirstPersonController>();
        // Falls back on the controller's own camera when the tagged object or its component is
        // missing, so the controller has to be looked up first.
        playerCamera ??= Runtime.FindWithTag("MainCamera")?.GetComponent<FirstPersonCamera>() ?? playerController?.Camera;
        Runtime.Bus.AddObserver<bool>(Messages.SPRINT_EFFECT, StartSprintEffect);
        if (buttonImage != null && sprintButtonImageAfterUpgrade != null) buttonImage.Texture = sprintButtonImageAfterUpgrade;
    }

    protected override void Update()
    {
        // HasInstance is asked first, so a level without a pause manager counts as not paused.
        bool paused = PauseManager.HasInstance && PauseManager.Instance!.IsPaused();
        // The key obeys the button's Interactable, which is false during a cooldown; without a
        // button the key still works.
        if (!paused && Runtime.InputMap.GetButtonDown(InputActions.Sprint) && (buttonSprint?.Interactable ?? true)) SprintButton();
    }

    /// <summary>
    /// The flag is static and would outlive this component, so it is cleared here.
    /// </summary>
    protected override void OnDestroy() => GameState.sprintUpgraded = false;

    public void SprintButton() => StartSprint(sprintTime);

    public void StartSprint(int t)
    {
        if (isActive || isCooldownActive) return;
        SetRun(true);
        _countdown = StartRoutine(CountdownRoutine(t));
        isActive = true;
    }

    public void StartCooldown(int t)
    {
        SetRun(false);
        isCooldownActive = true;
        if (buttonSprint != null) buttonSprint.Interactable = false;
        _countdown = StartRoutine(CountdownRoutine(t));
    }

    public void CountdownFinished()
    {
        // The run is tested first because its end has to lead into the cooldown; only a countdown
        // that finishes with isActive false can free the button.
        if (isActive)
        {
            StartCooldown(cooldownTime);
            isActive = false;
        }
        else if (isCooldownActive)
        {
            isCooldownActive = false;
            SetCounter("");
            if (buttonSprint != null) buttonSprint.Interactable = true;
        }
    }

    public void StartSprintEffect(bool shouldStart)
    {
        if (!shouldStart) return;
        if (isActive || isCooldownActive)
        {
            // The old countdown must stop before a new one starts, or both would write to the
            // counter and the older one would end the potion's run early.
            StopRoutine(_countdown);
            _countdown = null;
            if (isActive)
            {
                SetRun(false);
                isActive = false;
            }
            // With both flags down, StartSprint gets past its guard; otherwise the potion would be
            // ignored during a run or a cooldown.
            isCooldownActive = false;
        }
        StartSprint(sprintPotionTime);
    }

    private IEnumerator CountdownRoutine(int secondsLeft)
    {
        var ticker = new SecondsTicker(Runtime.Time);
        while (secondsLeft > 0)
        {
            // Lowered before it is shown: a run of 6 shows 5 first and 0 last, each for one tick,
            // so six ticks pass in all. A start value of zero or less skips straight to the
            // finish.
            secondsLeft--;
            SetCounter(CountdownText.Format(secondsLeft));
            yield return ticker.NextSecond();
        }
        SetCounter("");
        CountdownFinished();
    }

    private void SetRun(bool on)
    {
        playerController?.SetState(FirstPersonStates.Run, on);
        playerCamera?.SetState(FirstPersonStates.Run, on);
    }

    private void SetCounter(string s)
    {
        if (counter != null) counter.Text = s;
    }
}
