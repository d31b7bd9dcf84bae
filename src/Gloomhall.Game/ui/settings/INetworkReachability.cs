namespace Gloomhall.Game;

/// <summary>Whether the internet could be reached at the last look; what the daily streak reads.</summary>
public interface INetworkReachability
{
    bool IsInternetAvailable { get; }
}
