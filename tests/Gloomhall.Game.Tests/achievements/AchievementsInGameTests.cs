/*
 * Drives AchievementsInGame with the messages a level would post and checks what it unlocks,
 * counts and stores. Run loads a small level holding a fresh watcher, the tests post on Bus, and
 * Unlocked reads the result back from PlayGamesService. Calling Run again within a test starts
 * another run: the watcher is new, while unlocks and the count in PlayerPrefs stay, which the
 * tests across several runs depend on.
 */
using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game.Tests.achievements;

/// <summary>The run's watcher, on the messages the level's parts post.</summary>
public sealed class AchievementsInGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class for each test, so each gets a scope of its own and disposes of it at
    /// the end.
    /// </summary>
    private readonly GameTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The enemy is set before the level loads, so the watcher finds it in place when it is
    /// created. The returned watcher belongs to this run only; a later call gives another.
    /// </summary>
    private AchievementsInGame Run(Enemy enemy = Enemy.Rozuvi)
    {
        GameState.currentEnemy = enemy;
        // The cleaner drops the registrations of the run before, as in every level.
        _scope.Load("Level", s => s.CreateObject(nameof(AchievementsInGame)).AddComponent<AchievementsInGame>().GameObject.AddComponent<MKCleaner>());
        return _scope.Runtime.FindObjectOfType<AchievementsInGame>()!;
    }

    private MessageBus Bus => _scope.Runtime.Bus;

    /// <summary>
    /// The ids come in the catalogue's order, not in the order of unlocking, which matters when
    /// more than one is compared.
    /// </summary>
    private static string[] Unlocked() => AchievementCatalog.All.Where(PlayGamesService.IsUnlocked).ToArray();

    /// <summary>
    /// A row holds a description for the failure message, the posting itself and the one id it may
    /// unlock. The cloak's row also posts the end of the effect, which must add nothing.
    /// </summary>
    public static TheoryData<string, Action<MessageBus>, string> OneMessageEach => new()
    {
        { "every eye found", b => b.Post(Messages.ALL_EYES_COLLECTED), ACHIEVEMENT_ALLEYES },
        { "extra eyes drunk", b => b.Post(Messages.EXTRA_EYES_EFFECT), ACHIEVEMENT_EXTRA_EYES },
        { "sprint drunk", b => b.Post(Messages.SPRINT_EFFECT, true), ACHIEVEMENT_SPRINT_EFFECT },
        { "cloak drunk and worn off", b => { b.Post(Messages.CLOAK_EFFECT, true); b.Post(Messages.CLOAK_EFFECT, false); }, ACHIEVEMENT_CLOAK_EFFECT },
        { "glowing bags drunk", b => b.Post(Messages.BAGS_VISION_EFFECT, true), ACHIEVEMENT_MONEY_BAGS_VISION },
        { "the dog fed", b => b.Post(Messages.MEAT_CONSUMED), ACHIEVEMENT_GOOD_BOY },
        { "caught with every bag", b => b.Post(Messages.ACHIEVEMENT_SO_CLOSE), ACHIEVEMENT_SO_CLOSE },
        { "the portraits solved", b => b.Post(Messages.PORTRAITS_MINIGAME_SOLVED), ACHIEVEMENT_SECRET_ROOM },
    };

    [Theory]
    [MemberData(nameof(OneMessageEach))]
    public void Each_event_of_a_run_unlocks_its_own_achievement_and_no_other(string what, Action<MessageBus> post, string achievement)
    {
        Run();
        post(Bus);
        // Comparing the whole sequence with a single id fails both when that id is missing and
        // when another is unlocked beside it.
        Assert.True(Unlocked().SequenceEqual([achievement]), $"{what}: unlocked {string.Join(", ", Unlocked())}");
    }

    [Fact]
    public void An_effect_that_only_wears_off_is_no_potion_taken()
    {
        var watcher = Run();
        // The flag false announces the end of an effect; with no start before it there was no
        // potion to count.
        Bus.Post(Messages.CLOAK_EFFECT, false);
        Bus.Post(Messages.BAGS_VISION_EFFECT, false);
        Assert.Empty(Unlocked());
        Assert.Equal(0, watcher.potionsCounter);
    }

    [Fact]
    public void The_four_potions_in_one_run_unlock_addiction_only_with_the_fourth()
    {
        Run();
        Bus.Post(Messages.EXTRA_EYES_EFFECT);
        Bus.Post(Messages.SPRINT_EFFECT, true);
        Bus.Post(Messages.CLOAK_EFFECT, true);
        // This is the fourth potion message but not a fourth kind of potion; a watcher that
        // counted messages would unlock at this point.
        Bus.Post(Messages.CLOAK_EFFECT, false);
        Assert.False(PlayGamesService.IsUnlocked(ACHIEVEMENT_ALL_POTIONS));
        Bus.Post(Messages.BAGS_VISION_EFFECT, true);
        Assert.True(PlayGamesService.IsUnlocked(ACHIEVEMENT_ALL_POTIONS));
    }

    /// <summary>
    /// The rows stand on both sides of the first two milestones, 9 and 10, then 29 and 30, and on
    /// the third at 50. A milestone reached earlier stays unlocked.
    /// </summary>
    [Theory]
    [InlineData(9, new string[0])]
    [InlineData(10, new[] { ACHIEVEMENT_10_POTIONS })]
    [InlineData(29, new[] { ACHIEVEMENT_10_POTIONS })]
    [InlineData(30, new[] { ACHIEVEMENT_10_POTIONS, ACHIEVEMENT_30_POTIONS })]
    [InlineData(50, new[] { ACHIEVEMENT_10_POTIONS, ACHIEVEMENT_30_POTIONS, ACHIEVEMENT_50_POTIONS })]
    public void Potions_are_counted_once_each_though_timed_ones_also_say_when_they_wear_off(int potions, string[] milestones)
    {
        var watcher = Run();
        for (int i = 0; i < potions; i++)
        {
            // A cloak, then a glowing-bags mixture, each announced at its start and again at its end.
            var effect = i % 2 == 0 ? Messages.CLOAK_EFFECT : Messages.BAGS_VISION_EFFECT;
            Bus.Post(effect, true);
            Bus.Post(effect, false);
        }
        // Two messages were posted for each potion: 9 potions make 18 messages, and the counter
        // must still say 9.
        Assert.Equal(potions, watcher.potionsCounter);
        // Only the milestones are compared, because the cloak and the glowing bags unlock
        // achievements of their own along the way.
        string[] counted = [ACHIEVEMENT_10_POTIONS, ACHIEVEMENT_30_POTIONS, ACHIEVEMENT_50_POTIONS];
        Assert.Equal(milestones, counted.Where(PlayGamesService.IsUnlocked));
    }

    [Fact]
    public void Potions_of_an_earlier_run_do_not_count_towards_this_one()
    {
        Run();
        for (int i = 0; i < 6; i++) Bus.Post(Messages.SPRINT_EFFECT, true);
        // Six potions in either run stay below the milestone of ten, but their sum of twelve would
        // pass it, so a count carried over would show.
        var next = Run();
        for (int i = 0; i < 6; i++) Bus.Post(Messages.SPRINT_EFFECT, true);
        Assert.Equal(6, next.potionsCounter);
        Assert.False(PlayGamesService.IsUnlocked(ACHIEVEMENT_10_POTIONS));
    }

    [Fact]
    public void The_explorer_needs_twenty_three_scraps_of_the_map_in_one_run()
    {
        Run();
        // Stops one fragment short of the limit, so the single message after the first check has
        // to be the one that unlocks.
        for (int i = 0; i < AchievementsInGame.ExplorerFragments - 1; i++) Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        Assert.False(PlayGamesService.IsUnlocked(ACHIEVEMENT_EXPLORER));
        Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        Assert.True(PlayGamesService.IsUnlocked(ACHIEVEMENT_EXPLORER));
    }

    [Fact]
    public void The_tenth_death_across_runs_is_persistent_and_the_count_is_kept_in_the_preferences()
    {
        // Each death falls in a run of its own, so the sum cannot live in the watcher. It is read
        // from the preferences after every death, which shows that it is stored at once and not at
        // the end.
        for (int death = 1; death <= 9; death++)
        {
            Run();
            Bus.Post(Messages.DEATH);
            Assert.Equal(death * AchievementsInGame.PersistentStep, PlayerPrefs.GetInt(PlayerPrefsKeys.PERSISTENT));
        }
        Assert.False(PlayGamesService.IsUnlocked(ACHIEVEMENT_PERSISTENT));
        Run();
        Bus.Post(Messages.DEATH);
        Assert.True(PlayGamesService.IsUnlocked(ACHIEVEMENT_PERSISTENT));
        // An eleventh death leaves the stored count at PersistentFull, so it does not grow past
        // the full value.
        Bus.Post(Messages.DEATH);
        Assert.Equal(AchievementsInGame.PersistentFull, PlayerPrefs.GetInt(PlayerPrefsKeys.PERSISTENT));
    }

    [Fact]
    public void A_chase_marks_the_run_as_chased_for_the_result_screen()
    {
        Run();
        Assert.False(GameState.wasChased);
        // Posted with false, the message still marks the run: the flag it carries makes no
        // difference to wasChased.
        Bus.Post(Messages.CHASE, false);
        Assert.True(GameState.wasChased);
    }

    [Fact]
    public void Nothing_is_watched_against_the_sandbox_monster()
    {
        Run(Enemy.Sandbox);
        // Replays the rows that each unlock something against a real monster, so the empty result
        // below is due to the enemy alone.
        foreach (var (_, post, _) in OneMessageEach.Select(row => ((string)row[0], (Action<MessageBus>)row[1], (string)row[2]))) post(Bus);
        Bus.Post(Messages.DEATH);
        Bus.Post(Messages.CHASE, true);
        Assert.Empty(Unlocked());
        // Asks for the key and not for a count of 0, since the death must not write the preference
        // at all.
        Assert.False(PlayerPrefs.HasKey(PlayerPrefsKeys.PERSISTENT));
        Assert.False(GameState.wasChased);
    }

    [Fact]
    public void Opted_out_a_run_unlocks_nothing_and_unlocks_again_once_opted_back_in()
    {
        PlayGamesService.SetOptedIn(false);
        Run();
        Bus.Post(Messages.PORTRAITS_MINIGAME_SOLVED);
        Bus.Post(Messages.MEAT_CONSUMED);
        Assert.Empty(Unlocked());
        PlayGamesService.SetOptedIn(true);
        Bus.Post(Messages.PORTRAITS_MINIGAME_SOLVED);
        // The dog's achievement stays locked, so messages posted while opted out are not made up
        // for later. The portraits' one unlocks on its second message, so the first, ignored one
        // does not block it.
        Assert.Equal([ACHIEVEMENT_SECRET_ROOM], Unlocked());
    }
}
