using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot on a first Mansion run, with every tip of the tutorial still to come.</summary>
public class BotTutorialTests
{
    /// <summary>Frames the bot lets a pausing tip stand before its close counts as holding the run up.</summary>
    private const int MostFramesOpen = 6;

    [Fact]
    public void On_a_fresh_install_the_bot_walks_off_the_movement_tip_closes_each_pausing_tip_and_escapes()
    {
        using var game = BotRun.SandboxMansion(5);
        var bot = game.Find<AutoplayBot>();
        int tipsOpened = 0, framesOpen = 0, longest = 0;
        bool finished = false;
        for (int i = 0; i < 900 * 60 && !finished; i++)
        {
            game.Host.Frame();
            finished = bot.Result.Outcome != AutoplayOutcome.Playing;
            bool pausingTip = TutorialManager.HasInstance && TutorialManager.Instance!.isTipOpen && PauseManager.Instance!.isPaused;
            if (pausingTip && framesOpen == 0) tipsOpened++;
            framesOpen = pausingTip ? framesOpen + 1 : 0;
            longest = Math.Max(longest, framesOpen);
        }
        Assert.Equal(AutoplayOutcome.Win, bot.Result.Outcome);
        Assert.True(TutorialSteps.IsCompleted(TutorialStep.Movement), "the bot never walked off the movement tip");
        Assert.True(TutorialSteps.IsCompleted(TutorialStep.Map), "the bot walked into no piece of the map");
        Assert.True(tipsOpened > 0, "no pausing tip opened");
        Assert.InRange(longest, 1, MostFramesOpen);
    }
}
