/*
 * Runs the whole game from its launch settings into the Mansion and checks what the choice of
 * monster does there: a hunt that ends in a catch, a monster that is announced as not built and
 * leaves the run without one, and where a revive may put Rozuvi. Each test launches its own
 * GameHost and runs it until the named scene is up before it reads singletons such as
 * EnemyManager.Instance. Messages are watched through observers on the runtime's bus, so an
 * observer has to be added before the frames whose messages it should collect.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.monsters;

/// <summary>Rozuvi in the real Mansion, built from its file, with the player standing at the front door.</summary>
public class MansionHuntTests
{
    [Fact]
    public void On_nightmare_Rozuvi_comes_down_from_the_attic_and_catches_a_player_who_stands_still()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        var chases = new List<bool>();
        bool caught = false;
        game.Runtime.Bus.AddObserver<bool>(Messages.CHASE, chases.Add);
        game.Runtime.Bus.AddObserver(Messages.DEATH, () => caught = true);
        game.Host.Frame();
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // shut, they would keep it upstairs

        var rozuvi = EnemyManager.Instance!.CurrentEnemy!;
        var floors = FloorManager.Instance!;
        var player = PlayerManager.Instance!.Player!;
        Assert.Equal(0, floors.GetFloor(player.Transform.Position));
        // The player was just checked to be on floor 0, so a node on floor 2 puts two storeys
        // between them. First throws if no node lies up there, and the result of Warp is asserted
        // so that a refused warp fails here and not as a missed catch later.
        var attic = game.Runtime.FindGameObjectsWithTag("node").First(n => floors.GetFloor(n.Transform.Position) == 2);
        Assert.True(rozuvi.GetComponent<NavMeshAgent>()!.Warp(attic.Transform.Position));

        // The message is built after RunUntil returns, so it tells where Rozuvi was when the time
        // ran out.
        Assert.True(game.Host.RunUntil(() => caught, 240), $"not caught; Rozuvi is {rozuvi.state} at {rozuvi.Transform.Position}");
        Assert.Contains(true, chases);
    }

    [Theory]
    [InlineData(Enemy.Double, "Double Trouble")]
    public void A_monster_not_built_yet_is_named_on_the_loading_screen_and_the_run_has_no_monster(Enemy chosen, string name)
    {
        // Eyes have been met before: a first run holds the eye button back until one is found.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.EYE_TUTORIAL_COMPLETED, 1);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: chosen, Difficulty: Difficulty.Normal), prefs).Launch();
        game.RunUntilScene(MyScenes.LOADING, 5);
        var notice = game.Find<LoadingScene>().monsterNotice!;
        Assert.Equal(Localization.Format(MonsterSetup.NotInTheHouseYetTerm, name), notice.Text);
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.True(game.Find<LoadingScene>().objectivesGroupSandbox!.ActiveSelf);
        game.RunUntilScene("Mansion", 5);
        Assert.Equal(Enemy.Sandbox, GameState.currentEnemy);

        // 300 frames on floor 0, where the inert objects stand: the lights never go out.
        int dark = 0;
        for (int i = 0; i < 300; i++)
        {
            game.Host.Frame();
            if (!game.Runtime.Rendering.LightsOn) dark++;
        }
        Assert.Equal(0, dark);
        // One eye in stock rules out an empty stock as the reason for the refusal, and the count
        // of one at the end shows that the refused click did not spend it.
        EyesManager.Instance!.eyesAvailable = 1;
        var feedback = new List<string>();
        game.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, feedback.Add);
        game.Button("EyeButton").Click();
        Assert.False(Vision.Instance!.isVisionActive);
        Assert.Equal([Localization.Get(Vision.SandboxEyeTerm)], feedback);
        Assert.Equal(1, EyesManager.Instance.eyesAvailable);
    }

    [Theory]
    [InlineData(Enemy.Rozuvi)]
    [InlineData(Enemy.Charlie)]
    [InlineData(Enemy.Dog)]
    [InlineData(Enemy.Sandbox)]
    public void A_built_monster_gets_no_notice(Enemy chosen)
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: chosen)).Launch();
        game.RunUntilScene(MyScenes.LOADING, 5);
        Assert.False(game.Find<LoadingScene>().monsterNotice!.GameObject.ActiveSelf);
        game.RunUntilScene("Mansion", 5);
        Assert.Equal(chosen, GameState.currentEnemy);
    }

    [Fact]
    public void A_revive_never_sets_rozuvi_down_where_the_walkable_floor_does_not_lead_to_the_player()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        var rozuvi = EnemyManager.Instance!.CurrentEnemy!;
        var player = PlayerManager.Instance!.Player!;
        var floors = FloorManager.Instance!;
        var nodes = game.Runtime.FindGameObjectsWithTag(NavAgent.NodeTag);
        // Both CalculatePath calls below fill this one object, so Status has to be read straight
        // after each call, before the next overwrites it.
        var path = new NavMeshPath();
        var start = player.Transform.Position;
        // From every patrol node the player can walk to; the boarded secret room has a node no path reaches.
        foreach (var caughtAt in nodes)
        {
            if (!game.Runtime.Navigation.CalculatePath(start, caughtAt.Transform.Position, path) || path.Status != NavMeshPathStatus.PathComplete) continue;
            player.Transform.Position = caughtAt.Transform.Position;
            // Set by hand because no frame runs between moving the player and choosing the node,
            // so nothing else would bring the floor up to date.
            floors.playerFloor = floors.GetFloor(caughtAt.Transform.Position);
            var chosen = rozuvi.ReviveRelocation(nodes)!;
            Assert.True(game.Runtime.Navigation.CalculatePath(caughtAt.Transform.Position, chosen.Transform.Position, path)
                && path.Status == NavMeshPathStatus.PathComplete, $"caught at {caughtAt.Transform.Position}, set down at {chosen.Transform.Position}");
            // Caught on floor 0, a node on floor 1 or 2 passes and another on floor 0 fails.
            Assert.NotEqual(floors.playerFloor, floors.GetFloor(chosen.Transform.Position));
        }
    }
}
