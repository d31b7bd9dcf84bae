using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Pays a finished run's coins once: a second result screen for the same run pays nothing.</summary>
public static class RunPayment
{
    /// <summary>Adds <paramref name="coinsEarned"/> to the balance unless the run was paid already; returns the balance.</summary>
    public static int Pay(int coinsEarned)
    {
        var coins = CoinsManager.Instance;
        if (coins == null) return CoinsManager.StoredBalance();
        if (coinsEarned <= 0) return coins.GetCoinsAvailable();
        if (GameState.resultPaid)
        {
            Log.Warn($"The run's result was already paid; {coinsEarned} coins are not paid again.");
            return coins.GetCoinsAvailable();
        }
        GameState.resultPaid = true;
        coins.AddCoins(coinsEarned, VirtualCurrencySource.GAMEPLAY);
        CustomEvents.SendEvent(AnalyticsEventNames.Coins, AnalyticsParameterNames.Earned, coinsEarned);
        return coins.GetCoinsAvailable();
    }
}
