namespace Gloomhall.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: a motion of <see cref="Duration"/> seconds written by
/// <see cref="Apply"/> with the progress 0..1, played once (then held, or left for
/// <see cref="ExitTo"/>) or looped.
/// </summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(string name, float duration, Action<float>? apply, bool loop)
    {
        Name = name;
        Duration = duration;
        Apply = apply;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public Action<float>? Apply { get; }
    public bool Loop { get; }

    /// <summary>State entered when a one-shot state has played to its end.</summary>
    public string? ExitTo { get; set; }

    /// <summary>Leaves for <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public AnimatorState OnTrigger(string trigger, string to)
    {
        Transitions.Add(new AnimatorTransition(to, trigger, null));
        return this;
    }

    /// <summary>Leaves for <paramref name="to"/> when the condition holds (checked every frame).</summary>
    public AnimatorState When(Func<Animator, bool> condition, string to)
    {
        Transitions.Add(new AnimatorTransition(to, null, condition));
        return this;
    }

    /// <summary>Goes on to <paramref name="to"/> after playing once.</summary>
    public AnimatorState Then(string to)
    {
        ExitTo = to;
        return this;
    }
}
