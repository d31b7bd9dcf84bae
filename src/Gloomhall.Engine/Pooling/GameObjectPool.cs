using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Copies of one object made up front by a factory and switched on and off instead of being
/// created and destroyed. Copies that were destroyed behind the pool's back (a scene unload) are
/// forgotten and replaced on demand.
/// </summary>
public sealed class GameObjectPool
{
    private readonly Func<GameObject> _factory;
    private readonly List<GameObject> _all = new();
    private readonly Stack<GameObject> _free = new();

    public GameObjectPool(Func<GameObject> factory, int prewarm = 0)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentOutOfRangeException.ThrowIfNegative(prewarm);
        _factory = factory;
        for (int i = 0; i < prewarm; i++) _free.Push(Make());
    }

    /// <summary>Live copies made by this pool, in use or not.</summary>
    public int CountAll
    {
        get
        {
            _all.RemoveAll(static g => g.IsDestroyed);
            return _all.Count;
        }
    }

    public int CountFree
    {
        get
        {
            int n = 0;
            foreach (var g in _free) if (!g.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>Activates a free copy (or a new one) and returns it.</summary>
    public GameObject Spawn()
    {
        GameObject? go = null;
        while (_free.Count > 0 && go == null)
        {
            var candidate = _free.Pop();
            if (!candidate.IsDestroyed) go = candidate;
        }
        go ??= Make();
        go.SetActive(true);
        return go;
    }

    public GameObject Spawn(Vector3 position, Quaternion rotation)
    {
        var go = Spawn();
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>Deactivates a copy and keeps it for the next <see cref="Spawn()"/>.</summary>
    public void Despawn(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (!_all.Contains(go)) throw new ArgumentException($"'{go.Name}' was not made by this pool.", nameof(go));
        if (go.IsDestroyed || !go.ActiveSelf && _free.Contains(go)) return;
        go.SetActive(false);
        _free.Push(go);
    }

    private GameObject Make()
    {
        var go = _factory() ?? throw new InvalidOperationException("The pool's factory returned no object.");
        go.SetActive(false);
        _all.Add(go);
        return go;
    }
}
