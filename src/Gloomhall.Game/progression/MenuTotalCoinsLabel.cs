/*
 * Shows the stored coin balance on a label and, on each COINS message, counts from lastValue up or
 * down to the new balance through CoinCountUp.
 */
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The menu's balance label: counts up to every new balance.</summary>
public sealed class MenuTotalCoinsLabel : Component
{
    public UiLabel? label;
    public int lastValue;

    protected override void Awake()
    {
        lastValue = CoinsManager.Instance?.GetCoinsAvailable() ?? 0;
        Show(lastValue.ToString(CultureInfo.InvariantCulture));
        Runtime.Bus.AddObserver<int>(Messages.COINS, UpdateLabel);
    }

    /// <summary>
    /// lastValue moves only after the final step, when the finished callback runs.
    /// </summary>
    public void UpdateLabel(int coins) =>
        StartRoutine(CoinCountUp.Run(Show, lastValue, coins, () => lastValue = coins));

    private void Show(string text)
    {
        if (label != null) label.Text = text;
    }
}
