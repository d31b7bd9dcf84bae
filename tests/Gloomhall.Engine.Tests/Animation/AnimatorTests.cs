/*
 * Tests how the animator changes states and paces them, by stepping a headless host in frames of
 * 0.05 s. Four tests share the jaw built by Jaw, whose states log each pose they are given, so a
 * test can read the progress from the last entry. The fifth builds an icon of its own to test a
 * transition open to any state.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Step = 0.05f;

    /// <summary>
    /// Closed has no length, Open lasts 0.5 s and falls back to Closed, and Chew loops every 0.2 s
    /// while "eating" is true. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost host, Animator animator, List<(string state, float t)> poses) Jaw()
    {
        var host = TestScene.Start();
        var animator = new GameObject("jaw").AddComponent<Animator>();
        var poses = new List<(string, float)>();
        animator.AddState("Closed", 0f, t => poses.Add(("Closed", t))).OnTrigger("attack", "Open");
        animator.AddState("Open", 0.5f, t => poses.Add(("Open", t))).Then("Closed");
        animator.AddState("Chew", 0.2f, t => poses.Add(("Chew", t)), loop: true)
            .When(a => !a.GetBool("eating"), "Closed");
        animator.GetState("Closed").When(a => a.GetBool("eating"), "Chew");
        return (host, animator, poses);
    }

    [Fact]
    public void A_trigger_plays_the_state_through_its_progress_and_returns_by_its_exit()
    {
        var (host, animator, poses) = Jaw();
        using var _ = host;
        host.Frame(Step);
        Assert.Equal("Closed", animator.CurrentState);

        animator.SetTrigger("attack");
        host.Frame(Step);
        Assert.Equal("Open", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("attack"));
        poses.Clear();
        host.Frames(5, Step);
        // The frame that entered Open stands at progress 0. Five more make 0.25 s of 0.5 s, hence
        // 0.5. The next six go past the end, and the pose at exactly 1 must still appear before
        // Closed takes over.
        Assert.Equal(0.5f, poses[^1].t, 3);
        host.Frames(6, Step);
        Assert.Equal("Closed", animator.CurrentState);
        Assert.Contains(("Open", 1f), poses);
    }

    [Fact]
    public void Speed_scales_the_pace_and_zero_holds_the_pose()
    {
        var (host, animator, poses) = Jaw();
        using var _ = host;
        host.Frame(Step);
        animator.Play("Open");
        animator.Speed = 2f;
        host.Frames(2, Step);
        // Two frames at double speed make 0.2 s of 0.5 s, hence 0.4.
        Assert.Equal(0.4f, poses[^1].t, 3);
        animator.Speed = 0f;
        host.Frames(10, Step);
        Assert.Equal(0.4f, poses[^1].t, 3);
        Assert.Equal("Open", animator.CurrentState);
    }

    [Fact]
    public void Bool_conditions_switch_to_a_loop_and_back()
    {
        var (host, animator, poses) = Jaw();
        using var _ = host;
        host.Frame(Step);
        animator.SetBool("eating", true);
        host.Frame(Step);
        Assert.Equal("Chew", animator.CurrentState);
        host.Frames(5, Step);
        // Five frames are 0.25 s, or 1.25 turns of the 0.2 s loop, so the progress has wrapped to
        // 0.25.
        Assert.Equal(0.25f, poses[^1].t, 3);
        animator.SetBool("eating", false);
        host.Frame(Step);
        Assert.Equal("Closed", animator.CurrentState);
    }

    [Fact]
    public void A_reset_trigger_does_nothing_and_a_disabled_animator_holds_still()
    {
        var (host, animator, poses) = Jaw();
        using var _ = host;
        host.Frame(Step);
        animator.SetTrigger("attack");
        animator.ResetTrigger("attack");
        host.Frame(Step);
        Assert.Equal("Closed", animator.CurrentState);

        animator.Enabled = false;
        // A trigger set while disabled is kept, not lost: it takes effect in the first frame after
        // enabling.
        animator.SetTrigger("attack");
        host.Frames(3, Step);
        Assert.Equal("Closed", animator.CurrentState);
        animator.Enabled = true;
        host.Frame(Step);
        Assert.Equal("Open", animator.CurrentState);
    }

    [Fact]
    public void Any_state_trigger_restarts_a_pulse()
    {
        using var host = TestScene.Start();
        var icon = new GameObject("icon").AddComponent<Animator>();
        icon.AddState("Idle", 0f);
        icon.AddState("Pulse", 0.8f).Then("Idle");
        icon.AddAnyStateTransition("highlight", "Pulse");
        host.Frame(Step);
        icon.SetTrigger("highlight");
        host.Frames(8, Step);
        // The first of the eight frames enters Pulse at time 0 and seven advance it: 7 x 0.05 =
        // 0.35.
        Assert.Equal(0.35f, icon.StateTime, 3);
        icon.SetTrigger("highlight");
        host.Frame(Step);
        Assert.Equal("Pulse", icon.CurrentState);
        // Pulse is re-entered from itself, so its time starts again at 0 although the state's name
        // stays the same.
        Assert.Equal(0f, icon.StateTime);
        // A second state with a used name is refused, even with another length.
        Assert.Throws<ArgumentException>(() => icon.AddState("Idle", 1f));
    }
}
