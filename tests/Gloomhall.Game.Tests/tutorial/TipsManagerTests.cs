using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Tutorial;

public sealed class TipsManagerTests
{
    private static readonly string[] General = ["TIP-1-Use-map", "TIP-2-Difficulty", "TIP-3-Store", "SandboxTip"];

    [Theory]
    [InlineData(0, false, "TIP-4-MoneyBags")] // no bag, whatever else happened
    [InlineData(0, true, "TIP-4-MoneyBags")]
    [InlineData(5, false, "TIP-5-EyeRunes")] // bags but never an eye
    [InlineData(3, true, "SandboxTip")] // an eye used, but few bags
    public void The_tip_follows_the_runs_bags_and_eyes(int bags, bool eyeUsed, string term) =>
        Assert.Equal(term, TipsManager.TipTerm(bags, eyeUsed, new Random(1)));

    [Fact]
    public void A_run_with_bags_and_an_eye_gets_each_of_the_general_tips_in_time()
    {
        var random = new Random(7);
        var seen = Enumerable.Range(0, 200).Select(_ => TipsManager.TipTerm(5, true, random)).Distinct().Order();
        Assert.Equal(General.Order(), seen);
    }

    [Fact]
    public void The_game_over_screen_of_a_run_without_a_bag_says_to_take_bags()
    {
        Localization.LoadDefault();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Runtime.Scenes.Load(MyScenes.GAME_OVER);
        game.RunUntilScene(MyScenes.GAME_OVER, 5);
        game.Host.Frame();
        var tip = game.Find<TipsManager>().tipLabel!;
        Assert.Equal(Localization.Get("Tip") + " " + Localization.Get("TIP-4-MoneyBags"), tip.Text);
    }
}
