namespace Gloomhall.Engine;

/// <summary>The window as the game may change it, and the picture it shows.</summary>
public interface IDisplay
{
    /// <summary>What was last applied.</summary>
    DisplaySettings Current { get; }

    /// <summary>Window sizes the monitor offers, smallest first, each once.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    /// <summary>Changes the window; takes effect before the next frame is drawn.</summary>
    void Apply(DisplaySettings settings);

    /// <summary>
    /// Writes the next frame, once drawn, as a PNG at <paramref name="path"/>, then calls
    /// <paramref name="done"/> with whether the file was written.
    /// </summary>
    void CaptureNextFrame(string path, Action<bool> done);
}
