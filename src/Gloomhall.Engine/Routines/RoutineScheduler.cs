/*
 * Steps iterator-based routines held in two queues, one for end-of-frame waits and one for the
 * rest. Start runs a body up to its first wait; Step records what it waits for and Enqueue files
 * it by kind of wait. RunFrame and RunEndOfFrame each drain one queue through Run, which asks
 * Ready and then steps the routine or files it again. Stopping only clears IsRunning; the next Run
 * over that queue drops the routine.
 */
using System.Collections;

namespace Gloomhall.Engine;

/// <summary>
/// Runs routines: the first step inside <see cref="Start"/>, later steps once per frame after
/// Update (or after drawing, for end-of-frame waits). A routine started this frame never resumes
/// in the same frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _active = new();
    private readonly List<Routine> _endOfFrame = new();
    /// <summary>
    /// The batch Run is walking; steps add to the other two lists meanwhile, so the walked list
    /// does not change.
    /// </summary>
    private readonly List<Routine> _swap = new();

    internal RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Stopped routines still count until the next Run drops them.
    /// </summary>
    public int Count => _active.Count + _endOfFrame.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner);
        // Refused only when the owner is both inactive and not yet awoken; the returned handle is
        // never queued.
        if (!owner.IsActiveAndEnabled && !owner.Awoken)
        {
            // Same rule as a disabled engine: a routine cannot start on an object that is not alive yet.
            r.IsRunning = false;
            Log.Warn($"Routine on inactive {owner.GetType().Name} '{owner.GameObjectOrNull?.Name}' was not started.");
            return r;
        }
        r.Push(body);
        Step(r);
        return r;
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var r in _active) if (r.Owner == owner) r.IsRunning = false;
        foreach (var r in _endOfFrame) if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    internal void RunFrame() => Run(_active);

    internal void RunEndOfFrame() => Run(_endOfFrame);

    private void Run(List<Routine> list)
    {
        if (list.Count == 0) return;
        _swap.Clear();
        _swap.AddRange(list);
        list.Clear();
        // Cleared before any step, or Enqueue would ignore a routine that waits again and it would
        // be lost.
        foreach (var r in _swap) r.Queued = false;
        foreach (var r in _swap)
        {
            if (!r.IsRunning) continue;
            if (Ready(r)) Step(r);
            else Enqueue(r);
        }
        _swap.Clear();
    }

    private bool Ready(Routine r)
    {
        var time = _runtime.Time;
        // Skips the frame check below: a wait yielded during RunFrame of frame 10 can end in frame
        // 10, while the others need frame 11 at the earliest.
        if (r.Current is Wait.EndOfFrameWait) return true;
        if (time.FrameCount <= r.YieldFrame) return false;
        switch (r.Current)
        {
            case null:
            case Wait.NextFrameWait:
                return true;
            case Wait.SecondsWait s:
                return (s.RealTime ? time.UnscaledTime : time.Time) >= r.ResumeAt;
            case Wait.UntilWait u:
                return SafeCondition(r, u);
            case RoutineWait:
                // An awaited routine that was stopped or threw counts as over, like a finished
                // one.
                return r.Awaited == null || !r.Awaited.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>
    /// False can also mean the condition threw; the routine is then stopped and the next Run
    /// discards it.
    /// </summary>
    private bool SafeCondition(Routine r, Wait.UntilWait wait)
    {
        try { return wait.IsOver(); }
        catch (Exception e) when (_runtime.CatchComponentExceptions)
        {
            Log.Error($"Routine wait condition of {r.Owner.GetType().Name} threw: {e}");
            r.IsRunning = false;
            return false;
        }
    }

    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Top;
            if (top == null) { r.IsRunning = false; return; }
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (_runtime.CatchComponentExceptions)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.GameObjectOrNull?.Name}' threw: {e}");
                r.IsRunning = false;
                return;
            }
            // A finished nested iterator hands control back to its parent within the same frame.
            if (!moved) { r.Pop(); continue; }
            // The body may have stopped its own routine inside MoveNext; its yielded value is then
            // ignored.
            if (!r.IsRunning) return;
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                case Routine other:
                    r.Awaited = other;
                    r.Current = RoutineWait.Instance;
                    break;
                case Wait.SecondsWait s:
                    r.Current = s;
                    // At time 3, a wait of 0.5 gives 3.5. Zero or less still waits for the next
                    // frame, since Ready checks YieldFrame first.
                    r.ResumeAt = (s.RealTime ? _runtime.Time.UnscaledTime : _runtime.Time.Time) + s.Duration;
                    break;
                case Wait.UntilWait u:
                    r.Current = u;
                    // A condition that already holds costs no frame.
                    if (SafeCondition(r, u)) continue;
                    break;
                case Wait w:
                    r.Current = w;
                    break;
                // A yielded null lands here too. The throw is outside the try above, so
                // CatchComponentExceptions does not hold it back here.
                default:
                    r.IsRunning = false;
                    throw new InvalidOperationException(
                        $"Routine of {r.Owner.GetType().Name} yielded '{y ?? "null"}'; yield a Wait, an IEnumerator or a Routine.");
            }
            r.YieldFrame = _runtime.Time.FrameCount;
            Enqueue(r);
            return;
        }
    }

    private void Enqueue(Routine r)
    {
        if (r.Queued) return;
        r.Queued = true;
        (r.Current is Wait.EndOfFrameWait ? _endOfFrame : _active).Add(r);
    }

    private sealed class RoutineWait : Wait
    {
        public static readonly RoutineWait Instance = new();
    }
}
