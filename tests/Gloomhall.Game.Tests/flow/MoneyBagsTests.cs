using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Flow;

/// <summary>Bags and the exit on a bare three-floor scene (floors split at 2 m and 5.2 m).</summary>
public sealed class MoneyBagsTests : IDisposable
{
    private static readonly float[] FloorHeights = [0f, 3.2f, 6.4f];

    private readonly GameTestScope _scope = new();
    private readonly List<string> _feedback = new();
    private readonly List<string> _objectives = new();
    private int _monsterActivations;
    private int _wins;

    public void Dispose() => _scope.Dispose();

    private static GameObject Bag(Scene scene, int floor, float x = 0)
    {
        var go = scene.CreateObject("Bag");
        go.Tag = MoneyBag.BagTag;
        go.Layer = Layers.Interactable;
        go.Transform.Position = new Vector3(x, FloorHeights[floor], 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        go.AddComponent<MoneyBag>();
        return go;
    }

    /// <summary>A scene with bags per floor, the player standing on <paramref name="playerFloor"/>, and the bag manager.</summary>
    private MoneyBagsManager Level(Difficulty difficulty, int[] bagsPerFloor, Mode mode = Mode.STANDARD, int playerFloor = 0, Level level = Game.Level.Mansion)
    {
        GameState.currentDifficulty = difficulty;
        GameState.currentMode = mode;
        GameState.currentLevel = level;
        MoneyBagsManager manager = null!;
        _scope.Load("Bags", scene =>
        {
            for (int floor = 0; floor < bagsPerFloor.Length; floor++)
                for (int i = 0; i < bagsPerFloor[floor]; i++) Bag(scene, floor, i);
            var player = scene.CreateObject("Player");
            player.Tag = PlayerManager.PlayerTag;
            player.Transform.Position = new Vector3(50, FloorHeights[playerFloor], 50);
            scene.CreateObject("Floors").AddComponent<FloorManager>();
            _scope.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, _feedback.Add);
            _scope.Runtime.Bus.AddObserver<string>(Messages.OBJECTIVE, _objectives.Add);
            _scope.Runtime.Bus.AddObserver(Messages.MONSTER_ACTIVATED, () => _monsterActivations++);
            _scope.Runtime.Bus.AddObserver(Messages.WIN, () => _wins++);
            manager = scene.CreateObject("Bags").AddComponent<MoneyBagsManager>();
        });
        return manager;
    }

    private List<MoneyBag> ActiveBags() => _scope.Runtime.FindObjectsOfType<MoneyBag>();

    private int[] ActivePerFloor()
    {
        var counts = new int[3];
        foreach (var bag in ActiveBags()) counts[FloorManager.Instance!.GetFloor(bag.Transform.Position)]++;
        return counts;
    }

    private static void Take(MoneyBag bag) => bag.TryInteract();

    public static TheoryData<Difficulty, Level, int[], int[]> Placements => new()
    {
        // Mansion quota 12/6/12 on every difficulty; a floor that has too few keeps them all and nothing moves.
        { Difficulty.Normal, Game.Level.Mansion, [20, 20, 20], [12, 6, 12] },
        { Difficulty.Normal, Game.Level.Mansion, [20, 3, 20], [12, 3, 12] },
        { Difficulty.Casual, Game.Level.Mansion, [5, 20, 0], [5, 6, 0] },
        // Hospital Easy 7/5/7
        { Difficulty.Easy, Game.Level.Hospital, [10, 10, 10], [7, 5, 7] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Bags_are_placed_by_the_quota_of_each_floor(Difficulty difficulty, Level level, int[] tagged, int[] expected)
    {
        Level(difficulty, tagged, level: level);
        Assert.Equal(expected, ActivePerFloor());
    }

    [Fact]
    public void Hard_needs_every_active_bag()
    {
        var manager = Level(Difficulty.Hard, [20, 20, 20]);
        var bags = ActiveBags();
        Assert.Equal(manager.bagsToCollect, bags.Count);
        foreach (var bag in bags.Take(bags.Count - 1)) Take(bag);
        Assert.False(manager.CanEscape());
        Take(bags[^1]);
        Assert.True(manager.CanEscape());
        Assert.Equal(30, GameState.bagsCollected);
    }

    [Fact]
    public void Counting_posts_the_count_wakes_the_monster_at_three_and_opens_the_exit_at_the_goal()
    {
        var manager = Level(Difficulty.Casual, [10, 10, 10]);
        Assert.Equal("0/6", _objectives.Last());
        var bags = ActiveBags();
        for (int i = 0; i < 3; i++) Take(bags[i]);
        Assert.Equal(("3/6", 1), (_objectives.Last(), _monsterActivations));
        for (int i = 3; i < 6; i++) Take(bags[i]);
        Assert.True(manager.CanEscape());
        Assert.Equal(Localization.Get("FindTheExitAndEscape"), _objectives.Last());
        Assert.Equal(1, _monsterActivations);
        Assert.Single(_scope.Events.Named(AnalyticsEventNames.AllBagsCollected));
        Assert.Equal(6, _scope.Events.Named(AnalyticsEventNames.BagCollected).Count);
    }

    [Fact]
    public void A_bag_after_the_goal_says_so_and_stays()
    {
        var manager = Level(Difficulty.Casual, [10, 10, 10]);
        var bags = ActiveBags();
        for (int i = 0; i < 6; i++) Take(bags[i]);
        Take(bags[6]);
        Assert.Equal(Localization.Get("YouHaveEnough"), Assert.Single(_feedback));
        Assert.True(bags[6].GameObject.ActiveSelf);
        Assert.Equal(6, manager.bagsCollected);
        Assert.False(Interactable.isAnyActive);
    }

    [Fact]
    public void Endless_counts_without_a_goal_and_a_bag_comes_back_only_after_the_player_left_its_floor()
    {
        var manager = Level(Difficulty.Normal, [20, 20, 20], Mode.ENDLESS);
        var bag = ActiveBags().First(b => FloorManager.Instance!.GetFloor(b.Transform.Position) == 0);
        Take(bag);
        Assert.Equal("1", _objectives.Last());
        Assert.True(bag.isCooldownActive);
        Assert.False(bag.bagCollider!.Enabled);

        Take(bag); // hidden and cooling down: not counted twice
        Assert.Equal(1, manager.bagsCollected);

        _scope.Host.Run(61f);
        Assert.True(bag.isCooldownActive); // still on its floor
        PlayerManager.Instance!.Player!.Transform.Position = new Vector3(50, FloorHeights[1], 50);
        _scope.Host.Run(30f);
        Assert.True(bag.isCooldownActive); // the floor is checked once a minute
        _scope.Host.Run(31f);
        Assert.False(bag.isCooldownActive);
        Assert.True(bag.bagCollider.Enabled);
        Assert.False(manager.CanEscape());
    }

    public static TheoryData<Mode, bool, string?, int> ExitAnswers => new()
    {
        { Mode.ENDLESS, false, "ExitDoorEndless", 0 },
        { Mode.STANDARD, false, "QuitCondition", 0 },
        { Mode.HALLOWEEN, false, "QuitConditionHalloween", 0 },
        { Mode.STANDARD, true, null, 1 },
    };

    [Theory]
    [MemberData(nameof(ExitAnswers))]
    public void The_exit_door_has_three_answers(Mode mode, bool enough, string? feedbackTerm, int wins)
    {
        GameState.currentEnemy = Enemy.Sandbox;
        _scope.Runtime.Scenes.Register(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, _ => { });
        var manager = Level(Difficulty.Casual, [10, 10, 10], mode);
        if (enough) manager.canEscape = true;
        _scope.Host.Run(1.5f);
        var door = new GameObject("Exit").AddComponent<ExitDoor>();
        door.TryInteract();
        Assert.False(Interactable.isAnyActive);
        Assert.Equal(feedbackTerm == null ? [] : new[] { Localization.Get(feedbackTerm) }, _feedback);
        Assert.Equal(wins, _wins);
        Assert.Equal(enough, GameState.escaped);
        if (enough) Assert.InRange(GameState.runTime, 1.4f, 1.6f);
        _scope.Host.Frame();
        Assert.Equal(enough ? MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL : "Bags", _scope.Runtime.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void One_random_opening_holds_the_exit()
    {
        var openings = new List<SetRandomExit>();
        _scope.Load("Exits", scene =>
        {
            for (int i = 0; i < 4; i++)
            {
                var go = scene.CreateObject("Opening");
                go.Tag = SetRandomExit.ExitTag;
                var opening = go.AddComponent<SetRandomExit>();
                opening.simpleWall = scene.CreateObject("Wall", go.Transform);
                opening.exit = scene.CreateObject("Door", go.Transform);
                openings.Add(opening);
            }
            scene.CreateObject("RandomExit").AddComponent<RandomExit>();
        });
        Assert.Single(openings, o => o.exit!.ActiveSelf);
        Assert.All(openings, o => Assert.NotEqual(o.exit!.ActiveSelf, o.simpleWall!.ActiveSelf));
    }
}
