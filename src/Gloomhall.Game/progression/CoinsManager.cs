using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The coin store. The stored "COINS" value is the truth: every operation re-reads it, so a writer
/// that went straight to the key is never overwritten. A player who has never had a balance starts
/// with <see cref="initialCoins"/>, written on first use so that earning and spending agree on it.
/// Every change posts <see cref="Messages.COINS"/> with the new balance.
/// </summary>
public sealed class CoinsManager : CustomSingleton<CoinsManager>
{
    public const int DefaultRevivePrice = 30;
    public const int DefaultMoreEyesPrice = 20;
    public const int DefaultInitialCoins = 50;

    public int balance;
    public int revivePrice = DefaultRevivePrice;
    public int moreEyesPrice = DefaultMoreEyesPrice;
    public int initialCoins = DefaultInitialCoins;

    protected override void Awake() => balance = ReadStored();

    public int GetCoinsAvailable() => balance;

    public void AddCoins(int amount, VirtualCurrencySource source)
    {
        balance = ReadStored() + amount;
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, balance);
        Runtime.Bus.Post(Messages.COINS, balance);
        CustomEvents.LogEarnVirtualCurrency(amount, source);
    }

    /// <summary>Spends <paramref name="price"/>; refuses (and changes nothing) when the balance does not cover it, so it never goes below zero.</summary>
    public bool BuyProduct(int price)
    {
        int stored = ReadStored();
        if (price > stored)
        {
            balance = stored;
            Log.Warn($"A purchase of {price} coins was refused: the balance is {stored}.");
            return false;
        }
        balance = stored - price;
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, balance);
        CustomEvents.LogSpendVirtualCurrency(price);
        CustomEvents.SendEvent(AnalyticsEventNames.Coins, AnalyticsParameterNames.Spent, price);
        Runtime.Bus.Post(Messages.COINS, balance);
        return true;
    }

    public bool CanReviveWithCoins() => balance >= revivePrice;

    public bool BuyIfCanReviveWithCoins() => CanReviveWithCoins() && BuyProduct(revivePrice);

    public bool CanGetMoreEyesWithCoins() => balance >= moreEyesPrice;

    /// <summary>Takes the price and grants the eyes; false when the balance does not cover it.</summary>
    public bool BuyMoreEyesWithCoins()
    {
        if (!CanGetMoreEyesWithCoins() || !BuyProduct(moreEyesPrice)) return false;
        MoreEyesManager.Instance?.GetMoreEyes();
        return true;
    }

    public int GetRevivePriceWithCoins() => revivePrice;

    public int GetMoreCoinsPriceWithCoins() => moreEyesPrice;

    private int ReadStored()
    {
        if (!PlayerPrefs.HasKey(PlayerPrefsKeys.COINS)) PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, initialCoins);
        return StoredBalance(initialCoins);
    }

    /// <summary>The stored balance; a negative one (a hand-edited file) counts as none.</summary>
    public static int StoredBalance(int initialCoins = DefaultInitialCoins) =>
        Math.Max(0, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS, initialCoins));
}
