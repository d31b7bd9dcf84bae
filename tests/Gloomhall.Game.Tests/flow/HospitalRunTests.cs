using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.flow;

/// <summary>A run in the Hospital from its story to its own building.</summary>
public sealed class HospitalRunTests
{
    [Fact]
    public void The_hospitals_story_and_objective_lead_into_the_hospital_built_from_its_file()
    {
        Localization.LoadDefault();
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.INTRO, Level: Level.Hospital, Monster: Enemy.Rozuvi,
            Mode: Mode.STANDARD, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene(MyScenes.INTRO, 1);
        Assert.True(game.Runtime.Find("IntroHospital")!.ActiveInHierarchy);
        Assert.Null(game.Runtime.Find("IntroMansion"));
        Assert.True(game.Host.RunUntil(() => game.Find<Chat>().chatText!.Finished, 60));
        game.Button("TapToContinue").Click();

        game.RunUntilScene(MyScenes.LOADING, 1);
        var loading = game.Find<LoadingScene>();
        Assert.Same(loading.objectivesGroupHospital, loading.ChosenGroup());
        Assert.True(loading.objectivesGroupHospital!.ActiveSelf);
        Assert.False(loading.objectivesGroupStandard!.ActiveSelf);
        Assert.Equal($"{Localization.Get("MoneyBagsToFind")} 20", loading.objectivesMoneyBags!.Text);

        game.RunUntilScene("Hospital", 30);
        game.Host.Frames(2);
        var info = game.Runtime.FindObjectsOfType<LevelInfo>().Single();
        Assert.Equal("Hospital", info.Definition.Name);
        Assert.Null(game.Runtime.Find("Escape")); // the stand-in room's panel is gone
        Assert.Equal(20, game.Find<MoneyBagsManager>().bagsToCollect);
    }
}
