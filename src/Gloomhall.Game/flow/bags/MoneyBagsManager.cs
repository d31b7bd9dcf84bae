using Diruzadod;
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Places the level's bags by the per-floor quota of the run, counts pickups, wakes the monster at
/// the third bag, and opens the exit once the run's number is reached (never in ENDLESS).
/// </summary>
public sealed class MoneyBagsManager : CustomSingleton<MoneyBagsManager>
{
    public const int MonsterActivationBag = 3;
    public const int Floors = 3;

    public int bagsToCollect;
    public int bagsCollected;
    public bool canEscape;
    public int[] bagsToActivate = new int[Floors];

    /// <summary>How far from the walkable floor a bag can still be taken: the pick reaches 1.7 m from the eye.</summary>
    private const float TakeReach = 1.6f;

    private readonly System.Text.StringBuilder _count = new();
    private static readonly int ReachBlockers = EnemyParent.DefaultSightLayers & ~Layers.Mask(Layers.LocalPlayer);

    private readonly NavMeshPath _path = new();
    private Action? _collect;

    protected override void Awake()
    {
        GameState.bagsCollected = 0;
        _collect = CollectBag;
        Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, _collect);
        if (!LevelConfig.TryResolveCurrentRun(out var config)) return;
        bagsToCollect = config.GetBagsToCollect();
        bagsToActivate = config.GetBagsToActivate();
        PlaceBags();
    }

    /// <summary>The objective line goes out once every display of the scene listens.</summary>
    protected override void Start() => PostCount();

    public bool CanEscape() => canEscape;

    private void PlaceBags()
    {
        var start = Runtime.FindWithTag(LevelRun.PlayerStartTag)?.Transform.Position;
        var bags = Runtime.FindGameObjectsWithTag(MoneyBag.BagTag);
        Utils.Shuffle(bags);
        var floors = FloorManager.Instance;
        var perFloor = new int[Floors];
        int quota = 0;
        foreach (int q in bagsToActivate) quota += q;
        int total = 0;
        DoorPassage.ThroughOpenableDoors(Runtime, () =>
        {
            foreach (var bag in bags)
            {
                int floor = Math.Clamp(floors?.GetFloor(bag.Transform.Position) ?? 0, 0, Floors - 1);
                if (!CanBeTaken(bag, start)) bag.SetActive(false);
                else if (total < quota && floor < bagsToActivate.Length && perFloor[floor] < bagsToActivate[floor])
                {
                    perFloor[floor]++;
                    total++;
                }
                else bag.SetActive(false);
            }
        }, start);
        if (GameState.currentMode != Mode.ENDLESS && total < bagsToCollect)
            Log.Warn($"Only {total} money bags are placed but the run needs {bagsToCollect}: the exit cannot open.");
    }

    /// <summary>
    /// Whether a player could take the bag: within reach of the walkable mesh from the start through doors a
    /// player can open (not behind a locked door, the secret room's boards, or the basement's barrier while its
    /// key is out of reach). A bag shut in a drawer or cupboard is taken by opening it, so what must be in reach
    /// then is the container's front.
    /// On the harder difficulties the quota is every placed bag, so one out of reach keeps the exit shut.
    /// </summary>
    private bool CanBeTaken(GameObject bag, Vector3? start)
    {
        var reached = bag.GetComponent<LevelObject>()?.Container ?? bag;
        var navigation = Runtime.Navigation;
        if (start is not { } from || !navigation.HasMesh || !navigation.SamplePosition(from, out _, NavigationWorld.QuerySampleRadius)) return true;
        var at = reached == bag ? bag.Transform.Position : reached.GetComponent<Collider>()?.Bounds.Center ?? reached.Transform.Position;
        if (!navigation.CalculatePath(from, at, _path) || _path.Corners.Count == 0) return false;
        var end = _path.Corners[^1];
        if (MathUtil.Flat(end - at).Length() > TakeReach || MathF.Abs(end.Y - at.Y) > TakeReach) return false;
        // Near is not enough: the path may end on the far side of a wall.
        var eye = end + Vector3.UnitY * PlayerFactory.EyeHeight;
        return !Runtime.Physics.Linecast(eye, at, out var hit, ReachBlockers) || hit.Collider.Transform.IsChildOf(reached.Transform);
    }

    private void CollectBag()
    {
        bagsCollected++;
        GameState.bagsCollected++;
        CustomEvents.SendEvent(AnalyticsEventNames.BagCollected);
        Runtime.Audio.PlaySound3DAtPoint("fx", Transform.Position, 1f, "takeIt");
        if (GameState.currentMode != Mode.ENDLESS)
        {
            if (bagsCollected == MonsterActivationBag) Runtime.Bus.Post(Messages.MONSTER_ACTIVATED);
            if (bagsCollected == bagsToCollect)
            {
                CustomEvents.SendEvent(AnalyticsEventNames.AllBagsCollected);
                canEscape = true;
                Runtime.Bus.Post(Messages.OBJECTIVE, Localization.Get("FindTheExitAndEscape"));
                return;
            }
        }
        PostCount();
    }

    private void PostCount()
    {
        _count.Clear();
        _count.Append(bagsCollected);
        if (GameState.currentMode != Mode.ENDLESS) _count.Append('/').Append(bagsToCollect);
        Runtime.Bus.Post(Messages.OBJECTIVE, _count.ToString());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_collect != null) Runtime.Bus.RemoveObserver(Messages.MONEY_BAG_FOUND, _collect);
    }
}
