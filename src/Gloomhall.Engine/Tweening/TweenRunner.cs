using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Advances every tween once per frame, before Update; a tween begins advancing on the frame after
/// it was made. A tween on a transform's rotation or
/// position replaces the one already running there, so a door closing mid-swing ends closed.
/// </summary>
public sealed class TweenRunner : IRuntimeSystem
{
    /// <summary>Fixed seed: shakes come out the same in every run, which keeps tests and replays stable.</summary>
    private const int ShakeSeed = 0x5EED;

    private readonly GameRuntime _runtime;
    private readonly List<TweenHandle> _tweens = new();
    private readonly List<TweenHandle> _added = new();
    private readonly Random _random = new(ShakeSeed);

    public TweenRunner(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Tweens still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    public ValueTween Value(float from, float to, float seconds, Action<float> onUpdate, Ease ease = Ease.Linear, GameObject? owner = null) =>
        Add(new ValueTween(from, to, seconds, onUpdate, ease, owner));

    /// <summary>Turns to a local yaw by the shorter way round.</summary>
    public YawTween RotateLocalYaw(Transform transform, float degrees, float seconds, Ease ease = Ease.InOutQuad)
    {
        Claim(transform, TweenChannel.Rotation);
        float turn = MathUtil.DeltaAngle(transform.LocalEulerAngles.Y, degrees);
        return Add(new YawTween(transform, turn, seconds, ease));
    }

    /// <summary>Turns by <paramref name="deltaDegrees"/> from the current local yaw (may be more than half a turn).</summary>
    public YawTween RotateLocalYawBy(Transform transform, float deltaDegrees, float seconds, Ease ease = Ease.InOutQuad)
    {
        return Add(new YawTween(Claim(transform, TweenChannel.Rotation), deltaDegrees, seconds, ease));
    }

    /// <summary>Moves to a world position.</summary>
    public MoveTween Move(Transform transform, Vector3 to, float seconds, Ease ease = Ease.Linear)
    {
        return Add(new MoveTween(Claim(transform, TweenChannel.Position), to, seconds, ease));
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> metres on each axis.</summary>
    public ShakeTween Shake(Transform transform, float seconds, float strength)
    {
        return Add(new ShakeTween(Claim(transform, TweenChannel.Position), seconds, new Vector3(strength), rotation: false, _random));
    }

    /// <summary>Shakes the local rotation by up to the given degrees about each axis, in the parent's space.</summary>
    public ShakeTween ShakeRotation(Transform transform, float seconds, Vector3 strengthDegrees)
    {
        return Add(new ShakeTween(Claim(transform, TweenChannel.Rotation), seconds, strengthDegrees, rotation: true, _random));
    }

    /// <summary>Kills every tween that writes <paramref name="transform"/>.</summary>
    public void KillTweensOf(Transform transform)
    {
        foreach (var t in _tweens) if (t.Target == transform) t.Kill();
        foreach (var t in _added) if (t.Target == transform) t.Kill();
    }

    public void KillAll()
    {
        foreach (var t in _tweens) t.Kill();
        foreach (var t in _added) t.Kill();
    }

    void IRuntimeSystem.EarlyUpdate()
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        if (_tweens.Count == 0) return;

        var time = _runtime.Time;
        // Completion callbacks may start tweens; those land in _added, not in the list being walked.
        foreach (var tween in _tweens)
        {
            if (!tween.IsActive) continue;
            if (tween.OwnerGone) { tween.Drop(); continue; }
            AdvanceOne(tween, tween.UsesUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    private void AdvanceOne(TweenHandle tween, float dt)
    {
        try { tween.Advance(dt); }
        catch (Exception e) when (_runtime.CatchComponentExceptions)
        {
            tween.Drop();
            Log.Error($"Tween {tween.GetType().Name} threw and was stopped: {e}");
        }
    }

    private T Add<T>(T tween) where T : TweenHandle
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>
    /// Stops what runs on the transform's channel before the new tween reads its start value, so a
    /// replaced shake has already put the transform back.
    /// </summary>
    private Transform Claim(Transform transform, TweenChannel channel)
    {
        ArgumentNullException.ThrowIfNull(transform);
        foreach (var t in _tweens) if (t.IsActive && t.Target == transform && t.Channel == channel) t.Supersede();
        foreach (var t in _added) if (t.IsActive && t.Target == transform && t.Channel == channel) t.Supersede();
        return transform;
    }
}
