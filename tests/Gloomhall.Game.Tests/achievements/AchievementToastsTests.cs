/*
 * Runs the Mansion without a window and checks which unlock cards are up, where they stand and
 * when they go. The tests post messages that unlock achievements, step the host, and compare
 * AchievementToasts.Showing, which lists the cards oldest first. A card's object is named after
 * its achievement, so the same id finds it in the scene, and its ScreenRect is measured against
 * the parts of the run's screen.
 */
using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game.Tests.achievements;

/// <summary>The cards of fresh unlocks: where they stand on the run's screen and how long they stay.</summary>
public sealed class AchievementToastsTests
{
    /// <summary>What the player reads and uses during a run, which no card may cover.</summary>
    private static readonly string[] HudParts =
        ["BagCounter", "FeedbackBacking", "PromptBacking", "Crosshair", "Countdown", "RunWarning", "EyesCounter", "MeatCount", "PauseButton", "EyeButton", "MapButton", "SprintButton"];

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at y
    /// 100 and one starting there are apart.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Launches against a real monster, since the sandbox one unlocks nothing. The caller owns the
    /// returned host and disposes of it.
    /// </summary>
    private static GameHost Mansion()
    {
        Localization.LoadDefault();
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        return game;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void Cards_stack_down_the_left_side_clear_of_every_part_of_the_hud_and_the_rest_wait(int width, int height)
    {
        using var game = Mansion();
        game.Runtime.ScreenWidth = width;
        game.Runtime.ScreenHeight = height;
        // Five at once, as a win can give: four show, the fifth waits for the first to go.
        foreach (var message in new[] { Messages.PORTRAITS_MINIGAME_SOLVED, Messages.MEAT_CONSUMED, Messages.ALL_EYES_COLLECTED, Messages.ACHIEVEMENT_SO_CLOSE, Messages.EXTRA_EYES_EFFECT })
            game.Runtime.Bus.Post(message);
        // One step is enough for the cards to appear, laid out for the screen size set above.
        game.Host.Frame();

        var toasts = game.Find<AchievementToasts>();
        Assert.Equal([ACHIEVEMENT_SECRET_ROOM, ACHIEVEMENT_GOOD_BOY, ACHIEVEMENT_ALLEYES, ACHIEVEMENT_SO_CLOSE], toasts.Showing);
        var cards = toasts.Showing.Select(name => game.Runtime.FindIncludingInactive(name)!.GetComponent<UiPanel>()!.ScreenRect).ToList();
        for (int i = 1; i < cards.Count; i++) Assert.True(cards[i].Y > cards[i - 1].Y, "the newest card is the lowest");
        Assert.All(cards, c => Assert.True(c.Right < width / 2f && c.Bottom <= height, $"card at {c} is not on the left of the screen"));
        // Starting j at i + 1 takes each pair once: four cards make six comparisons.
        for (int i = 0; i < cards.Count; i++)
            for (int j = i + 1; j < cards.Count; j++)
                Assert.False(Overlap(cards[i], cards[j]), "cards overlap each other");

        foreach (var part in HudParts)
        {
            // Hidden parts are looked up too, so a card may not stand where a part would appear
            // later in the run. A missing part fails the test, so a renamed one cannot drop out of
            // the check unnoticed.
            var element = game.Runtime.FindIncludingInactive(part)?.GetComponent<UiElement>();
            Assert.True(element != null, $"no {part} on the run's screen");
            foreach (var card in cards) Assert.False(Overlap(card, element.ScreenRect), $"a card covers {part} ({element.ScreenRect}) at {width}×{height}");
        }

        // The first four have had their time and the fifth is up, though it was posted together
        // with them: its seconds count from when it is shown, not from when it was unlocked.
        game.Host.Run(AchievementToasts.Seconds);
        Assert.Equal([ACHIEVEMENT_EXTRA_EYES], toasts.Showing);
    }

    [Fact]
    public void A_card_goes_after_its_seconds_even_while_the_game_is_paused_and_the_others_close_up()
    {
        using var game = Mansion();
        game.Runtime.Bus.Post(Messages.MEAT_CONSUMED);
        game.Host.Run(1f);
        game.Runtime.Bus.Post(Messages.PORTRAITS_MINIGAME_SOLVED);
        // With the time scale at 0 the game's clock stands still, so the cards can only go if they
        // are timed by unscaled time.
        game.Runtime.Time.TimeScale = 0;
        // Counted from the first card, this stops at Seconds - 0.5 with both up. The next step
        // reaches Seconds + 0.5, when the first is gone, and the last Seconds + 1.5, past the
        // second card's end at Seconds + 1.
        game.Host.Run(AchievementToasts.Seconds - 1.5f);
        var toasts = game.Find<AchievementToasts>();
        Assert.Equal([ACHIEVEMENT_GOOD_BOY, ACHIEVEMENT_SECRET_ROOM], toasts.Showing);
        game.Host.Run(1f);
        Assert.Equal([ACHIEVEMENT_SECRET_ROOM], toasts.Showing);
        // The search covers inactive objects, so the card must have been removed and not merely
        // hidden.
        Assert.Null(game.Runtime.FindIncludingInactive(ACHIEVEMENT_GOOD_BOY));
        game.Host.Run(1f);
        Assert.Empty(toasts.Showing);
    }

    [Fact]
    public void A_card_shown_as_the_run_ends_is_still_up_on_the_next_screen()
    {
        using var game = Mansion();
        game.Runtime.Bus.Post(Messages.ACHIEVEMENT_SO_CLOSE);
        // No frame runs between the message and the load, so the card has to carry over the change
        // of scene.
        game.Runtime.Scenes.Load(MyScenes.GAME_OVER);
        game.Host.Frames(3);
        Assert.Equal(MyScenes.GAME_OVER, game.ActiveScene);
        Assert.Equal([ACHIEVEMENT_SO_CLOSE], game.Find<AchievementToasts>().Showing);
    }
}
