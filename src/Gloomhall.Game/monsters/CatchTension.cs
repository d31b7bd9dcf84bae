using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// How close the catch feels, 0 calm to 1 caught: it rises as the chosen monster nears on the
/// player's floor and is full while the monster holds the player. It drives the view's vignette and
/// colour through the shared shader values, a heartbeat that quickens and grows louder, and how hard
/// the player breathes. It eases rather than jumps, and is calm again at the start of a level and
/// on a revive.
/// </summary>
public sealed class CatchTension : CustomSingleton<CatchTension>
{
    public const string HeartbeatGroup = "heartbeat";
    /// <summary>Farther than this on the player's floor the monster adds nothing.</summary>
    public const float FarDistance = 16f;
    /// <summary>This close the tension is full.</summary>
    public const float NearDistance = 2.5f;
    /// <summary>Below this the heart is not heard.</summary>
    public const float HeartbeatThreshold = 0.15f;
    public const float SlowestBeat = 1.1f;
    public const float FastestBeat = 0.38f;
    private const float RiseRate = 1.6f;
    private const float FallRate = 0.5f;

    public float tension;
    public float target;
    public bool caught;
    private float _lastBeat = float.NegativeInfinity;

    /// <summary>The tension of the running level, or 0 without one.</summary>
    public static float Current => HasInstance ? Instance!.tension : 0f;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.DEATH, OnCaught);
        Runtime.Bus.AddObserver(Messages.REVIVE, Calm);
        Calm();
    }

    /// <summary>The screens after the level are drawn calm.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ShaderGlobals.SetFloat(ShaderGlobalValues.Tension, 0);
    }

    private void OnCaught() => caught = true;

    /// <summary>Back to calm at once, as at the start of a level.</summary>
    public void Calm()
    {
        caught = false;
        tension = 0;
        target = 0;
        _lastBeat = float.NegativeInfinity;
        ShaderGlobals.SetFloat(ShaderGlobalValues.Tension, 0);
    }

    /// <summary>The tension a monster at <paramref name="distance"/> on the player's floor asks for.</summary>
    public static float FromDistance(float distance) =>
        MathUtil.Clamp01((FarDistance - distance) / (FarDistance - NearDistance));

    protected override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0) return; // paused: hold still
        target = caught ? 1f : FromDistance(FloorManager.Instance?.NearestEnemyOnPlayersFloor() ?? float.PositiveInfinity);
        float rate = target > tension ? RiseRate : FallRate;
        tension = MathUtil.MoveTowards(tension, target, rate * dt);
        ShaderGlobals.SetFloat(ShaderGlobalValues.Tension, tension);
        Heartbeat();
    }

    /// <summary>Seconds between two heartbeats at the current tension.</summary>
    public float BeatInterval => SlowestBeat + (FastestBeat - SlowestBeat) * tension;

    private void Heartbeat()
    {
        if (tension < HeartbeatThreshold) return;
        float now = Runtime.Time.Time;
        if (now - _lastBeat < BeatInterval) return;
        _lastBeat = now;
        Runtime.Audio.PlaySound(HeartbeatGroup, 0.35f + 0.65f * tension);
    }
}
