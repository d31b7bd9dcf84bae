using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"Online" or "Offline", from the connectivity monitor's last answer.</summary>
public sealed class ConnectivityLabel : Component
{
    public UiLabel? label;

    protected override void LateUpdate()
    {
        if (label != null) label.Text = Localization.Get(ConnectivityMonitor.Current.IsInternetAvailable ? "OnlineStatus" : "OfflineStatus");
    }
}
