namespace Gloomhall.Engine;

/// <summary>
/// The display of a runtime without a window: it remembers what was applied and draws nothing, so
/// a capture reports that no picture was written, at the end of the frame asked for.
/// </summary>
public sealed class HeadlessDisplay : IDisplay
{
    private readonly List<Action<bool>> _captures = new();

    public DisplaySettings Current { get; private set; } = DisplaySettings.Default;

    public IReadOnlyList<(int Width, int Height)> Resolutions { get; } = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>How many times settings were applied.</summary>
    public int Applied { get; private set; }

    public void Apply(DisplaySettings settings)
    {
        Current = settings;
        Applied++;
    }

    public void CaptureNextFrame(string path, Action<bool> done) => _captures.Add(done);

    /// <summary>Ends the frame for captures asked for in it; a runtime calls this at its frame's end.</summary>
    public void EndFrame()
    {
        if (_captures.Count == 0) return;
        var waiting = _captures.ToArray();
        _captures.Clear();
        foreach (var done in waiting) done(false);
    }
}
