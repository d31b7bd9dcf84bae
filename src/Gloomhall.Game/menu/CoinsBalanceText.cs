using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The coins window's line: the balance in words, kept current while the window is open.</summary>
public sealed class CoinsBalanceText : Component
{
    public UiLabel? label;

    protected override void Awake() => Runtime.Bus.AddObserver<int>(Messages.COINS, Show);

    protected override void OnEnable() => Show(CoinsManager.Instance?.GetCoinsAvailable() ?? 0);

    private void Show(int coins)
    {
        if (label != null) label.Text = Localization.Format("CoinsBalance", coins);
    }
}
