namespace Gloomhall.Engine;

/// <summary>
/// Numbered messages with typed channels: a post reaches only the handlers registered for the same
/// number and the same parameter type. Delivery is synchronous, newest registration first. A handler
/// may remove itself or others during a delivery without disturbing it, and a handler added during a
/// delivery is first called by the next post.
/// </summary>
public sealed class MessageBus
{
    private readonly Dictionary<(int, Type), Channel> _channels = new();

    public void AddObserver(int message, Action handler) => Get(message, typeof(void)).Add(handler);
    public void AddObserver<T>(int message, Action<T> handler) => Get(message, typeof(T)).Add(handler);
    public void RemoveObserver(int message, Action handler) => Find(message, typeof(void))?.Remove(handler);
    public void RemoveObserver<T>(int message, Action<T> handler) => Find(message, typeof(T))?.Remove(handler);

    public void Post(int message)
    {
        var ch = Find(message, typeof(void));
        if (ch == null) return;
        ch.Deliver(static (d, _) => ((Action)d)(), 0);
    }

    public void Post<T>(int message, T value)
    {
        var ch = Find(message, typeof(T));
        if (ch == null) return;
        ch.Deliver(static (d, v) => ((Action<T>)d)(v), value);
    }

    /// <summary>Number of handlers of one channel (for checks and tests).</summary>
    public int ObserverCount(int message, Type? parameter = null) => Find(message, parameter ?? typeof(void))?.Count ?? 0;

    /// <summary>Drops every registration of every channel.</summary>
    public void Clear()
    {
        foreach (var ch in _channels.Values) ch.Clear();
    }

    private Channel Get(int message, Type type)
    {
        if (!_channels.TryGetValue((message, type), out var ch))
            _channels[(message, type)] = ch = new Channel();
        return ch;
    }

    private Channel? Find(int message, Type type) => _channels.GetValueOrDefault((message, type));

    private sealed class Channel
    {
        private readonly List<Delegate?> _handlers = new();
        private int _depth;
        private bool _holes;

        public int Count
        {
            get
            {
                int n = 0;
                foreach (var h in _handlers) if (h != null) n++;
                return n;
            }
        }

        public void Add(Delegate handler) => _handlers.Add(handler);

        public void Remove(Delegate handler)
        {
            for (int i = _handlers.Count - 1; i >= 0; i--)
            {
                if (!Equals(_handlers[i], handler)) continue;
                if (_depth > 0) { _handlers[i] = null; _holes = true; }
                else _handlers.RemoveAt(i);
                return;
            }
        }

        public void Clear()
        {
            if (_depth > 0)
            {
                for (int i = 0; i < _handlers.Count; i++) _handlers[i] = null;
                _holes = true;
            }
            else _handlers.Clear();
        }

        public void Deliver<T>(Action<Delegate, T> call, T value)
        {
            _depth++;
            try
            {
                // Walk down from the newest entry present when the post began; entries added meanwhile sit above it.
                for (int i = _handlers.Count - 1; i >= 0; i--)
                {
                    if (i >= _handlers.Count) continue;
                    var h = _handlers[i];
                    if (h != null) call(h, value);
                }
            }
            finally
            {
                _depth--;
                if (_depth == 0 && _holes)
                {
                    _handlers.RemoveAll(static h => h == null);
                    _holes = false;
                }
            }
        }
    }
}
