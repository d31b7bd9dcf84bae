using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot's play inside a level, through its pad alone: it walks to the nearest bag it knows of,
/// turns to face it and takes it; once the exit is open it walks there; and when it sees the monster,
/// hears it close on its floor, or the HUD warns of a chase, it sprints away from it for a while.
/// </summary>
public sealed class BotPilot
{
    /// <summary>Flat distance from which the bot stops walking and reaches for its goal (the pick reaches 1.7 m from the eye).</summary>
    private const float ReachDistance = 1.0f;
    private const float ReachFromPathEnd = 1.6f;
    private const float TakeTimeout = 6f;
    private const float SkipSeconds = 45f;
    private const float TapInterval = 0.3f;
    private const float SightRange = 18f;
    private const float SightHalfAngle = 55f;
    private const float HearRange = 7f;
    private const float FleeSeconds = 5f;
    private const float HeardFleeSeconds = 20f;
    private const float MonsterEyeHeight = 1.2f;
    /// <summary>Degrees of aim error at which the stick is pushed all the way: smaller errors ease in, so the view turns smoothly.</summary>
    private const float FullStickDegrees = 35f;
    private const float AimToleranceDegrees = 0.75f;
    /// <summary>While walking the view looks a little down the corridor, as a player does.</summary>
    private const float WalkingPitch = -8f;
    private const float FloorPenaltyMetres = 12f;
    /// <summary>With no monster in the level (Sandbox) a look for one walks the whole scene: not every frame.</summary>
    private const float MonsterSearchSeconds = 1f;

    private static readonly int SightLayers = EnemyParent.DefaultSightLayers & ~Layers.Mask(Layers.LocalPlayer);

    private readonly BotGamepad _pad;
    private readonly BotNavigator _navigator = new();
    private readonly BotPotions _potions = new();
    private readonly BotJournal _journal = new();
    private readonly BotHiding _hiding = new();
    private readonly BotMap _map = new();
    private readonly BotDoors _doors = new();
    private readonly BotMeat _meat = new();
    private readonly BotMonsters _monsters = new();
    private readonly BotPumpkin _pumpkin = new();
    private readonly BotTutorial _tutorial = new();
    private readonly Dictionary<Interactable, float> _skipUntil = new();
    private GameObject[] _fleePoints = [];
    private Interactable? _goal;
    private float _inReachSince = -1;
    private float _lastTap;
    private float _fleeUntil = float.NegativeInfinity;
    private Vector3 _fleeTo;
    private bool _chased;
    private EnemyParent? _monster;
    private float _nextMonsterSearch = float.NegativeInfinity;
    private float _heardAgainAt = float.NegativeInfinity;

    public BotPilot(BotGamepad pad) => _pad = pad;

    /// <summary>Goals given up as out of reach; a test of the level reads them.</summary>
    public int SkippedGoals { get; private set; }

    /// <summary>Times the bot opened the map in this level.</summary>
    public int MapLooks => _map.Looks;

    public void OnChase(bool chasing) => _chased = chasing;

    /// <summary>How many times the bot shut itself in a hiding place.</summary>
    public int Hides => _hiding.Hides;

    /// <summary>How many of those began while the monster chased the bot or searched for it.</summary>
    public int ChasesBrokenByHiding => _hiding.ChasesBroken;

    /// <summary>A new level: nothing known yet.</summary>
    public void Reset(GameRuntime runtime)
    {
        _skipUntil.Clear();
        _goal = null;
        _chased = false;
        _fleeUntil = float.NegativeInfinity;
        _fleePoints = runtime.FindGameObjectsWithTag(NavAgent.NodeTag).ToArray();
        _monster = null;
        _nextMonsterSearch = float.NegativeInfinity;
        _heardAgainAt = float.NegativeInfinity;
        _navigator.Forget();
        _potions.Reset(runtime);
        _journal.Reset(runtime);
        _hiding.Reset(runtime);
        _map.Reset(runtime);
        _doors.Reset();
        _meat.Reset(runtime);
        _monsters.Reset(runtime);
        _pumpkin.Reset(runtime);
        _tutorial.Reset();
    }

    public void Step(GameRuntime runtime, float dt)
    {
        var players = PlayerManager.Instance;
        var player = players?.Player;
        var camera = players?.PlayerCamera?.Transform;
        _pad.ReleaseAll();
        if (player == null || camera == null || _tutorial.Step(_pad) || _map.Step(_pad)) return;
        var feet = player.Transform.Position;
        float now = runtime.Time.Time;

        var threat = Threat(runtime, camera, feet, now);
        if (Hide(runtime, player, camera, feet, threat, now, dt)) return;
        if (threat is { } monster && now >= _fleeUntil - FleeSeconds / 2 && (_chased || !_doors.FarByFoot(runtime, monster, feet, now)))
        {
            _fleeTo = FleePoint(runtime, feet, monster);
            _fleeUntil = now + FleeSeconds;
            _navigator.SetTarget(_fleeTo);
        }
        if (now < _fleeUntil)
        {
            _meat.ThrowIfChased(_pad, _monster, feet, _chased, now);
            _pad.Hold(GamepadButton.LeftShoulder, true);
            WalkTowards(runtime, camera, feet, _fleeTo, dt);
            return;
        }

        var goal = CurrentGoal(runtime, feet, now);
        if (goal != null) Approach(goal, runtime, camera, feet, now, dt);
    }

    /// <summary>Walks to the goal and, once in reach, takes or opens it.</summary>
    private void Approach(Interactable goal, GameRuntime runtime, Transform camera, Vector3 feet, float now, float dt)
    {
        goal = _doors.Way(runtime, feet, goal, now);
        var target = AimPoint(goal);
        bool sameFloor = FloorOf(target) == FloorOf(feet);
        float flat = MathUtil.Flat(target - feet).Length();
        // On a bed or a table the bag lies off the mesh: the end of the path is as near as a player gets.
        bool near = flat <= ReachDistance || (_navigator.Arrived && flat <= ReachFromPathEnd);
        if (!sameFloor || !near)
        {
            _inReachSince = -1;
            _navigator.SetTarget(_doors.StandPoint(goal) ?? target);
            if (!WalkTowards(runtime, camera, feet, target, dt)) Skip(goal, now, "no path leads there");
            return;
        }
        Reach(goal, camera, target, now);
    }

    private void Reach(Interactable goal, Transform camera, Vector3 target, float now)
    {
        if (_inReachSince < 0) _inReachSince = now;
        LookAt(camera, target);
        if (InteractionManager.Instance?.Focused == goal && BotContainers.MayTap(goal)) Tap(now);
        if (now - _inReachSince > TakeTimeout) Skip(goal, now, $"not under the crosshair from {ReachDistance} m (it shows {InteractionManager.Instance?.Focused?.GameObject.Name ?? "nothing"})");
    }

    private void Tap(float now)
    {
        if (now - _lastTap < TapInterval) return;
        _pad.Tap(GamepadButton.West);
        _lastTap = now;
    }

    /// <summary>Into a hiding place near by when the monster is close, and out again once it has gone; false when not hiding.</summary>
    private bool Hide(GameRuntime runtime, GameObject player, Transform camera, Vector3 feet, Vector3? threat, float now, float dt)
    {
        var (move, door) = _hiding.Step(player, feet, threat, Monster(now), now);
        if (move == BotHidingMove.Leave) Tap(now);
        else if (move == BotHidingMove.GoTo && door != null) Approach(door, runtime, camera, feet, now, dt);
        return move != BotHidingMove.None;
    }

    /// <summary>Walks along the mesh towards the point, facing the way it goes; false when no path leads there.</summary>
    private bool WalkTowards(GameRuntime runtime, Transform camera, Vector3 feet, Vector3 point, float dt)
    {
        var dir = _navigator.Steer(runtime.Navigation, feet, dt);
        if (dir == null) return false;
        if (dir.Value == Vector3.Zero) return true;
        LookAlong(camera, dir.Value);
        var forward = Vector3.Normalize(MathUtil.Flat(camera.Forward) + new Vector3(0, 1e-6f, 0));
        var right = Vector3.Normalize(MathUtil.Flat(camera.Right) + new Vector3(0, 1e-6f, 0));
        _pad.SetAxis(GamepadAxis.LeftX, Vector3.Dot(dir.Value, right));
        _pad.SetAxis(GamepadAxis.LeftY, -Vector3.Dot(dir.Value, forward));
        return true;
    }

    private void LookAlong(Transform camera, Vector3 flatDirection)
    {
        float yaw = SignedYaw(camera, flatDirection);
        float pitch = WalkingPitch - Elevation(camera.Forward);
        Turn(yaw, pitch);
    }

    private void LookAt(Transform camera, Vector3 point)
    {
        var to = point - camera.Position;
        Turn(SignedYaw(camera, MathUtil.Flat(to)), Elevation(to) - Elevation(camera.Forward));
    }

    private void Turn(float yawDegrees, float pitchDegrees)
    {
        _pad.SetAxis(GamepadAxis.RightX, Stick(yawDegrees));
        _pad.SetAxis(GamepadAxis.RightY, -Stick(pitchDegrees));
    }

    /// <summary>A push in proportion to the error, but never lost in the stick's dead zone while the aim is off.</summary>
    private static float Stick(float errorDegrees)
    {
        if (MathF.Abs(errorDegrees) < AimToleranceDegrees) return 0;
        float push = MathF.Max(MathF.Abs(errorDegrees) / FullStickDegrees, InputMap.StickDeadZone + 0.02f);
        return MathF.CopySign(MathF.Min(push, 1f), errorDegrees);
    }

    /// <summary>Degrees to turn right (negative: left) to face the flat direction.</summary>
    private static float SignedYaw(Transform camera, Vector3 flatDirection)
    {
        var forward = MathUtil.Flat(camera.Forward);
        if (forward.LengthSquared() < 1e-8f || flatDirection.LengthSquared() < 1e-8f) return 0;
        float angle = MathUtil.Angle(forward, flatDirection);
        return Vector3.Dot(flatDirection, MathUtil.Flat(camera.Right)) >= 0 ? angle : -angle;
    }

    private static float Elevation(Vector3 v)
    {
        float flat = MathUtil.Flat(v).Length();
        return MathF.Atan2(v.Y, flat) * 180f / MathF.PI;
    }

    private Interactable? CurrentGoal(GameRuntime runtime, Vector3 feet, float now)
    {
        // A bottle is only worth a detour when the way to it is open: none behind a shut door or the boards.
        var bottle = _potions.Choose(_goal, feet, now, g => Available(g) && !IsSkipped(g, now) && _doors.GoalInReach(runtime, feet, g));
        if (bottle != null || _goal is Potion) (_goal, _inReachSince) = (bottle, bottle == _goal ? _inReachSince : -1);
        if (_goal is Potion) return _goal;
        var story = _chased ? null : _journal.Choose(_goal, feet, now, g => Available(g) && !IsSkipped(g, now) && _doors.GoalInReach(runtime, feet, g));
        if (story != null || BotJournal.IsJournalThing(_goal)) (_goal, _inReachSince) = (story, story == _goal ? _inReachSince : -1);
        if (BotJournal.IsJournalThing(_goal)) return _goal;
        var meat = _meat.Choose(feet, now, g => Available(g) && !IsSkipped(g, now) && _doors.GoalInReach(runtime, feet, g));
        if (meat != null || _goal is Meat) (_goal, _inReachSince) = (meat, meat == _goal ? _inReachSince : -1);
        if (_goal is Meat) return _goal;
        var pumpkin = _pumpkin.Choose(feet, now, g => !IsSkipped(g, now) && _doors.GoalInReach(runtime, feet, g));
        if (pumpkin != null || _goal is RunningPumpkinPickup) (_goal, _inReachSince) = (pumpkin, pumpkin == _goal ? _inReachSince : -1);
        if (_goal is RunningPumpkinPickup) return _goal;
        if (_goal != null && Available(_goal) && !IsSkipped(_goal, now) && !(_goal is not ExitDoor && CanEscape()) && !BotContainers.Done(_goal)) return _goal;
        _goal = null;
        _inReachSince = -1;
        if (CanEscape())
            _goal = Nearest(runtime.FindObjectsOfType<ExitDoor>(), feet, now);
        else
            _goal = Nearest(BotContainers.Goals(runtime.FindObjectsOfType<MoneyBag>()), feet, now);
        if (_goal != null) Log.Debug($"Autoplay heads for '{_goal.GameObject.Name}' at {AimPoint(_goal)} from {feet}.");
        return _goal;
    }

    private static bool CanEscape() =>
        GameState.currentMode != Mode.ENDLESS && (MoneyBagsManager.Instance?.CanEscape() ?? false);

    private T? Nearest<T>(IEnumerable<T> candidates, Vector3 feet, float now) where T : Interactable
    {
        T? best = null;
        float bestScore = float.MaxValue;
        int floor = FloorOf(feet);
        foreach (var c in candidates)
        {
            if (!Available(c) || IsSkipped(c, now)) continue;
            var p = AimPoint(c);
            float score = Vector3.Distance(p, feet) + FloorPenaltyMetres * Math.Abs(FloorOf(p) - floor);
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private static bool Available(Interactable goal)
    {
        if (goal.IsDestroyed || !goal.GameObject.ActiveInHierarchy) return false;
        return goal.GetComponent<Collider>() is not { Enabled: false };
    }

    private bool IsSkipped(Interactable goal, float now) => _skipUntil.TryGetValue(goal, out float until) && now < until;

    private void Skip(Interactable goal, float now, string why)
    {
        Log.Debug($"Autoplay gives up on '{goal.GameObject.Name}' at {AimPoint(goal)} for now: {why}.");
        _skipUntil[goal] = now + SkipSeconds;
        SkippedGoals++;
        _goal = null;
    }

    private static Vector3 AimPoint(Interactable goal) =>
        goal.GetComponent<Collider>() is { } c ? c.Bounds.Center : goal.Transform.Position;

    private static int FloorOf(Vector3 p) => FloorManager.Instance?.GetFloor(p) ?? 0;

    /// <summary>Where the monster is, if a player could know it now: seen, heard close on this floor, or chasing (the HUD says so).</summary>
    private Vector3? Threat(GameRuntime runtime, Transform camera, Vector3 feet, float now)
    {
        var monster = Monster(now);
        if (monster == null || !monster.GameObject.ActiveInHierarchy || monster.state == EnemyState.Inactive) return null;
        var body = monster.Transform.Position;
        bool sameFloor = FloorOf(body) == FloorOf(feet);
        var eye = body + Vector3.UnitY * MonsterEyeHeight;
        var to = eye - camera.Position;
        float distance = to.Length();
        if (sameFloor && _chased) return body;
        // Heard but not seen, a monster shut in beyond a door could hold the bot off its goal for good: it runs once, then dares.
        if (sameFloor && distance < HearRange && now >= _heardAgainAt)
        {
            _heardAgainAt = now + HeardFleeSeconds;
            return body;
        }
        bool inView = distance < SightRange && MathUtil.Angle(camera.Forward, to) < SightHalfAngle;
        if (inView && !runtime.Physics.Linecast(camera.Position, eye, out _, SightLayers)) return body;
        return null;
    }

    private EnemyParent? Monster(float now)
    {
        if (_monsters.Nearest(now) is { } nearer) return _monster = nearer;
        if (_monster != null && !_monster.IsDestroyed) return _monster;
        if (now < _nextMonsterSearch) return null;
        _nextMonsterSearch = now + MonsterSearchSeconds;
        return _monster = EnemyManager.Instance?.CurrentEnemy;
    }

    /// <summary>The patrol node that lies farthest from the monster for the least walk, away from it rather than past it, and not behind a shut door.</summary>
    private Vector3 FleePoint(GameRuntime runtime, Vector3 feet, Vector3 monster)
    {
        var away = MathUtil.Flat(feet - monster);
        Vector3 best = feet + (away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX) * 6f;
        float bestScore = float.MinValue;
        foreach (var node in _fleePoints)
        {
            var p = node.Transform.Position;
            float score = Vector3.Distance(p, monster) - 0.6f * Vector3.Distance(p, feet);
            if (Vector3.Dot(MathUtil.Flat(p - feet), away) < 0) score -= 10f; // past the monster
            if (score > bestScore && _doors.Reaches(runtime, feet, p)) { bestScore = score; best = p; }
        }
        return best;
    }
}
