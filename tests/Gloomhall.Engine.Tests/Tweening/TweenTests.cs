/*
 * Checks the easing curves and the tweens that drive transforms and plain values over time. Apart
 * from the pure curve tests, each test starts a headless host, creates its tweens through the
 * static Tween methods and then steps frames by hand, as time passes only while the host runs
 * frames. Values can therefore be read at known moments, and several tests run past the end to
 * show that nothing moves or completes again.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Seconds per frame: 20 frames make up a one-second tween, so 5 frames are a quarter of it and
    /// 10 are half.
    /// </summary>
    private const float Step = 0.05f;

    /// <summary>
    /// InOutQuad joins two half-size parabolas: at 0.25 it gives 2 × 0.25² = 0.125, and at 0.75 the
    /// mirrored 1 − 2 × 0.25² = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one_and_back_curves_overshoot()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
        // OutBack passes its goal before settling and InBack first dips below its start, so code
        // that uses them must accept eased values outside 0 to 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }

    [Fact]
    public void Yaw_tween_with_in_out_quad_is_halfway_at_half_time_and_lands_exactly_on_the_end()
    {
        using var host = TestScene.Start();
        var door = new GameObject("door").Transform;
        door.LocalEulerAngles = new Vector3(0, 10, 0);
        int completed = 0;
        var tween = Tween.RotateLocalYaw(door, 100, 1f, Ease.InOutQuad).OnComplete(() => completed++);

        host.Frames(5, Step);
        // A quarter of the time eases to 0.125 of the turn, so the yaw is 21.25 degrees.
        Assert.Equal(10 + 90 * 0.125f, door.LocalEulerAngles.Y, 2);
        host.Frames(5, Step);
        Assert.Equal(55f, door.LocalEulerAngles.Y, 2);
        Assert.True(tween.IsActive);
        host.Frames(10, Step);
        Assert.Equal(100f, door.LocalEulerAngles.Y, 3);
        Assert.False(tween.IsActive);
        host.Frames(5, Step);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(350f, 10f, false, 10f, 0f)]    // absolute: the short way round through 0
    [InlineData(10f, 350f, false, 350f, 0f)]
    [InlineData(0f, -90f, true, 270f, 315f)]  // relative turn
    [InlineData(0f, 270f, true, 270f, 135f)]  // relative turns may be longer than half a turn
    public void Yaw_tweens_turn_the_short_way_to_a_yaw_or_exactly_by_a_turn(float start, float arg, bool relative, float end, float midway)
    {
        using var host = TestScene.Start();
        var leaf = new GameObject("leaf").Transform;
        leaf.LocalEulerAngles = new Vector3(0, start, 0);
        if (relative) Tween.RotateLocalYawBy(leaf, arg, 1f, Ease.Linear);
        else Tween.RotateLocalYaw(leaf, arg, 1f, Ease.Linear);
        host.Frames(10, Step);
        // Compared as an angle difference, because a yaw near 0 may read back as almost 360. From
        // 350 to 10 the turn is +20, so halfway is 360, the same as 0; a relative 270 passes 135,
        // where the short way would pass 315.
        Assert.Equal(0f, MathUtil.DeltaAngle(midway, leaf.LocalEulerAngles.Y), 2);
        host.Frames(10, Step);
        Assert.Equal(0f, MathUtil.DeltaAngle(end, leaf.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void Yaw_tween_keeps_pitch_and_roll()
    {
        using var host = TestScene.Start();
        var t = new GameObject("lid").Transform;
        t.LocalEulerAngles = new Vector3(20, 0, 5);
        Tween.RotateLocalYaw(t, 60, 0.2f);
        host.Frames(5, Step);
        var e = t.LocalEulerAngles;
        Assert.Equal(20f, e.X, 2);
        Assert.Equal(60f, e.Y, 2);
        Assert.Equal(5f, e.Z, 2);
    }

    [Fact]
    public void A_closing_turn_started_mid_swing_wins_and_the_door_ends_closed()
    {
        using var host = TestScene.Start();
        var door = new GameObject("door").Transform;
        var opening = Tween.RotateLocalYaw(door, 90, 1.5f);
        host.Frames(4, Step);
        // The new yaw tween ends the older one at once, before another frame runs. If both ran on,
        // the opening, with 1.3 s left against 0.5 s, would finish last and leave the door at 90.
        Tween.RotateLocalYaw(door, 0, 0.5f);
        Assert.False(opening.IsActive);
        host.Run(3f, Step);
        Assert.Equal(0f, MathUtil.DeltaAngle(0, door.LocalEulerAngles.Y), 3);
    }

    [Fact]
    public void Tweens_die_with_their_object_without_completing()
    {
        using var host = TestScene.Start();
        var go = new GameObject("leaf");
        bool completed = false;
        var turn = Tween.RotateLocalYaw(go.Transform, 90, 1f).OnComplete(() => completed = true);
        var values = new List<float>();
        // A value tween has no transform to tie it to an object, so owner names the object whose
        // destruction ends it.
        var value = Tween.Value(0, 1, 1f, values.Add, Ease.Linear, owner: go);
        host.Frames(2, Step);
        GameObject.Destroy(go);
        host.Frame(Step);
        int seen = values.Count;
        host.Run(2f, Step);
        Assert.False(turn.IsActive);
        Assert.False(value.IsActive);
        Assert.False(completed);
        Assert.Equal(seen, values.Count);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }

    [Fact]
    public void Value_tween_reports_each_frame_and_ends_on_the_end_value()
    {
        using var host = TestScene.Start();
        var values = new List<float>();
        Tween.Value(40, 60, 0.5f, values.Add, Ease.Linear);
        host.Run(1f, 0.1f);
        // Each 0.1 s frame covers a fifth of the way from 40 to 60, so the first report is 44 and
        // not the start value, and the reports stop at 60 although the host runs for another half
        // second.
        Assert.Equal(new[] { 44f, 48f, 52f, 56f, 60f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Scaled_tweens_wait_while_the_clock_is_stopped_and_unscaled_ones_go_on()
    {
        using var host = TestScene.Start();
        float scaled = 0, unscaled = 0;
        Tween.Value(0, 1, 0.5f, v => scaled = v);
        Tween.Value(0, 1, 0.5f, v => unscaled = v).UseUnscaledTime();
        host.Runtime.Time.TimeScale = 0;
        host.Run(1f, Step);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        using var host = TestScene.Start();
        var box = new GameObject("box").Transform;
        int completed = 0;
        var move = Tween.Move(box, new Vector3(2, 0, 0), 1f).OnComplete(() => completed++);
        host.Frames(3, Step);
        move.Kill(complete: true);
        move.Kill(complete: true);
        host.Frames(3, Step);
        Assert.Equal(new Vector3(2, 0, 0), box.Position);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Shake_moves_the_object_and_puts_it_back_exactly_also_when_shaken_again_mid_way()
    {
        using var host = TestScene.Start();
        var item = new GameObject("item").Transform;
        var start = new Vector3(1, 2, 3);
        item.LocalPosition = start;
        Tween.Shake(item, 0.5f, 0.1f);
        host.Frames(4, Step);
        Assert.NotEqual(start, item.LocalPosition);
        // Each axis may stray by up to 0.1, so the longest offset is 0.1 × √3, about 0.173; the
        // 1e-4 allows for rounding.
        Assert.True(Vector3.Distance(start, item.LocalPosition) <= 0.1f * MathF.Sqrt(3) + 1e-4f);

        // This shake begins while the item is off its place. It has to return to where the first
        // shake began; taking the displaced position as home would leave the item shifted for
        // good.
        Tween.Shake(item, 0.5f, 0.1f);
        host.Run(1f, Step);
        Assert.Equal(start, item.LocalPosition);
    }

    [Fact]
    public void Rotation_shake_returns_to_the_start_rotation()
    {
        using var host = TestScene.Start();
        var item = new GameObject("item").Transform;
        var start = MathUtil.FromEulerDegrees(new Vector3(0, 30, 0));
        item.LocalRotation = start;
        Tween.ShakeRotation(item, 0.4f, new Vector3(1, 10, 1));
        host.Frames(3, Step);
        Assert.True(MathUtil.Angle(start, item.LocalRotation) > 0.01f);
        host.Run(1f, Step);
        Assert.True(MathUtil.Angle(start, item.LocalRotation) < 0.01f);
    }
}
