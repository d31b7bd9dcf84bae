using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game;

/// <summary>
/// Watches a run for the achievements earned during it: the eyes, the potions, the dog's meat, the
/// map, the portraits, dying with every bag, and dying often. Marks the run as chased for the result
/// screen. Nothing at all against the Sandbox monster.
/// </summary>
public sealed class AchievementsInGame : Component
{
    /// <summary>The stored death counter goes up by this much a death, and stops at <see cref="PersistentFull"/>.</summary>
    public const int PersistentStep = 10;
    public const int PersistentFull = 100;

    /// <summary>Map fragments to find in one run for the explorer.</summary>
    public const int ExplorerFragments = 23;

    /// <summary>Potions taken in one run for the three drinking achievements.</summary>
    public static readonly IReadOnlyList<(int Potions, string Achievement)> PotionMilestones =
        [(10, ACHIEVEMENT_10_POTIONS), (30, ACHIEVEMENT_30_POTIONS), (50, ACHIEVEMENT_50_POTIONS)];

    public bool extraEyes;
    public bool sprint;
    public bool moneyBags;
    public bool cloak;
    public int potionsCounter;
    public bool alreadyHasGoodBoy;
    /// <summary>Map fragments found in this run.</summary>
    public int counter;

    protected override void Awake()
    {
        if (GameState.currentEnemy == Enemy.Sandbox) return;
        var bus = Runtime.Bus;
        bus.AddObserver(Messages.ALL_EYES_COLLECTED, () => UnlockAchievement(ACHIEVEMENT_ALLEYES));
        bus.AddObserver(Messages.DEATH, OnDeath);
        bus.AddObserver(Messages.EXTRA_EYES_EFFECT, () => OnPotion(ref extraEyes, ACHIEVEMENT_EXTRA_EYES));
        // The timed effects say so again when they wear off: only the start is a potion taken.
        bus.AddObserver<bool>(Messages.SPRINT_EFFECT, on => { if (on) OnPotion(ref sprint, ACHIEVEMENT_SPRINT_EFFECT); });
        bus.AddObserver<bool>(Messages.CLOAK_EFFECT, on => { if (on) OnPotion(ref cloak, ACHIEVEMENT_CLOAK_EFFECT); });
        bus.AddObserver<bool>(Messages.BAGS_VISION_EFFECT, on => { if (on) OnPotion(ref moneyBags, ACHIEVEMENT_MONEY_BAGS_VISION); });
        bus.AddObserver(Messages.MEAT_CONSUMED, OnMeatConsumed);
        bus.AddObserver(Messages.ACHIEVEMENT_SO_CLOSE, () => UnlockAchievement(ACHIEVEMENT_SO_CLOSE));
        bus.AddObserver(Messages.MAP_FRAGMENT_DISCOVERED, OnMapFragment);
        bus.AddObserver(Messages.PORTRAITS_MINIGAME_SOLVED, () => UnlockAchievement(ACHIEVEMENT_SECRET_ROOM));
        bus.AddObserver<bool>(Messages.CHASE, _ => GameState.wasChased = true);
    }

    public static void UnlockAchievement(string achievement) => PlayGamesService.UnlockAchievement(achievement);

    private void OnPotion(ref bool taken, string achievement)
    {
        taken = true;
        if (extraEyes && sprint && moneyBags && cloak) UnlockAchievement(ACHIEVEMENT_ALL_POTIONS);
        potionsCounter++;
        foreach (var (potions, milestone) in PotionMilestones)
            if (potionsCounter == potions) UnlockAchievement(milestone);
        UnlockAchievement(achievement);
    }

    /// <summary>Every death adds to the stored counter until it is full; from the tenth death on each one reports the achievement.</summary>
    private static void OnDeath()
    {
        int deaths = PlayerPrefs.GetInt(PlayerPrefsKeys.PERSISTENT, 0);
        if (deaths < PersistentFull)
        {
            deaths = Math.Min(deaths + PersistentStep, PersistentFull);
            PlayerPrefs.SetInt(PlayerPrefsKeys.PERSISTENT, deaths);
        }
        if (deaths >= PersistentFull) UnlockAchievement(ACHIEVEMENT_PERSISTENT);
    }

    private void OnMeatConsumed()
    {
        if (alreadyHasGoodBoy) return;
        alreadyHasGoodBoy = true;
        UnlockAchievement(ACHIEVEMENT_GOOD_BOY);
    }

    private void OnMapFragment()
    {
        counter++;
        if (counter == ExplorerFragments) UnlockAchievement(ACHIEVEMENT_EXPLORER);
    }
}
