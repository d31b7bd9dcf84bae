using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Flow;

/// <summary>Whole runs in the Mansion built from its file, played through the keyboard tap at the crosshair.</summary>
public sealed class MansionRunTests
{
    private static readonly float[] FloorElevations = [0f, 3.2f, 6.4f];
    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>Stands the player beside the target, turns the crosshair onto it, then taps E; tries each side until one is clear.</summary>
    private static void TakeWithTap(GameHost game, GameObject target, Vector3 aimPoint)
    {
        if (!TryTakeWithTap(game, target, aimPoint))
            Assert.Fail($"no side of {target.Name} at {aimPoint} puts it under the crosshair");
    }

    private static bool TryTakeWithTap(GameHost game, GameObject target, Vector3 aimPoint)
    {
        if (!AimAt(game, target, aimPoint)) return false;
        var prompt = game.Find<InteractionPrompt>().label!;
        Assert.True(prompt.GameObject.ActiveSelf);
        Assert.Equal(Localization.Format(target.GetComponent<Interactable>()!.PromptTerm, "E"), prompt.Text);
        game.Host.Input.Tap(Key.E);
        game.Host.Frame();
        game.Host.Run(0.3f);
        return true;
    }

    /// <summary>Stands the player beside the target and turns the crosshair onto it; tries each side until one is clear.</summary>
    internal static bool AimAt(GameHost game, GameObject target, Vector3 aimPoint)
    {
        var body = PlayerManager.Instance!.Player!;
        var controller = body.GetComponent<FirstPersonController>()!;
        var camera = PlayerManager.Instance.PlayerCamera!.Transform;
        float floor = FloorElevations[FloorManager.Instance!.GetFloor(aimPoint)];
        foreach (var side in Sides)
        {
            body.Transform.Position = new Vector3(aimPoint.X, floor + 0.05f, aimPoint.Z) + side * 0.75f;
            game.Host.Frame();
            var d = Vector3.Normalize(aimPoint - camera.Position);
            body.Transform.EulerAngles = new Vector3(0, MathF.Atan2(-d.X, -d.Z) * MathUtil.Rad2Deg, 0);
            controller.SetPitch(MathF.Asin(d.Y) * MathUtil.Rad2Deg);
            // The picker looks before the camera takes the new pitch in a frame: give it a second one.
            game.Host.Frame();
            game.Host.Frame();
            if (InteractionManager.Instance!.Focused?.GameObject == target) return true;
        }
        return false;
    }

    internal static Vector3 Middle(GameObject go) => go.GetComponent<Collider>()!.Bounds.Center;

    [Fact]
    public void Twenty_bags_and_the_exit_end_on_the_win_screen()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal)).Launch();
        // The second bag's thought is the first journal entry: its tutorial tip would pause the run.
        TutorialSteps.Complete(TutorialStep.Journal);
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        Assert.True(PlayerManager.Instance!.Player!.GetComponent<CharacterController>()!.IsGrounded);
        var bags = game.Runtime.FindObjectsOfType<MoneyBag>();
        Assert.Equal(30, bags.Count);
        int taken = 0;
        foreach (var bag in bags)
            if (taken < 20 && TryTakeWithTap(game, bag.GameObject, Middle(bag.GameObject))) taken++;
        var manager = MoneyBagsManager.Instance!;
        Assert.Equal((20, true), (manager.bagsCollected, manager.CanEscape()));
        Assert.Equal(Localization.Get("FindTheExitAndEscape"), game.Runtime.Find("Objective")!.GetComponent<UiLabel>()!.Text);

        var exit = game.Runtime.FindObjectOfType<ExitDoor>()!;
        float before = game.Runtime.Time.TimeSinceLevelLoad;
        TakeWithTap(game, exit.GameObject, Middle(exit.GameObject));
        game.RunUntilScene(MyScenes.WIN, 5);
        Assert.True(GameState.escaped);
        Assert.Equal(20, GameState.bagsCollected);
        Assert.InRange(GameState.runTime, before, before + 0.5f);
    }

    [Fact]
    public void The_exit_without_enough_bags_stays_shut_and_says_why()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f); // the picker's first window runs from the start of the clock
        Assert.Single(game.Runtime.FindObjectsOfType<ExitDoor>());
        var exit = game.Runtime.FindObjectOfType<ExitDoor>()!;
        TakeWithTap(game, exit.GameObject, Middle(exit.GameObject));
        Assert.Equal("Mansion", game.ActiveScene);
        Assert.Equal(Localization.Get("QuitCondition"), game.Find<FeedbackLabel>().textField!.Text);
    }

    [Fact]
    public void Eyes_lie_on_every_floor_and_a_tapped_one_goes_into_the_stock()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        var eyes = game.Runtime.FindObjectsOfType<Eye>();
        Assert.Equal(new[] { 0, 1, 2 }, eyes.Select(e => FloorManager.Instance!.GetFloor(e.Transform.Position)).Distinct().Order());
        int before = EyesManager.Instance!.GetAvailableEyes();
        // Some spots are tucked into corners the straight-on approach of this test cannot face; a player comes at them at an angle.
        var taken = eyes.First(e => e.GameObject.ActiveSelf && TryTakeWithTap(game, e.GameObject, Middle(e.GameObject)));
        Assert.Equal(before + 1, EyesManager.Instance.GetAvailableEyes());
        Assert.False(taken.GameObject.ActiveSelf);
        Assert.Equal(1, GameState.eyesCollected);
    }

    /// <summary>A Mansion run with Rozuvi, settled on the ground.</summary>
    private static GameHost RozuviRun()
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        return game;
    }

    /// <summary>Puts the player's feet in the middle of the volume of the level object.</summary>
    private static void StepInto(GameHost game, GameObject volume)
    {
        var at = Middle(volume);
        float floor = FloorElevations[FloorManager.Instance!.GetFloor(at)];
        PlayerManager.Instance!.Player!.Transform.Position = new Vector3(at.X, floor + 0.05f, at.Z);
        game.Host.Run(0.1f);
    }

    private static List<GameObject> LevelObjects(GameHost game, string kind) =>
        game.Runtime.FindObjectsOfType<Gloomhall.Levels.LevelObject>(includeInactive: true).Where(o => o.Kind == kind).Select(o => o.GameObject).ToList();

    [Fact]
    public void Walking_into_an_activation_volume_wakes_the_monster()
    {
        using var game = RozuviRun();
        var rozuvi = game.Find<RozuviManager>();
        Assert.False(rozuvi.isActive);
        var volumes = LevelObjects(game, Volumes.ActivateEnemy.Name);
        Assert.Equal(4, volumes.Count);
        Assert.All(volumes, v => Assert.NotNull(v.GetComponent<ActivateEnemy>()));
        StepInto(game, volumes[0]);
        Assert.True(rozuvi.isActive);
        Assert.Equal(EnemyState.Patrolling, rozuvi.state);
    }

    [Fact]
    public void The_rats_scatter_through_the_house_once_the_player_comes_near()
    {
        using var game = RozuviRun();
        var corner = game.Find<EatingRats>();
        Assert.Equal(3, corner.rats.Count);
        var from = corner.rats.Select(r => r.Transform.Position).ToList();
        game.Host.Run(3f);
        Assert.Equal(from, corner.rats.Select(r => r.Transform.Position)); // they feed until disturbed
        StepInto(game, corner.GameObject);
        game.Host.Run(1f);
        Assert.False(corner.GameObject.ActiveSelf);
        Assert.All(corner.rats, r => Assert.True(r.GetComponent<Patrol>()!.Enabled));
        game.Host.Run(5f);
        Assert.All(corner.rats.Zip(from), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) > 1f, $"{p.First.Name} stayed at {p.Second}"));
    }

    [Fact]
    public void The_portal_sends_the_player_to_one_of_the_exit_gates()
    {
        using var game = RozuviRun();
        var portal = Assert.Single(LevelObjects(game, Volumes.Teleport.Name));
        var gates = game.Runtime.FindGameObjectsWithTag(Teleport.ExitGateTag).Select(g => MathUtil.Flat(g.Transform.Position)).ToList();
        Assert.Equal(4, gates.Count);
        StepInto(game, portal);
        var body = MathUtil.Flat(PlayerManager.Instance!.Player!.Transform.Position);
        Assert.Contains(gates, g => Vector3.Distance(g, body) < 0.3f);
    }
}
