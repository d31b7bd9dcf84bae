using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// What only a person at a window gets: the rating prompt after a win and the connectivity monitor.
/// Bots, recordings, replays and headless runs go without, so they neither wait on a prompt that
/// depends on the wall clock nor reach for the network.
/// </summary>
public static class DesktopServices
{
    public static void Install(GameRuntime runtime)
    {
        Score.offerRating = RateMe.Show;
        ConnectivityMonitor.Install(runtime);
    }
}
