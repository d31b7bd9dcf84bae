/*
 * Awake subscribes to the bag-found message, takes the run's numbers from the level config and
 * switches off the bags beyond the quota. Each message then runs CollectBag, which raises the
 * counts, posts the messages tied to particular counts and refreshes the objective text. Reaching
 * the target sets canEscape, which the exit door and the bags read through CanEscape().
 */
using Diruzadod;
using Gloomhall.Engine;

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

    private readonly System.Text.StringBuilder _count = new();
    private Action? _collect;

    protected override void Awake()
    {
        GameState.bagsCollected = 0;
        _collect = CollectBag;
        Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, _collect);
        // The subscription comes before this return, so pickups are counted even when no run
        // resolves; no bag is switched off then.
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
        var bags = Runtime.FindGameObjectsWithTag(MoneyBag.BagTag);
        // The loop below serves bags in list order until a floor is full, so the shuffle is what
        // makes the choice random.
        Utils.Shuffle(bags);
        var floors = FloorManager.Instance;
        var perFloor = new int[Floors];
        int quota = 0;
        foreach (int q in bagsToActivate) quota += q;
        int total = 0;
        foreach (var bag in bags)
        {
            // Without a floor manager a bag counts as floor 0, and the clamp keeps the index
            // inside perFloor: 3 becomes 2, -1 becomes 0.
            int floor = Math.Clamp(floors?.GetFloor(bag.Transform.Position) ?? 0, 0, Floors - 1);
            // With quotas 2, 1, 1 the third bag met on floor 0 is switched off although only two
            // of four are placed. The length check covers a config with fewer floors.
            if (total < quota && floor < bagsToActivate.Length && perFloor[floor] < bagsToActivate[floor])
            {
                perFloor[floor]++;
                total++;
            }
            else bag.SetActive(false);
        }
        if (GameState.currentMode != Mode.ENDLESS && total < bagsToCollect)
            Log.Warn($"Only {total} money bags are placed but the run needs {bagsToCollect}: the exit cannot open.");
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
            // Equality makes this happen once, and the return keeps PostCount from replacing the
            // exit line with a number.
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
