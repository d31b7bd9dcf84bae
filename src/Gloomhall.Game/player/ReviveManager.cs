using System.Collections;
using System.Globalization;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// After a catch, offers to go on for coins once the screen has faded out. Paying sends the monster
/// away (<see cref="Messages.REVIVE"/>); declining, or pressing pay without the coins, loses the run.
/// There is no limit on revives in a run.
/// </summary>
public sealed class ReviveManager : CustomSingleton<ReviveManager>
{
    public const float ShowDelay = 4.5f;

    public GameObject? canvas;
    public bool isOpen;
    public UiLabel? revivePriceWithCoinsLabel;
    public UiButton? reviveWithCoinsButton;
    public UiButton? declineButton;

    /// <summary>Whether enough bags were collected to escape; the bag manager of the level answers it.</summary>
    public Func<bool>? canEscape;

    private bool _lost;

    // Registered on creation, so a catch in the level's very first frame is not missed.
    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.DEATH, WaitAndShowMenu);
        if (revivePriceWithCoinsLabel != null && CoinsManager.Instance is { } coins)
            revivePriceWithCoinsLabel.Text = coins.GetRevivePriceWithCoins().ToString(CultureInfo.InvariantCulture);
    }

    public bool IsReviveMenuOpened() => isOpen;

    public void WaitAndShowMenu() => StartRoutine(ShowAfterDelay());

    private IEnumerator ShowAfterDelay()
    {
        yield return Utils.GetDelay(ShowDelay);
        ShowReviveMenu();
    }

    public void ShowReviveMenu()
    {
        if (_lost) return;
        if (reviveWithCoinsButton != null) reviveWithCoinsButton.Interactable = CoinsManager.Instance?.CanReviveWithCoins() ?? false;
        canvas?.SetActive(true);
        isOpen = true;
        PlayerStateManager.Instance?.PauseStart(); // the controller lets the pointer go, so the window can be clicked
        Runtime.Ui.Focus(reviveWithCoinsButton is { Interactable: true } ? reviveWithCoinsButton : declineButton);
    }

    public void BuyReviveWithCoins()
    {
        if (CoinsManager.Instance?.BuyIfCanReviveWithCoins() ?? false)
        {
            RevivePlayer();
            canvas?.SetActive(false);
        }
        else
        {
            Continue();
        }
    }

    public void Cancel()
    {
        CustomEvents.SendEvent(AnalyticsEventNames.ReviveCancel);
        Continue();
    }

    private void RevivePlayer()
    {
        isOpen = false;
        PlayerStateManager.Instance?.PauseStop();
        CustomEvents.SendEvent(AnalyticsEventNames.ReviveSuccessful);
        Runtime.Bus.Post(Messages.REVIVE);
    }

    private void Continue()
    {
        if (_lost) return;
        _lost = true;
        isOpen = false;
        canvas?.SetActive(false);
        RunEnd.Lost(Runtime, canEscape?.Invoke() ?? false);
    }
}
