namespace Gloomhall.Game;

/// <summary>The settings' and services' process-wide values as a fresh process has them; part of <see cref="GameSession.Reset"/>.</summary>
public static class SettingsSession
{
    public static void Reset()
    {
        PlayerSettings.ForgetCached();
        LastInputDevice.Current = BindingDevice.Keyboard;
        RateMe.clock = () => DateTimeOffset.UtcNow;
        LinkOpener.launcher = new SystemProcessLauncher();
        Share.folder = PicturesFolder.Resolve;
        Share.clock = () => DateTime.Now;
        ConnectivityMonitor.Current = ConnectivityMonitor.Unknown;
        OptionsDynamicJoystick.TouchControlsExist = false;
    }
}
