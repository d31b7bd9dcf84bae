using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The HUD's journal button; it pulses when an entry is found. On a first run with the tutorial it stays
/// hidden until the first entry is found (3 s in, so that nothing found at the door shows it).
/// </summary>
public sealed class JournalButton : HideWhenGamePaused
{
    public const float FirstShowDelay = 3f;

    private Action<string>? _show;
    private Action<string>? _remember;

    protected override void Awake()
    {
        base.Awake();
        bool anyFound = PlayerPrefz.GetBool(PlayerPrefsKeys.WAS_ANY_JOURNAL_ENTRY_UNLOCKED, false);
        if (anyFound || !TutorialSteps.IsPending(TutorialStep.Journal)) return;
        Hide(true);
        isActive = false;
        StartRoutine(WaitForFirstEntry());
    }

    private IEnumerator WaitForFirstEntry()
    {
        yield return Wait.Seconds(FirstShowDelay);
        _show = _ =>
        {
            Runtime.Bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _show!);
            isActive = true;
            bool paused = PauseManager.HasInstance && PauseManager.Instance!.isPaused;
            Hide(paused);
        };
        Runtime.Bus.AddObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _show);
        if (PlayerPrefz.GetBool(PlayerPrefsKeys.WAS_ANY_JOURNAL_ENTRY_UNLOCKED, false)) yield break;
        _remember = _ =>
        {
            Runtime.Bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _remember!);
            PlayerPrefz.SetBool(PlayerPrefsKeys.WAS_ANY_JOURNAL_ENTRY_UNLOCKED, true);
        };
        Runtime.Bus.AddObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _remember);
    }
}
