/*
 * Tests the School's cycle of lesson and break, and the doors and noise that follow it, on a
 * SchoolDay whose clock moves when the host is stepped. Begin carries the day to the start of its
 * first lesson, and from there the run lengths are chosen to land just past a bell or between two.
 * The day records the time and kind of each phase change and counts the bells, and the tests
 * compare those with the door, the audio and the walkable paths.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>The School's bell cycle, its doors and its break noise, on a stepped clock.</summary>
public sealed class LessonBreakTests
{
    [Theory]
    [InlineData(Difficulty.Casual, 55, 5)]
    [InlineData(Difficulty.Easy, 50, 10)]
    [InlineData(Difficulty.Normal, 45, 15)]
    [InlineData(Difficulty.Hard, 40, 20)]
    [InlineData(Difficulty.Nightmare, 30, 30)]
    public void The_lesson_and_the_break_last_as_the_difficulty_says_and_only_the_changes_ring(Difficulty difficulty, int lesson, int @break)
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, difficulty);
        Assert.Equal((lesson, @break, 60), (day.Bell.LessonTime, day.Bell.BreakTime, day.Bell.FullCycleLenght));
        // The share of the cycle at which the current phase ends: for Casual 55 / 60, about 0.917.
        Assert.Equal(lesson / 60f, day.Bell.CurrentPhaseToFullCycleRatio, 5);

        day.Begin();
        float start = day.Runtime.Time.Time;
        Assert.InRange(start - day.SetUpAt, LessonBreakManager.StartDelay, LessonBreakManager.StartDelay + 0.05f);
        // One post, made in the very frame Begin stops at, so start can serve as zero for the
        // phase lengths.
        Assert.Equal([(start, true)], day.Posts);
        Assert.Equal(0, day.Bells); // the first lesson begins without a bell

        // Two cycles and a second to spare. On Normal the changes fall at about 45, 60, 105 and
        // 120 s, and the extra second absorbs the frame by which each may come late.
        day.Host.Run(2 * 60f + 1f);
        // Lesson, break, lesson, break, lesson: each phase lasts its length from the bell that began it,
        // ending in the first frame at or past it.
        Assert.Equal([true, false, true, false, true], day.Posts.Select(p => p.Lesson));
        // Starts at 1 because a length needs two posts: the gap before post i is the phase that
        // post i - 1 began.
        for (int i = 1; i < day.Posts.Count; i++)
        {
            int length = day.Posts[i - 1].Lesson ? lesson : @break;
            Assert.InRange(day.Posts[i].Time - day.Posts[i - 1].Time, length - 1e-3f, length + HeadlessHost.DefaultFrame + 1e-3f);
        }
        Assert.Equal(4, day.Bells); // one at every change after the first
        Assert.All(day.Sound.OfGroup(LessonBreakManager.BellGroup), v => Assert.Equal(LessonBreakManager.BellVariation, v.Variation));
    }

    [Fact]
    public void A_long_frame_does_not_carry_its_overshoot_into_the_next_phase()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Normal);
        day.Begin();
        float lessonBegan = day.Runtime.Time.Time;
        // Long frames: the lesson's last one ends past the bell.
        Assert.True(day.Host.RunUntil(() => !day.Bell.LessonInProgress, maxSeconds: 50f, frame: GameTime.MaximumDeltaTime));
        // How far past the bell the long frame ended, which is the amount that must not be taken
        // off the break.
        float overshoot = day.Runtime.Time.Time - lessonBegan - day.Bell.LessonTime;
        // A precondition: without a real overshoot the checks below would pass whether or not it
        // is carried over.
        Assert.True(overshoot > 0.01f, $"the frames ended the lesson on its bell exactly ({overshoot} s over)");
        // The break begins exactly at its share of the cycle, 45 / 60 = 0.75 on Normal, with
        // nothing of the overshoot added.
        Assert.Equal(day.Bell.CurrentPhaseToFullCycleRatio, day.Bell.CycleProgress, 5);

        float breakBegan = day.Runtime.Time.Time;
        Assert.True(day.Host.RunUntil(() => day.Bell.LessonInProgress, maxSeconds: 20f));
        // Timed with normal frames again. A carried overshoot would end the break early, below the
        // lower bound.
        Assert.InRange(day.Runtime.Time.Time - breakBegan, day.Bell.BreakTime, day.Bell.BreakTime + HeadlessHost.DefaultFrame + 1e-3f);
    }

    [Fact]
    public void The_cycle_stands_still_while_game_time_does_and_goes_on_from_there()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Hard);
        day.Begin();
        day.Host.Run(10f);
        float progress = day.Bell.CycleProgress;
        // Ten seconds into a cycle of 60 is about 0.167.
        Assert.InRange(progress, 9.9f / 60, 10.1f / 60);

        day.Runtime.Time.TimeScale = 0f;
        // Twice a full cycle, so a clock that ignored the time scale would have rung several
        // times.
        day.Host.Run(120f);
        Assert.Equal(progress, day.Bell.CycleProgress);
        Assert.Single(day.Posts);
        Assert.Equal(0, day.Bells);

        day.Runtime.Time.TimeScale = 1f;
        // The lesson resumes with 10 of its 40 s spent, so 30.1 s more end just past the bell.
        day.Host.Run(day.Bell.LessonTime - 10f + 0.1f);
        Assert.Equal(2, day.Posts.Count);
        Assert.False(day.Posts[^1].Lesson);
    }

    [Fact]
    public void Outside_a_scene_named_School_nothing_rings_and_the_doors_never_follow_a_bell()
    {
        using var day = new SchoolDay("Gymnasium", Difficulty.Nightmare);
        var door = day.ClassroomDoor;
        // Three full cycles, long enough for six changes if the bell were running.
        day.Host.Run(3 * 60f);
        Assert.False(day.Bell.IsRunning);
        Assert.Empty(day.Posts);
        Assert.Equal(0, day.Bells);
        Assert.Empty(day.Sound.OfGroup(BreakSoundsManager.SoundGroup));
        Assert.False(door.isOpen);
        Assert.Equal(0f, day.Bell.CycleProgress); // its clocks stand at twelve
    }

    [Fact]
    public void The_lesson_bell_shuts_the_classroom_door_and_the_break_bell_opens_it_for_the_whole_break()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Nightmare);
        var door = day.ClassroomDoor;
        var leaf = door.doorMesh!.GameObject.GetComponent<DoorLeaf>()!;
        day.Begin();
        Assert.False(door.isOpen);
        Assert.True(Blocked(day), "a walker crossed the shut classroom door");

        // During a lesson the player still opens it with a tap.
        leaf.TryInteract();
        // Together with the run below this comes to LessonTime + 0.1 s, just past the break bell,
        // with the door already open when it rings.
        day.Host.Run(Door.OpenSeconds + 0.1f);
        Assert.True(door.isOpen);

        day.Host.Run(day.Bell.LessonTime - Door.OpenSeconds);
        Assert.False(day.Bell.LessonInProgress);
        day.Host.Run(Door.OpenSeconds + 0.1f);
        Assert.True(door.isOpen);
        // The break holds the door open by switching its colliders off, so a tap has nothing to
        // hit.
        Assert.All(door.colliders, c => Assert.False(c.Enabled)); // nothing to tap it shut
        Assert.False(Blocked(day), "the open classroom door still blocked the way");

        // The next lesson shuts it again, and it blocks walkers as a shut door does.
        day.Host.Run(day.Bell.BreakTime);
        Assert.True(day.Bell.LessonInProgress);
        day.Host.Run(Door.CloseSeconds + 0.1f);
        Assert.False(door.isOpen);
        Assert.True(door.doorCollider!.ActiveSelf);
        Assert.All(door.colliders, c => Assert.True(c.Enabled));
        Assert.True(Blocked(day), "a walker crossed the classroom door the lesson bell shut");
    }

    [Fact]
    public void A_locked_door_keeps_shut_and_solid_through_every_bell()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Nightmare);
        var door = day.LockedDoor;
        day.Begin();
        for (int bell = 0; bell < 3; bell++)
        {
            // The extra 0.1 s in the first round keeps the checks just past the bells, at 30.1,
            // 60.1 and 90.1 s.
            day.Host.Run(30f + (bell == 0 ? 0.1f : 0f));
            Assert.False(door.isOpen);
            Assert.True(door.doorCollider!.ActiveSelf);
            Assert.All(door.colliders, c => Assert.True(c.Enabled));
            Assert.True(door.doorCollider.GetComponent<NavMeshObstacle>()!.Enabled);
        }
        // The first lesson and three changes, which proves that bells did ring while the door
        // stayed shut.
        Assert.Equal(4, day.Posts.Count);
    }

    [Fact]
    public void The_noise_of_the_break_goes_with_the_player_until_the_lesson_bell()
    {
        using var day = new SchoolDay(LessonBreakManager.SchoolSceneName, Difficulty.Nightmare);
        day.Begin();
        day.Host.Run(1f);
        Assert.False(day.Runtime.Audio.IsSoundGroupPlaying(BreakSoundsManager.SoundGroup));

        // With the second already run, this ends 1 s into the break.
        day.Host.Run(day.Bell.LessonTime);
        Assert.False(day.Bell.LessonInProgress);
        var noise = Assert.Single(day.Sound.OfGroup(BreakSoundsManager.SoundGroup));
        Assert.True(noise.Loop);
        // Moves the player into the east room, to show that the noise is not tied to where it
        // started.
        day.Player.Transform.Position = new Vector3(7.5f, 0, 4);
        // Ends 1 s before the lesson bell; the 2 s run after it ends 1 s past the bell.
        day.Host.Run(day.Bell.BreakTime - 2f);
        Assert.True(day.Runtime.Audio.IsSoundGroupPlaying(BreakSoundsManager.SoundGroup));

        day.Host.Run(2f);
        Assert.True(day.Bell.LessonInProgress);
        Assert.False(day.Runtime.Audio.IsSoundGroupPlaying(BreakSoundsManager.SoundGroup));
        // The very voice that began with the break has stopped, beyond the group merely reporting
        // silence.
        Assert.True(noise.Stopped);
    }

    /// <summary>True when no walk leads from the west room into the east one.</summary>
    private static bool Blocked(SchoolDay day)
    {
        var path = new NavMeshPath();
        // Both results are needed: a path can be found and yet end short of the goal, and that
        // counts as blocked too.
        bool found = day.Runtime.Navigation.CalculatePath(new Vector3(2.5f, 0, 2), new Vector3(7.5f, 0, 2), path);
        return !found || path.Status != NavMeshPathStatus.PathComplete;
    }
}
