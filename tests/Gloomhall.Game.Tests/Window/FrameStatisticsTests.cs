/*
 * Pins down how FrameStatistics ranks frame times and words its summary, using made-up millisecond
 * values, so it needs no window.
 */
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void Percentiles_are_nearest_rank_and_the_slowest_is_the_largest()
    {
        // 1..100 ms in a shuffled order: the median is the 50th value, the 95th percentile the 95th.
        var shuffled = Enumerable.Range(1, 100).Select(i => (double)(i * 37 % 101)).ToList();
        // 37 shares no factor with the prime 101, so i * 37 % 101 yields each of 1 to 100 exactly
        // once.
        Assert.Equal((50.0, 95.0, 99.0, 100.0), FrameStatistics.Summarize(shuffled));
        Assert.Equal((7.0, 7.0, 7.0, 7.0), FrameStatistics.Summarize([7.0]));
        Assert.Equal((2.0, 3.0, 3.0, 3.0), FrameStatistics.Summarize([3.0, 1.0, 2.0]));
        Assert.Equal((0.0, 0.0, 0.0, 0.0), FrameStatistics.Summarize([]));
    }

    [Fact]
    public void The_summary_leaves_out_start_up_frames_and_tells_whole_frames_from_their_work()
    {
        var stats = new FrameStatistics();
        for (int i = 0; i < FrameStatistics.StartUpFrames; i++) stats.Add(900, 800); // shader compiles
        // Ten of 200 frames work for 12 ms. Nearest rank puts the 95th percentile at value 190,
        // the last 4 ms one, and the 99th at value 198, already a slow one.
        for (int i = 0; i < 200; i++) stats.Add(16.7, i < 190 ? 4.0 : 12.0);

        var summary = stats.Summary();
        Assert.Contains("Frames: 200;", summary);
        Assert.Contains("whole frame median 16.70 ms, 95th percentile 16.70 ms, 99th percentile 16.70 ms, slowest 16.70 ms", summary);
        Assert.Contains("work median 4.00 ms, 95th percentile 4.00 ms, 99th percentile 12.00 ms, slowest 12.00 ms", summary);
    }
}
