using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot begins its run in the menu, by its pad alone, through each preset and through the chooser.</summary>
public class BotMenuTests
{
    /// <summary>
    /// Each way in, and the run it must start. A level that stands in as a placeholder room (no file
    /// yet) has nothing the bot can walk: that run is followed to its start, the Mansion's to its end.
    /// </summary>
    public static TheoryData<string, Level?, Enemy?, Mode?, Level, Enemy, Mode, Difficulty, bool> Ways => new()
    {
        { nameof(StoreItems.ROZUVI_MANSION), null, null, null, Level.Mansion, Enemy.Rozuvi, Mode.STANDARD, Difficulty.Easy, true },
        { nameof(StoreItems.PIXEL), null, null, null, Level.Mansion, Enemy.Rozuvi, Mode.PIXEL, Difficulty.Easy, true },
        { nameof(StoreItems.CHARLIE_HOSPITAL), null, null, null, Level.Hospital, Enemy.Charlie, Mode.STANDARD, Difficulty.Easy, false },
        { nameof(StoreItems.GOOD_BOY_SCHOOL), null, null, null, Level.School, Enemy.Dog, Mode.STANDARD, Difficulty.Easy, false },
        { nameof(StoreItems.TRICK_OR_TREAT), null, null, null, Level.Hospital, Enemy.Rozuvi, Mode.HALLOWEEN, Difficulty.Easy, false },
        { nameof(StoreItems.DOUBLE_TROUBLE), null, null, null, Level.School, Enemy.Double, Mode.STANDARD, Difficulty.Easy, false },
        { nameof(StoreItems.ENDLESS), null, null, null, Level.Hospital, Enemy.Dog, Mode.ENDLESS, Difficulty.Normal, false },
        { BotMenu.Chooser, Level.Mansion, Enemy.Sandbox, Mode.STANDARD, Level.Mansion, Enemy.Sandbox, Mode.STANDARD, Difficulty.Easy, true },
        { BotMenu.Chooser, Level.School, Enemy.Dog, Mode.HALLOWEEN, Level.School, Enemy.Dog, Mode.HALLOWEEN, Difficulty.Normal, false }, // no difficulty outside the standard mode
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_bot_starts_its_run_from_the_menu(string pick, Level? level, Enemy? monster, Mode? mode,
        Level expectedLevel, Enemy expectedMonster, Mode expectedMode, Difficulty expectedDifficulty, bool playToTheEnd)
    {
        using var game = new GameHost(new LaunchSettings(Level: level, Monster: monster, Mode: mode, Difficulty: Difficulty.Easy, Autoplay: true, FromMenu: pick));
        var events = new AnalyticsRecorder();
        CustomEvents.AddSink(events);
        try
        {
            (Level, Enemy, Mode, Difficulty)? chosen = null; // as the menu left it: the loading swaps a monster not built yet for none
            game.Runtime.Scenes.SceneLoaded += s =>
            {
                if (s.Name == MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL) chosen = (GameState.currentLevel, GameState.currentEnemy, GameState.currentMode, GameState.currentDifficulty);
            };
            game.Launch();
            var bot = game.Find<AutoplayBot>();
            bot.quitAtResult = false;
            Assert.True(game.Host.RunUntil(() => events.Named(AnalyticsEventNames.LevelStart).Count > 0, 120), $"no run began; still in {game.ActiveScene}");
            Assert.Equal(MyScenes.MENU, game.History[0]);
            Assert.True(bot.Menu!.Started);
            Assert.Equal((expectedLevel, expectedMonster, expectedMode, expectedDifficulty), chosen);
            var start = events.Single(AnalyticsEventNames.LevelStart);
            Assert.Equal(pick == BotMenu.Chooser ? 1 : 0, start[AnalyticsParameterNames.ExpertMode]);
            Assert.Equal(expectedLevel.ToString(), start["location"]);
            if (!playToTheEnd) return;
            Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"no result: {bot.Result.Bags} bags in {game.ActiveScene}");
            Assert.Null(bot.Result.Failure);
            Assert.Contains(bot.Result.Outcome, new[] { AutoplayOutcome.Win, AutoplayOutcome.Loss }); // Rozuvi may catch the bot: either way the run reached its screen
        }
        finally
        {
            CustomEvents.RemoveSink(events);
        }
    }
}
