using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// What the bot does about the house's doors. Shut doors are cut out of the walkable mesh, so when no
/// path leads to its goal the bot asks for the way as if every door it can open stood open, and goes
/// to open the first shut door on it, from the side it comes from; a locked door is never on that way.
/// When no door helps, the basement key, the saw and then the secret room's boards come next, each
/// when the bot can reach it. It also tells a monster shut away or far round from one that is near.
/// </summary>
public sealed class BotDoors
{
    private const float DecideSeconds = 1f;
    /// <summary>How far in front of and behind a door the bot asks its way to.</summary>
    private const float SideReach = 0.8f;
    /// <summary>A path that passes this near a doorway's middle goes through it.</summary>
    private const float DoorwayReach = 0.7f;
    private const float GoalReach = 1.6f;
    /// <summary>A door the bot has stood at this long without getting it open is left alone for a while.</summary>
    private const float GiveUpSeconds = 10f;
    private const float AtTheDoor = 2.5f;
    private const float ForgetSeconds = 60f;
    private const float ShutOutSeconds = 0.5f;
    private const float FarWalkMetres = 8f;

    private readonly NavMeshPath _path = new();
    private readonly Dictionary<Interactable, float> _leftUntil = new();
    private Interactable? _goal;
    private Interactable? _way;
    private float _decidedAt = float.NegativeInfinity;
    private float _nearWaySince = -1;
    private Vector3 _stand;
    private bool _shutOut;
    private float _shutOutUntil = float.NegativeInfinity;

    public void Reset()
    {
        _leftUntil.Clear();
        _goal = null;
        _way = null;
        _decidedAt = float.NegativeInfinity;
        _nearWaySince = -1;
        _shutOutUntil = float.NegativeInfinity;
    }

    /// <summary>
    /// What to go for on the way to <paramref name="goal"/>: the goal itself, or the door (or key, saw,
    /// boards) that opens the way to it. A choice is kept until it is done or the goal can be reached,
    /// so the bot does not waver between two doors as it walks.
    /// </summary>
    public Interactable Way(GameRuntime runtime, Vector3 feet, Interactable goal, float now)
    {
        bool kept = goal == _goal && _way != null && !Done(_way);
        if (goal == _goal && (_way == null || kept) && now - _decidedAt <= DecideSeconds) return _way ?? goal;
        _decidedAt = now;
        if (kept && Vector3.Distance(feet, Centre(_way!)) > AtTheDoor) _nearWaySince = -1;
        else if (kept && _nearWaySince < 0) _nearWaySince = now;
        if (kept && _nearWaySince >= 0 && now - _nearWaySince > GiveUpSeconds)
        {
            Log.Debug($"Autoplay leaves '{_way!.GameObject.Name}' at {_way.Transform.Position} alone for now: it does not open (the bot stands at {feet}).");
            _leftUntil[_way] = now + ForgetSeconds;
            kept = false;
        }
        _goal = goal;
        if (GoalInReach(runtime, feet, goal))
        {
            _way = null;
            return goal;
        }
        if (kept) return _way!;
        _way = Decide(runtime, feet, goal, now);
        _nearWaySince = -1;
        if (_way != null) Log.Debug($"Autoplay opens the way to '{goal.GameObject.Name}' through '{_way.GameObject.Name}' at {_way.Transform.Position} from {feet}.");
        return _way ?? goal;
    }

    /// <summary>
    /// Whether the monster is far from the bot by the way it would have to walk: shut doors between
    /// them, or a long way round. Heard through a wall, such a monster is no reason to run. Asked again
    /// every so often, not every frame.
    /// </summary>
    public bool FarByFoot(GameRuntime runtime, Vector3 monster, Vector3 feet, float now)
    {
        if (now < _shutOutUntil) return _shutOut;
        _shutOutUntil = now + ShutOutSeconds;
        _shutOut = !Reaches(runtime.Navigation, monster, feet, GoalReach) || _path.Length > FarWalkMetres;
        return _shutOut;
    }

    /// <summary>Whether a path leads from one point to the other through the house as its doors stand now.</summary>
    public bool Reaches(GameRuntime runtime, Vector3 from, Vector3 to) => Reaches(runtime.Navigation, from, to, GoalReach);

    /// <summary>Where to stand to open the door chosen as the way: on the side the bot can reach, not the nearest floor to its leaf, which may lie beyond it.</summary>
    public Vector3? StandPoint(Interactable way) => way == _way && way is DoorLeaf ? _stand : null;

    /// <summary>Whether the bot can walk to the goal and take it now, through the doors as they stand.</summary>
    public bool GoalInReach(GameRuntime runtime, Vector3 feet, Interactable goal) =>
        Reaches(runtime.Navigation, feet, Centre(goal), GoalReach) && InSight(runtime, _path.Corners[^1], goal);

    private Interactable? Decide(GameRuntime runtime, Vector3 feet, Interactable goal, float now)
    {
        var navigation = runtime.Navigation;
        var target = Centre(goal);
        // The way as if every door stood open; the first shut one on it is the one to open.
        var door = DoorPassage.ThroughOpenableDoors(runtime, () =>
            Reaches(navigation, feet, target, GoalReach) ? FirstShutDoor(runtime, now) : null);
        if (door != null) return door;
        foreach (var step in PuzzleSteps(runtime))
            if (!IsLeft(step, now) && Reaches(navigation, feet, Centre(step), GoalReach)) return step;
        return null;
    }

    /// <summary>The shut door the path crosses first, with the side it comes from as the place to stand.</summary>
    private DoorLeaf? FirstShutDoor(GameRuntime runtime, float now)
    {
        var doors = runtime.FindObjectsOfType<Door>();
        var corners = _path.Corners;
        for (int i = 1; i < corners.Count; i++)
        {
            Door? first = null;
            float firstAlong = float.MaxValue;
            foreach (var door in doors)
            {
                if (door.isOpen || door.isLocked || door.doorMesh?.GameObject.GetComponent<DoorLeaf>() is not { } leaf || IsLeft(leaf, now)) continue;
                var pos = door.Transform.Position;
                if (MathF.Abs(pos.Y - corners[i].Y) > 1.5f && MathF.Abs(pos.Y - corners[i - 1].Y) > 1.5f) continue;
                float along = Crossing(corners[i - 1], corners[i], pos);
                if (along < firstAlong) { firstAlong = along; first = door; }
            }
            if (first == null) continue;
            var forward = first.Transform.Forward;
            float side = Vector3.Dot(MathUtil.Flat(corners[i - 1] - first.Transform.Position), forward) >= 0 ? 1 : -1;
            _stand = first.Transform.Position + forward * (side * SideReach);
            return first.doorMesh!.GameObject.GetComponent<DoorLeaf>();
        }
        return null;
    }

    /// <summary>How far along the segment it passes through the doorway at <paramref name="door"/>, or infinity when it passes by.</summary>
    private static float Crossing(Vector3 from, Vector3 to, Vector3 door)
    {
        var a = MathUtil.Flat(from);
        var d = MathUtil.Flat(to) - a;
        float length = d.LengthSquared();
        if (length < 1e-8f) return float.MaxValue;
        float t = Math.Clamp(Vector3.Dot(MathUtil.Flat(door) - a, d) / length, 0, 1);
        return Vector3.Distance(a + d * t, MathUtil.Flat(door)) < DoorwayReach ? t : float.MaxValue;
    }

    /// <summary>The basement key, the boards once the saw is in hand, and the saw: whichever lies about to be used.</summary>
    private static IEnumerable<Interactable> PuzzleSteps(GameRuntime runtime)
    {
        foreach (var key in runtime.FindObjectsOfType<BasementKey>()) if (Takeable(key)) yield return key;
        foreach (var boards in runtime.FindObjectsOfType<SecretRoomDoor>())
        {
            if (boards.hasPlayerASaw) yield return boards;
            else foreach (var saw in runtime.FindObjectsOfType<Saw>()) if (Takeable(saw)) yield return saw;
        }
    }

    /// <summary>Lying in the open, not shut in a drawer or a cupboard.</summary>
    private static bool Takeable(Interactable thing) =>
        thing.GameObject.ActiveInHierarchy && thing.GetComponent<Gloomhall.Levels.LevelObject>()?.Container == null;

    private static bool Done(Interactable way) =>
        way.IsDestroyed || !way.GameObject.ActiveInHierarchy || way is DoorLeaf { door.isOpen: true };

    private bool IsLeft(Interactable thing, float now) => _leftUntil.TryGetValue(thing, out float until) && now < until;

    private bool Reaches(NavigationWorld navigation, Vector3 from, Vector3 to, float tolerance) =>
        navigation.CalculatePath(from, to, _path) && _path.Corners.Count > 0
        && MathUtil.Flat(_path.Corners[^1] - to).Length() < tolerance && MathF.Abs(_path.Corners[^1].Y - to.Y) < 1.5f;

    private static readonly int SightLayers = EnemyParent.DefaultSightLayers & ~Layers.Mask(Layers.LocalPlayer);

    /// <summary>A path that ends near the goal may end on the far side of a wall or a shut door from it.</summary>
    private static bool InSight(GameRuntime runtime, Vector3 pathEnd, Interactable goal)
    {
        var eye = pathEnd + Vector3.UnitY * PlayerFactory.EyeHeight;
        return !runtime.Physics.Linecast(eye, Centre(goal), out var hit, SightLayers) || hit.Collider.GameObject == goal.GameObject;
    }

    private static Vector3 Centre(Interactable thing) =>
        thing.GetComponent<Collider>() is { } c ? c.Bounds.Center : thing.Transform.Position;
}
