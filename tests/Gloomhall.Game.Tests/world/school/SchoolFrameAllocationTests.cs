namespace Gloomhall.Game.Tests.World;

/// <summary>The bell and the wall clocks add nothing to a steady frame's garbage, within a phase or across a bell.</summary>
public sealed class SchoolFrameAllocationTests
{
    /// <summary>Below the size of the smallest object per frame (see the Mansion's frame test).</summary>
    private const double MaxBytesPerFrame = 8;

    [Fact]
    public void A_steady_frame_with_the_bell_running_and_a_clock_turning_allocates_nothing()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Nightmare);
        day.Runtime.Audio.Preload();
        day.Begin();
        // Through the first break and the lesson after it, so the routines and the sounds have run once.
        day.Host.Run(65f);
        int frames = 0, postsBefore = day.Posts.Count;
        long bytes = 0;
        // A whole cycle more: the lesson's end, the break bell, the break and the lesson bell.
        while (frames < 3600)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            day.Host.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        Assert.Equal(postsBefore + 2, day.Posts.Count);
        Assert.True((double)bytes / frames < MaxBytesPerFrame, $"{bytes} B over {frames} frames ({(double)bytes / frames:F1} B a frame)");
    }
}
