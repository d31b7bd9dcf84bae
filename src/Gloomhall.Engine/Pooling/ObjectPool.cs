namespace Gloomhall.Engine;

/// <summary>
/// Reuses instances: <see cref="Get"/> hands out a free one or makes a new one, <see cref="Release"/>
/// takes it back. Beyond <see cref="MaxFree"/> free instances, released ones are let go.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDiscard;
    private readonly Stack<T> _free = new();
    private readonly HashSet<T> _freeSet = new(ReferenceEqualityComparer.Instance);

    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDiscard = null, int maxFree = 1000)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(maxFree);
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDiscard = onDiscard;
        MaxFree = maxFree;
    }

    public int MaxFree { get; }

    /// <summary>Instances made by this pool and not discarded.</summary>
    public int CountAll { get; private set; }
    public int CountFree => _free.Count;
    public int CountInUse => CountAll - _free.Count;

    public T Get()
    {
        T item;
        if (_free.Count > 0)
        {
            item = _free.Pop();
            _freeSet.Remove(item);
        }
        else
        {
            item = _create() ?? throw new InvalidOperationException($"The pool's factory returned no {typeof(T).Name}.");
            CountAll++;
        }
        _onGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes an instance back; releasing one that is already free is a fault of the caller.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_freeSet.Contains(item)) throw new InvalidOperationException($"This {typeof(T).Name} was already released to the pool.");
        _onRelease?.Invoke(item);
        if (_free.Count >= MaxFree)
        {
            CountAll--;
            _onDiscard?.Invoke(item);
            return;
        }
        _free.Push(item);
        _freeSet.Add(item);
    }

    /// <summary>Lets go of every free instance.</summary>
    public void Clear()
    {
        while (_free.Count > 0)
        {
            var item = _free.Pop();
            CountAll--;
            _onDiscard?.Invoke(item);
        }
        _freeSet.Clear();
    }
}
