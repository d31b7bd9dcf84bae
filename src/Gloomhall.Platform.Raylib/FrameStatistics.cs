using System.Globalization;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Timings of a windowed run, frame by frame: the whole frame, and its work (everything before the
/// pacer waits), which shows the margin a capped frame rate hides.
/// </summary>
public sealed class FrameStatistics
{
    /// <summary>Start-up frames (shader compiles, the first uploads) are not play: at most this many are left out.</summary>
    public const int StartUpFrames = 30;

    private readonly List<(double whole, double work)> _frames = new();

    public int Count => _frames.Count;

    public void Add(double wholeMs, double workMs) => _frames.Add((wholeMs, workMs));

    /// <summary>Median, 95th and 99th percentile (nearest rank) and the largest of the values.</summary>
    public static (double median, double p95, double p99, double max) Summarize(IReadOnlyCollection<double> values)
    {
        if (values.Count == 0) return (0, 0, 0, 0);
        var sorted = values.Order().ToArray();
        double Rank(double p) => sorted[Math.Max(0, (int)Math.Ceiling(p * sorted.Length) - 1)];
        return (Rank(0.5), Rank(0.95), Rank(0.99), sorted[^1]);
    }

    /// <summary>One line for the log: both series summarized, the start-up frames left out.</summary>
    public string Summary()
    {
        var play = _frames.Skip(Math.Min(StartUpFrames, _frames.Count / 4)).ToList();
        var whole = Summarize(play.Select(f => f.whole).ToList());
        var work = Summarize(play.Select(f => f.work).ToList());
        return string.Create(CultureInfo.InvariantCulture,
            $"Frames: {play.Count}; whole frame median {whole.median:F2} ms, 95th percentile {whole.p95:F2} ms, 99th percentile {whole.p99:F2} ms, slowest {whole.max:F2} ms; " +
            $"work median {work.median:F2} ms, 95th percentile {work.p95:F2} ms, 99th percentile {work.p99:F2} ms, slowest {work.max:F2} ms");
    }

    /// <summary>One line a frame, "whole work" in milliseconds, under a header line.</summary>
    public void Write(string path)
    {
        var lines = _frames.Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.whole:F3} {f.work:F3}"));
        File.WriteAllLines(path, lines.Prepend("# whole_ms work_ms"));
    }
}
