using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot plays the real Mansion through its pad: what it wins, the level can be won.</summary>
public class AutoplayTests
{
    /// <summary>Plays one run to its result screen and gives what the bot saw.</summary>
    private static AutoplayResult Play(Enemy monster, Difficulty difficulty, int seed, Level level = Level.Mansion)
    {
        using var game = new GameHost(new LaunchSettings(Level: level, Monster: monster, Difficulty: difficulty, Autoplay: true));
        GameRandom.Seed(seed);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900),
            $"no result after 900 game seconds: {bot.Result.Bags} bags in {game.ActiveScene}");
        Assert.Null(bot.Result.Failure);
        return bot.Result;
    }

    [Theory]
    [InlineData(Difficulty.Casual, 6)]
    [InlineData(Difficulty.Easy, 12)]
    [InlineData(Difficulty.Normal, 20)]
    [InlineData(Difficulty.Hard, 30)] // every placed bag is needed: each must be in reach
    [InlineData(Difficulty.Nightmare, 30)]
    public void With_nothing_hunting_the_bot_takes_every_bag_the_quota_needs_and_escapes(Difficulty difficulty, int bags)
    {
        var result = Play(Enemy.Sandbox, difficulty, seed: 3);
        Assert.Equal(AutoplayOutcome.Win, result.Outcome);
        Assert.Equal(bags, result.Bags);
        Assert.True(GameState.escaped);
    }

    /// <summary>The Hospital keeps 30 of its spots on Hard and needs them all.</summary>
    [Theory]
    [InlineData(Difficulty.Easy, 12, 4)]
    [InlineData(Difficulty.Hard, 30, 6)]
    public void With_nothing_hunting_the_bot_escapes_the_hospital_with_every_bag_it_needs(Difficulty difficulty, int bags, int seed)
    {
        var result = Play(Enemy.Sandbox, difficulty, seed, Level.Hospital);
        Assert.Equal(AutoplayOutcome.Win, result.Outcome);
        Assert.Equal(bags, result.Bags);
    }

    [Theory]
    [InlineData(Enemy.Rozuvi)]
    [InlineData(Enemy.Charlie)] // she comes out of portals anywhere: the bot must see her for what she is wherever she fades in
    public void On_casual_the_bot_escapes_the_monster_in_most_runs(Enemy monster)
    {
        var outcomes = new[] { 1, 2, 3, 4 }.Select(seed => Play(monster, Difficulty.Casual, seed).Outcome).ToList();
        Assert.True(outcomes.Count(o => o == AutoplayOutcome.Win) >= 3, string.Join(", ", outcomes));
    }

    [Fact]
    public void A_caught_bot_revives_with_the_coins_and_gives_up_without_them()
    {
        // Rozuvi wakes at once on Nightmare, hunts faster than the bot can run and catches it again and again.
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Nightmare, Autoplay: true));
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        // With the doors open Rozuvi has the run of the house from the start.
        game.RunUntilScene("Mansion", 10);
        game.Host.Frame();
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host);
        Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900));
        Assert.Equal(AutoplayOutcome.Loss, bot.Result.Outcome);
        // 50 coins at the start pay for one revive of 30; the next catch ends the run.
        Assert.Equal(1, bot.Result.Revives);
        Assert.Equal(2, bot.Result.Catches);
    }

    [Fact]
    public void A_tap_on_the_pad_is_one_press_of_the_action()
    {
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        var pad = new BotGamepad(host.Runtime.Input);
        host.Runtime.Input = pad;
        int presses = 0;
        host.Runtime.InputMap.AddActionHandler(InputActions.Interact, () => presses++);
        pad.Tap(GamepadButton.West);
        pad.Apply();
        for (int i = 0; i < 3; i++)
        {
            host.Frame();
            pad.Apply();
        }
        Assert.Equal(1, presses);
    }
}
