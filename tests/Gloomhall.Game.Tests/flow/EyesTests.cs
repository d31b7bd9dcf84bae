using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

public class EyesTests
{
    /// <summary>A level with eyes on floors 0, 1 and 2 (3 m per floor).</summary>
    private static List<GameObject> BuildLevel(GameTestScope scope, params int[] eyesPerFloor)
    {
        var eyes = new List<GameObject>();
        scope.Load("Eyes", s =>
        {
            var floors = s.CreateObject("Floors").AddComponent<FloorManager>();
            floors.floor1 = 3;
            floors.floor2 = 6;
            for (int f = 0; f < eyesPerFloor.Length; f++)
                for (int i = 0; i < eyesPerFloor[f]; i++)
                {
                    var eye = s.CreateObject("Eye");
                    eye.Tag = EyesManager.EyesTag;
                    eye.Transform.Position = new Vector3(i, f * 3 + 1, 0);
                    eye.AddComponent<Eye>();
                    eyes.Add(eye);
                }
            s.CreateObject("EyesManager").AddComponent<EyesManager>();
        });
        return eyes;
    }

    [Theory]
    [InlineData(new[] { 7, 7, 6 }, new[] { 4, 4, 4 })]
    [InlineData(new[] { 9, 2, 9 }, new[] { 4, 2, 4 })]
    public void At_most_a_third_of_the_eyes_to_collect_stay_on_each_floor(int[] placed, int[] kept)
    {
        using var scope = new GameTestScope();
        var eyes = BuildLevel(scope, placed);
        var floors = scope.Runtime.FindObjectOfType<FloorManager>()!;
        var active = eyes.Where(e => e.ActiveSelf).GroupBy(e => floors.GetFloor(e.Transform.Position)).OrderBy(g => g.Key).Select(g => g.Count());
        Assert.Equal(kept, active);
    }

    [Fact]
    public void Pickups_fill_the_stock_and_report_all_eyes_once_while_the_potion_does_not_count()
    {
        using var scope = new GameTestScope();
        var eyes = BuildLevel(scope, 4, 4, 4);
        var manager = scope.Runtime.FindObjectOfType<EyesManager>()!;
        int all = 0;
        scope.Runtime.Bus.AddObserver(Messages.ALL_EYES_COLLECTED, () => all++);
        scope.Runtime.Bus.Post(Messages.EXTRA_EYES_EFFECT);
        Assert.Equal(5, manager.eyesAvailable);
        Assert.Equal(0, manager.eyesCollected);
        foreach (var eye in eyes.Take(11)) eye.GetComponent<Eye>()!.PickUp();
        Assert.Equal(0, all);
        eyes[11].GetComponent<Eye>()!.PickUp();
        Assert.Equal(1, all);
        Assert.Equal(17, manager.eyesAvailable);
        Assert.Equal(12, GameState.eyesCollected);
        Assert.All(eyes, e => Assert.False(e.ActiveSelf));
        scope.Runtime.Bus.Post(Messages.EYE_FOUND); // an ENDLESS respawn picked up again
        Assert.Equal(13, manager.eyesCollected);
        Assert.Equal(1, all);
        Assert.Equal(13, scope.Events.Named(AnalyticsEventNames.EyeCollected).Count);
    }

    [Fact]
    public void In_endless_an_eye_returns_only_after_the_player_has_left_its_floor()
    {
        using var scope = new GameTestScope();
        GameState.currentMode = Mode.ENDLESS;
        var eyes = BuildLevel(scope, 1);
        var player = new GameObject("Player", scope.Runtime.Scenes.ActiveScene!) { Tag = "Player" };
        player.Transform.Position = new Vector3(0, 1, 0);
        var collider = eyes[0].AddComponent<SphereCollider>();
        var mesh = eyes[0].AddComponent<MeshRenderer>();
        var eye = eyes[0].GetComponent<Eye>()!;
        eye.eyeCollider = collider;
        eye.meshRenderer = mesh;
        eye.PickUp();
        Assert.True(eyes[0].ActiveSelf);
        Assert.False(eye.IsAvailable);
        Assert.False(mesh.Enabled);
        scope.Host.Run(125, 0.1f);
        Assert.False(eye.IsAvailable);
        player.Transform.Position = new Vector3(0, 4, 0);
        scope.Host.Run(61, 0.1f);
        Assert.True(eye.IsAvailable);
        Assert.True(collider.Enabled);
        Assert.True(mesh.Enabled);
    }

    [Fact]
    public void The_counter_shows_the_stock_and_the_add_more_marker_when_it_is_empty()
    {
        using var run = new RunScope(coins: 100);
        var counter = run.Find<EyesCounterLabel>();
        var eyes = run.Find<EyesManager>();
        Assert.Equal("0", counter.labelEyes!.Text);
        Assert.True(counter.addMoreEyesImage!.Enabled);
        run.Runtime.Bus.Post(Messages.EYE_FOUND);
        Assert.Equal("1", counter.labelEyes.Text);
        Assert.False(counter.addMoreEyesImage.Enabled);
        eyes.UseEye();
        Assert.Equal("0", counter.labelEyes.Text);
        Assert.True(counter.addMoreEyesBackground!.Enabled);
        Assert.True(GameState.eyeUsed);
        run.Events.Single(AnalyticsEventNames.FirstEyeUsed);
        eyes.UseEye();
        Assert.Single(run.Events.Named(AnalyticsEventNames.FirstEyeUsed));
    }

    [Fact]
    public void Eyes_bought_with_coins_leave_the_run_without_an_eye_used()
    {
        using var run = new RunScope(coins: 25);
        run.Button("EyeButton").Click(); // empty stock: the window opens
        var more = run.Find<MoreEyesManager>();
        Assert.True(more.isOpen);
        Assert.True(run.Button("MoreEyesBuy").Interactable);
        run.Button("MoreEyesBuy").Click();
        Assert.Equal(3, run.Find<EyesManager>().eyesAvailable);
        Assert.Equal(5, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
        Assert.False(more.isOpen);
        Assert.False(run.Find<PauseManager>().IsPaused());
        Assert.Equal("3", run.Find<EyesCounterLabel>().labelEyes!.Text);
        Assert.False(GameState.eyeUsed);
    }

    [Fact]
    public void Enter_pressed_twice_in_the_more_eyes_window_buys_once_and_keeps_the_rest_for_a_revive()
    {
        using var run = new RunScope(coins: 50);
        run.Button("EyeButton").Click();
        var more = run.Find<MoreEyesManager>();
        Assert.True(more.isOpen);
        for (int i = 0; i < 2; i++)
        {
            run.Host.Input.Press(Key.Enter);
            run.Host.Frame();
            run.Host.Input.Release(Key.Enter);
            run.Host.Frame();
        }
        Assert.False(more.isOpen);
        Assert.Equal(3, run.Find<EyesManager>().eyesAvailable);
        Assert.Equal(30, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
        Assert.True(run.Find<CoinsManager>().CanReviveWithCoins());
    }

    [Fact]
    public void The_eye_button_spends_an_eye_and_wakes_the_monster_but_not_in_sandbox()
    {
        using var run = new RunScope(Enemy.Sandbox);
        var feedback = new List<string>();
        run.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, feedback.Add);
        int activated = 0;
        run.Runtime.Bus.AddObserver(Messages.MONSTER_ACTIVATED, () => activated++);
        run.Runtime.Bus.Post(Messages.EYE_FOUND);
        run.Button("EyeButton").Click();
        Assert.Equal(new[] { Localization.Get("SandboxEye") }, feedback);
        Assert.Equal(1, run.Find<EyesManager>().eyesAvailable);
        GameState.currentEnemy = Enemy.Rozuvi;
        run.Button("EyeButton").Click();
        Assert.Equal(1, activated);
        Assert.Equal(0, run.Find<EyesManager>().eyesAvailable);
    }

    [Theory]
    [InlineData(Level.Hospital)]
    [InlineData(Level.School)]
    public void The_eye_button_shows_from_the_start_of_a_run_without_a_tutorial_and_hides_only_while_paused(Level level)
    {
        using var run = new RunScope(level: level);
        Assert.False(PlayerPrefz.GetBool(PlayerPrefsKeys.EYE_TUTORIAL_COMPLETED, false));
        var button = run.Button("EyeButton");
        Assert.True(button.Enabled);
        var pause = run.Find<PauseManager>();
        pause.ShowMenu();
        Assert.False(button.Enabled);
        pause.HideMenu();
        Assert.True(button.Enabled);
    }
}
