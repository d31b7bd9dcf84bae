namespace Gloomhall.Engine;

/// <summary>What one action did this frame, sampled once per frame by the <see cref="InputMap"/>.</summary>
internal sealed class InputActionState
{
    public InputActionState(InputActionDefinition definition)
    {
        Definition = definition;
        Bindings = definition.BindingArray;
    }

    public InputActionDefinition Definition { get; }

    /// <summary>The controls sampled now: the definition's defaults until the player rebinds the action.</summary>
    public InputBinding[] Bindings;
    public readonly List<Action> Handlers = new();

    public float Value;
    public bool Held;
    public bool Down;
    public bool Up;
    public bool NegativeHeld;
    public bool NegativeDown;

    /// <summary>Held by a control that is physically down (a tap within one frame does not count).</summary>
    public bool RawHeld;

    public bool AnswersIn(IReadOnlySet<InputCategory> active)
    {
        foreach (var c in Definition.CategoryArray)
            if (active.Contains(c)) return true;
        return false;
    }
}
