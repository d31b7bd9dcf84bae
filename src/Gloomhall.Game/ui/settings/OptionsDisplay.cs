/*
 * Keeps four choice rows and the stored display settings in step. Enabling the page fills the rows
 * from PlayerSettings.Display, and a change in a row runs Store, which rebuilds the whole settings
 * value from the rows' indexes, keeps it and applies it to the window. The indexes only mean
 * something against the lists the rows were filled from.
 */
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The window's mode, resolution, frame cap and vsync: each change goes to the window at once and is kept.</summary>
public sealed class OptionsDisplay : Component
{
    private static readonly WindowMode[] Modes = [WindowMode.Windowed, WindowMode.Borderless, WindowMode.Fullscreen];

    public OptionChoice? mode;
    public OptionChoice? resolution;
    public OptionChoice? frameCap;
    public OptionChoice? vsync;

    /// <summary>
    /// The sizes behind the resolution row, in the same order as its texts; Store looks up the
    /// chosen index here.
    /// </summary>
    private (int Width, int Height)[] _sizes = [];

    protected override void Awake()
    {
        if (mode != null) mode.OnChanged += _ => Store();
        if (resolution != null) resolution.OnChanged += _ => Store();
        if (frameCap != null) frameCap.OnChanged += _ => Store();
        if (vsync != null) vsync.OnChanged += _ => Store();
    }

    protected override void OnEnable()
    {
        var d = PlayerSettings.Display;
        _sizes = Runtime.Display.Resolutions.ToArray();
        // A stored size the display does not list is appended, so its row shows it; otherwise
        // IndexOf would give -1, which SetOptions clamps to the first size.
        if (Array.IndexOf(_sizes, (d.Width, d.Height)) < 0) _sizes = [.. _sizes, (d.Width, d.Height)];
        mode?.SetOptions(Modes.Select(m => Localization.Get("Window" + m)).ToArray(), Array.IndexOf(Modes, d.Mode));
        resolution?.SetOptions(_sizes.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Width} × {s.Height}")).ToArray(), Array.IndexOf(_sizes, (d.Width, d.Height)));
        frameCap?.SetOptions(PlayerSettings.FrameCaps.Select(c => c == 0 ? Localization.Get("Uncapped") : c.ToString(CultureInfo.InvariantCulture)).ToArray(), Array.IndexOf(PlayerSettings.FrameCaps, d.FrameCap));
        vsync?.SetOptions([Localization.Get("Off"), Localization.Get("On")], d.VSync ? 1 : 0);
    }

    private void Store()
    {
        if (mode == null || resolution == null || frameCap == null || vsync == null || _sizes.Length == 0) return;
        var (w, h) = _sizes[resolution.Index];
        PlayerSettings.Display = new DisplaySettings(Modes[mode.Index], w, h, PlayerSettings.FrameCaps[frameCap.Index], vsync.Index == 1);
        Runtime.Display.Apply(PlayerSettings.Display);
    }
}
