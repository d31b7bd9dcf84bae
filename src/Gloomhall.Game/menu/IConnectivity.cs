namespace Gloomhall.Game;

/// <summary>Whether the network can be reached now; asked by what pays only with a connection (the daily streak).</summary>
public interface IConnectivity
{
    bool isInternetAvailable { get; }
}

/// <summary>Until a monitor that looks is installed, the network counts as reachable: a desktop game is seldom offline, and a wrong "offline" would withhold the reward.</summary>
public sealed class AssumedConnectivity : IConnectivity
{
    public static readonly AssumedConnectivity Instance = new();

    public bool isInternetAvailable => true;
}
