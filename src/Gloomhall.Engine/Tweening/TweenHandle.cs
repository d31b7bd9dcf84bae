namespace Gloomhall.Engine;

/// <summary>
/// A running tween. It advances once per frame before Update, by scaled time unless told
/// otherwise, and ends exactly on its end value. A tween with an owner dies with the owner.
/// </summary>
public abstract class TweenHandle
{
    private List<Action>? _onComplete;

    protected TweenHandle(float seconds, Ease ease, GameObject? owner)
    {
        Duration = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;
        Ease = ease;
        Owner = owner;
    }

    public float Duration { get; }
    public Ease Ease { get; }
    public float Elapsed { get; private set; }
    public GameObject? Owner { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>The transform this tween writes, and which of its values; a newer tween on the same pair replaces it.</summary>
    internal Transform? Target { get; init; }
    internal TweenChannel Channel { get; init; }

    /// <summary>Adds a callback for the end; not called when the tween is killed.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        (_onComplete ??= new List<Action>()).Add(callback);
        return this;
    }

    /// <summary>Advances by real time, so it runs while the game clock is scaled down or stopped.</summary>
    public TweenHandle UseUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Ties the tween to an object: destroying the object kills the tween.</summary>
    public TweenHandle SetOwner(GameObject owner)
    {
        Owner = owner;
        return this;
    }

    /// <summary>Stops the tween (a shake returns to its start), or with <paramref name="complete"/> jumps to the end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Finish(); return; }
        IsActive = false;
        OnKilled();
    }

    internal bool OwnerGone => Owner is { IsDestroyed: true } || Target is { GameObject.IsDestroyed: true };

    internal void Advance(float dt)
    {
        if (!IsActive) return;
        Elapsed += dt;
        if (Elapsed >= Duration)
        {
            Finish();
            return;
        }
        Apply(Easing.Evaluate(Ease, Elapsed / Duration), Elapsed / Duration);
    }

    /// <summary>Called when a newer tween takes over the same target and channel.</summary>
    internal void Supersede() => Kill();

    /// <summary>Called when the tween is stopped before its end (killed or replaced, not when its owner died).</summary>
    protected virtual void OnKilled() { }

    internal void Drop() => IsActive = false;

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (raw progress <paramref name="progress"/>).</summary>
    protected abstract void Apply(float eased, float progress);

    /// <summary>Writes the exact end value.</summary>
    protected virtual void ApplyEnd() => Apply(1f, 1f);

    private void Finish()
    {
        Elapsed = Duration;
        ApplyEnd();
        IsActive = false;
        if (_onComplete == null) return;
        foreach (var callback in _onComplete) callback();
    }
}
