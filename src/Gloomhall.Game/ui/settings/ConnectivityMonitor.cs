using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Keeps <see cref="isInternetAvailable"/> up to date: a probe every <see cref="Interval"/> seconds
/// of real time and whenever the window gets the focus back. The probe runs on a worker; each frame
/// only looks whether it has finished, so a slow network never holds a frame up. True until the
/// first answer.
/// </summary>
public sealed class ConnectivityMonitor : Component, INetworkReachability
{
    public const float Interval = 30f;

    /// <summary>What is read before any monitor has answered: reachable.</summary>
    public static readonly INetworkReachability Unknown = new AlwaysReachable();

    /// <summary>The monitor the game reads; one that always answers yes until the app installs the real one.</summary>
    public static INetworkReachability Current { get; set; } = Unknown;

    public IReachabilityProbe probe = new TcpReachabilityProbe();
    public bool isInternetAvailable = true;

    private readonly CancellationTokenSource _stop = new();
    private Task<bool>? _running;
    private float _nextAt;
    private bool _hadFocus = true;

    public bool IsInternetAvailable => isInternetAvailable;

    /// <summary>Starts the real monitor in the persistent scene and makes it <see cref="Current"/>.</summary>
    public static ConnectivityMonitor Install(GameRuntime runtime, IReachabilityProbe? probe = null)
    {
        var monitor = new GameObject(nameof(ConnectivityMonitor), runtime.Scenes.Persistent).AddComponent<ConnectivityMonitor>();
        if (probe != null) monitor.probe = probe;
        Current = monitor;
        return monitor;
    }

    protected override void Update()
    {
        float now = Runtime.Time.UnscaledTime;
        if (_running is { IsCompleted: true } done)
        {
            isInternetAvailable = done.IsCompletedSuccessfully && done.Result;
            _running = null;
        }
        bool focus = Runtime.Input.HasFocus;
        bool regained = focus && !_hadFocus;
        _hadFocus = focus;
        if (_running != null || (now < _nextAt && !regained)) return;
        _nextAt = now + Interval;
        _running = probe.ProbeAsync(_stop.Token);
    }

    protected override void OnDestroy()
    {
        _stop.Cancel();
        _stop.Dispose();
        if (ReferenceEquals(Current, this)) Current = Unknown;
    }

    private sealed class AlwaysReachable : INetworkReachability
    {
        public bool IsInternetAvailable => true;
    }
}
