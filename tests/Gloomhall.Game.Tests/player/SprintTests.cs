/*
 * Checks the sprint's cycle of run, cooldown and ready again, started by button, key or potion.
 * The constructor takes the SprintManager from a real run and gives it a controller made for the
 * test, on which the Run state is then observed. Counter and ButtonUsable read the same button the
 * player sees, and UntilReady measures how long the rest of a cycle takes. The counter shows one
 * less than the seconds that begin, so a stretch of 45 s starts at 0:44.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.player;

public sealed class SprintTests : IDisposable
{
    private readonly RunScope _run = new();
    private readonly SprintManager _sprint;
    private readonly FirstPersonController _controller;

    public SprintTests()
    {
        _sprint = _run.Find<SprintManager>();
        _controller = new GameObject("Player", _run.Runtime.Scenes.ActiveScene!).AddComponent<FirstPersonController>();
        _sprint.playerController = _controller;
    }

    public void Dispose() => _run.Dispose();

    private string Counter => _sprint.counter!.Text;
    private bool ButtonUsable => _run.Button("SprintButton").Interactable;

    /// <summary>Game seconds until the sprint is ready again.</summary>
    private float UntilReady()
    {
        float start = _run.Runtime.Time.Time;
        Assert.True(_run.Host.RunUntil(() => ButtonUsable && !_sprint.isActive && !_sprint.isCooldownActive, 120));
        return _run.Runtime.Time.Time - start;
    }

    [Fact]
    public void A_run_counts_down_on_the_button_then_cools_down_and_a_second_press_changes_nothing()
    {
        _run.Button("SprintButton").Click();
        _run.Button("SprintButton").Click();
        Assert.True(_controller.IsStateOn(FirstPersonStates.Run));
        Assert.Equal("0:05", Counter);
        // The second press must not restart the run: 4.02 s after 0:05 leaves 0:01, and 2 s more
        // passes the six second end and enters the 40 s cooldown at 0:39.
        _run.Host.Run(4.02f);
        Assert.Equal("0:01", Counter);
        _run.Host.Run(2f);
        Assert.False(_controller.IsStateOn(FirstPersonStates.Run));
        Assert.True(_sprint.isCooldownActive);
        Assert.False(ButtonUsable);
        Assert.Equal("0:39", Counter);
        _run.Host.Run(30f);
        Assert.Equal("0:09", Counter);
        _run.Host.Run(1f);
        Assert.Equal("0:08", Counter);
        Assert.InRange(UntilReady(), 8.85f, 9.05f); // 0:08 down to 0:00, then the last second
        Assert.Equal("", Counter);
    }

    [Fact]
    public void The_sprint_key_starts_a_run_but_not_while_paused()
    {
        _run.Find<PauseManager>().ShowMenu();
        _run.Host.Input.Press(Key.LeftShift);
        _run.Host.Frame();
        Assert.False(_sprint.isActive);
        // The key is released and a frame passes before it goes down again, so the second press
        // counts as a new one and not as a key still held.
        _run.Host.Input.Release(Key.LeftShift);
        _run.Find<PauseManager>().HideMenu();
        _run.Host.Frame();
        _run.Host.Input.Press(Key.LeftShift);
        _run.Host.Frame();
        Assert.True(_sprint.isActive);
    }

    [Theory]
    [InlineData(2f)]   // two seconds into a run
    [InlineData(10f)]  // during the cooldown
    public void The_potion_replaces_a_run_or_a_cooldown_with_a_long_run_then_the_full_cooldown(float drunkAfter)
    {
        _run.Button("SprintButton").Click();
        _run.Host.Run(drunkAfter);
        // The message with false means the effect is off, and it must leave the run or cooldown as
        // it was.
        _run.Runtime.Bus.Post(Messages.SPRINT_EFFECT, false);
        Assert.Equal(drunkAfter > _sprint.sprintTime, _sprint.isCooldownActive);
        _run.Runtime.Bus.Post(Messages.SPRINT_EFFECT, true);
        Assert.True(_sprint.isActive);
        Assert.False(_sprint.isCooldownActive);
        Assert.True(_controller.IsStateOn(FirstPersonStates.Run));
        Assert.Equal("0:44", Counter);
        // The potion leaves the button alone: usable if drunk during a run, still disabled if
        // drunk during a cooldown.
        Assert.Equal(drunkAfter < _sprint.sprintTime, ButtonUsable);
        // 44.9 s and then 0.2 s more bracket the end of the 45 s run.
        _run.Host.Run(44.9f);
        Assert.True(_sprint.isActive);
        _run.Host.Run(0.2f);
        Assert.False(_controller.IsStateOn(FirstPersonStates.Run));
        Assert.InRange(UntilReady(), 39.5f, 40.1f);
    }

    [Fact]
    public void The_potion_from_rest_gives_a_long_run()
    {
        _run.Runtime.Bus.Post(Messages.SPRINT_EFFECT, true);
        Assert.Equal("0:44", Counter);
        // 45 s of run and 40 s of cooldown make 85 s.
        Assert.InRange(UntilReady(), 84.5f, 85.1f);
    }
}
