using System.Collections;

namespace Gloomhall.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    // The body that runs now, and beneath it the bodies waiting for their nested ones. Most routines
    // never nest, so the stack is only made when one does.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _beneath;
    internal Wait? Current;
    internal double ResumeAt;
    internal int YieldFrame;
    internal Routine? Awaited;
    internal bool Queued;

    internal Routine(Component owner) => Owner = owner;

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>The body to step next; null when every body has run to its end.</summary>
    internal IEnumerator? Top => _top;

    internal void Push(IEnumerator body)
    {
        if (_top != null) (_beneath ??= new Stack<IEnumerator>()).Push(_top);
        _top = body;
    }

    internal void Pop() => _top = _beneath is { Count: > 0 } ? _beneath.Pop() : null;
}
