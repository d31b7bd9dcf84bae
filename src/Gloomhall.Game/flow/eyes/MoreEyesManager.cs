using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The window that sells more eyes for coins. It pauses the game while it is open and closes after a purchase.</summary>
public sealed class MoreEyesManager : CustomSingleton<MoreEyesManager>
{
    public GameObject? moreEyesCanvas;
    public bool isOpen;
    public UiButton? getMoreEyesWithCoinsButton;
    public UiLabel? moreEyesPriceWithCoinsLabel;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.CLOSE_WINDOW, Close);
        if (moreEyesPriceWithCoinsLabel != null && CoinsManager.Instance is { } coins)
            moreEyesPriceWithCoinsLabel.Text = coins.GetMoreCoinsPriceWithCoins().ToString(CultureInfo.InvariantCulture);
    }

    public void OpenWindow()
    {
        RefreshBuyButton();
        moreEyesCanvas?.SetActive(true);
        isOpen = true;
        if (getMoreEyesWithCoinsButton is { Interactable: true }) Runtime.Ui.Focus(getMoreEyesWithCoinsButton);
        var pause = PauseManager.Instance;
        if (pause == null) return;
        pause.PauseOn();
        pause.isOtherWindowOpen = true;
    }

    /// <summary>
    /// One press buys once: a purchase closes the window, so a second Enter or click cannot spend
    /// the coins a revive may need.
    /// </summary>
    public void BuyMoreEyesWithCoins()
    {
        if (!isOpen) return;
        if (CoinsManager.Instance?.BuyMoreEyesWithCoins() ?? false) Close();
        else RefreshBuyButton();
    }

    /// <summary>The grant: three more eyes.</summary>
    public void GetMoreEyes()
    {
        EyesManager.Instance?.AddRewardedEyes();
        Runtime.Bus.Post(Messages.UPDATE_EYES_COUNTER);
    }

    public void Close()
    {
        var pause = PauseManager.HasInstance ? PauseManager.Instance : null;
        pause?.PauseOff();
        if (!isOpen) return;
        if (moreEyesCanvas is { IsDestroyed: false }) moreEyesCanvas.SetActive(false);
        isOpen = false;
        if (pause != null) pause.isOtherWindowOpen = false;
    }

    private void RefreshBuyButton()
    {
        if (getMoreEyesWithCoinsButton != null)
            getMoreEyesWithCoinsButton.Interactable = CoinsManager.Instance?.CanGetMoreEyesWithCoins() ?? false;
    }
}
