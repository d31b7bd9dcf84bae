/*
 * Posts chase and revive messages to a running game and checks the blinking warning that answers
 * them. With the double enemy the chases are counted, so the warning lasts until both have ended;
 * with a single monster the latest message decides. Toggles steps the frames and counts the
 * changes, which tells a blinking label from one that is merely on or off.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.player;

public class BlinkTests
{
    /// <summary>How many times the warning changed visibility in <paramref name="seconds"/>.</summary>
    private static int Toggles(RunScope run, UiLabel warning, float seconds)
    {
        int toggles = 0;
        bool last = warning.Enabled;
        // Advances by whole frames and compares the label after each one, so the game moves on by
        // the given time as well.
        for (float t = 0; t < seconds; t += HeadlessHost.DefaultFrame)
        {
            run.Host.Frame();
            if (warning.Enabled != last) toggles++;
            last = warning.Enabled;
        }
        return toggles;
    }

    [Fact]
    public void With_two_chasers_the_warning_blinks_until_both_give_up_and_a_revive_stops_it()
    {
        using var run = new RunScope(Enemy.Double);
        var blink = run.Find<Blink>();
        var bus = run.Runtime.Bus;
        Assert.Equal(0, Toggles(run, blink.run!, 1.2f));
        Assert.False(blink.run!.Enabled);

        bus.Post(Messages.CHASE, true);
        bus.Post(Messages.CHASE, true);
        // With changes at about 0, 0.5, 1 and 1.5 s, 1.6 s holds four; three is accepted for frame
        // timing.
        Assert.InRange(Toggles(run, blink.run, 1.6f), 3, 4); // at once (the last toggle is long ago), then every half second
        bus.Post(Messages.CHASE, false);
        Assert.True(blink.isChasing);
        Assert.InRange(Toggles(run, blink.run, 1.1f), 1, 3);
        bus.Post(Messages.CHASE, false);
        run.Host.Frame();
        Assert.False(blink.isChasing);
        Assert.False(blink.run.Enabled);

        bus.Post(Messages.CHASE, true);
        bus.Post(Messages.CHASE, true);
        run.Host.Run(0.6f);
        bus.Post(Messages.REVIVE);
        run.Host.Frame();
        Assert.False(blink.run.Enabled);
        // Longer than two blink intervals, so a warning still blinking after the revive would
        // show.
        Assert.Equal(0, Toggles(run, blink.run, 1.2f));
        // The monsters give up after the revive: nothing goes negative, the next chase blinks again.
        bus.Post(Messages.CHASE, false);
        bus.Post(Messages.CHASE, false);
        // Had the two late endings taken the count to -2, this start would only bring it to -1 and
        // no chase would show.
        bus.Post(Messages.CHASE, true);
        Assert.True(blink.isChasing);
    }

    [Fact]
    public void One_monster_switches_the_warning_with_each_message()
    {
        using var run = new RunScope(Enemy.Rozuvi);
        var blink = run.Find<Blink>();
        run.Runtime.Bus.Post(Messages.CHASE, true);
        run.Runtime.Bus.Post(Messages.CHASE, true);
        // One ending is enough after two starts, unlike with the double enemy above.
        run.Runtime.Bus.Post(Messages.CHASE, false);
        Assert.False(blink.isChasing);
        Assert.Equal(0, Toggles(run, blink.run!, 1.2f));
    }
}
