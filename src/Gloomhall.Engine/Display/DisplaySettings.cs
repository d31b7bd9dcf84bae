namespace Gloomhall.Engine;

/// <summary>
/// What the player chose for the window: its mode, its size (the resolution in fullscreen), the
/// frame cap (0 = uncapped) and whether frames wait for the monitor's refresh.
/// </summary>
public readonly record struct DisplaySettings(WindowMode Mode, int Width, int Height, int FrameCap, bool VSync)
{
    public static readonly DisplaySettings Default = new(WindowMode.Windowed, 1280, 720, 60, true);
}
