namespace Gloomhall.Game;

/// <summary>One look at the network; it must return at once and do its work off the game thread. Tests hand the monitor one of their own.</summary>
public interface IReachabilityProbe
{
    Task<bool> ProbeAsync(CancellationToken cancel);
}
