/*
 * Steps the hunt house frame by frame and watches Good Boy's state, flags and position. Each test
 * builds its own HuntScope with the player's position and the difficulty, fetches the dog from the
 * roster, and then waits with a time limit for a state to come up. The scope also posts messages,
 * keeps the names of those posted in order, and holds the log, which the catch and the no-nodes
 * tests read.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>Good Boy in the two-storey hunt house: his numbers, his visits to the player, the catch and the revive.</summary>
public sealed class DogHuntTests
{
    private static DogManager Dog(HuntScope s) => s.House.Roster.Get<DogManager>();

    [Theory]
    [InlineData(Difficulty.Casual, 999f)]
    [InlineData(Difficulty.Easy, 999f)]
    [InlineData(Difficulty.Normal, 45f)]
    [InlineData(Difficulty.Hard, 30f)]
    [InlineData(Difficulty.Nightmare, 20f)]
    public void The_check_of_the_players_position_comes_sooner_on_harder_difficulties(Difficulty difficulty, float seconds)
    {
        using var s = new HuntScope(new Vector3(5, 0, 5), difficulty, enemy: Enemy.Dog);
        s.Host.Frame();
        var dog = Dog(s);
        Assert.Equal(seconds, dog.maxPatrolTime);

        // The flag goes up when the interval has passed, not before.
        float start = dog.patrolTime;
        // Stops at the flag or half a second before it is due, whichever comes first, so a flag
        // that is still down proves it was not early. On Nightmare that is 19.5 s after the start,
        // and the further second allowed below covers the 20 s mark.
        s.Host.RunUntil(() => dog.checkPlayerLocation || s.Runtime.Time.Time > start + seconds - 0.5f, seconds + 5);
        Assert.False(dog.checkPlayerLocation, "raised early");
        Assert.True(s.Host.RunUntil(() => dog.checkPlayerLocation, 1f), "never raised");
    }

    [Fact]
    public void On_nightmare_a_patrol_turns_into_a_visit_to_the_hidden_player_within_twenty_seconds()
    {
        // The player upstairs behind the cloak: never seen, but visited.
        using var s = new HuntScope(new Vector3(4, HuntLevel.Floor1Top, 8), Difficulty.Nightmare, enemy: Enemy.Dog);
        s.Cloak(true);
        var dog = Dog(s);
        var states = new HashSet<EnemyState>();
        bool went = s.Host.RunUntil(() =>
        {
            // Gathered inside the condition, so the states he passes through on the way are caught
            // as well as the last one.
            states.Add(dog.state);
            return dog.state == EnemyState.CheckLastKnownLocation;
        }, 25);
        Assert.True(went, $"no visit; states seen: {string.Join(", ", states)}");
        Assert.Contains(EnemyState.Patrolling, states);
        Assert.DoesNotContain(EnemyState.Chasing, states);
    }

    [Fact]
    public void He_runs_when_he_chases_and_catches_within_two_metres_then_a_revive_sends_him_to_another_floor()
    {
        using var s = new HuntScope(new Vector3(5, 0, 5), Difficulty.Nightmare, enemy: Enemy.Dog);
        var dog = Dog(s);
        Assert.True(s.Host.RunUntil(() => dog.state == EnemyState.Chasing, 30), "no chase");
        // Gives the agent's speed and the animation time to follow the change of state before they
        // are compared.
        s.Host.Run(0.3f);
        Assert.Equal(dog.chaseSpeed, dog.agent!.Speed);
        Assert.True(dog.chaseSpeed > dog.patrolSpeed);
        Assert.Equal("run", dog.anim!.CurrentState);

        Assert.True(s.Host.RunUntil(() => dog.isPlayerDead, 20), "never caught");
        // Caught from two metres: his eyes, not his body, decide it, and he turns to the player as he strikes.
        float apart = MathUtil.Flat(s.House.Player.Transform.Position - dog.Transform.Position).Length();
        Assert.InRange(apart, 1f, 2.8f);
        // The order counts: the chase is called off before the death is announced, and the
        // player's input goes off last.
        Assert.Equal(["CHASE true", "CHASE false", "DEATH", "INPUT_OFF"], s.Posted);
        Assert.True(s.Host.RunUntil(() => !ScreenFader.Instance!.fadeIn, 1), $"no fade; {dog.state}");
        s.Host.Run(0.6f);
        Assert.Equal(DogManager.CatchFieldOfView, s.House.PlayerCamera.FieldOfView, 2);
        Assert.Equal(EnemyState.Inactive, dog.state);

        s.Post(Messages.REVIVE);
        s.Host.Frame();
        Assert.False(dog.isPlayerDead);
        Assert.True(dog.agent.Enabled);
        var floors = s.House.Roster.Floors;
        // Floors are compared, not positions, because any spot on another storey will do.
        Assert.NotEqual(floors.GetFloor(s.House.Player.Transform.Position), floors.GetFloor(dog.Transform.Position));
        Assert.False(s.House.Controller.IsStateOn(FirstPersonStates.Freeze));
        // The state alone could be set while he stands still, so his speed must be above zero too.
        Assert.True(s.Host.RunUntil(() => dog.state == EnemyState.Patrolling && dog.agent.Speed > 0, 2));
    }

    [Fact]
    public void With_no_nodes_a_patrol_pick_is_refused_and_told_once_and_a_revive_leaves_him_standing()
    {
        using var s = new HuntScope(new Vector3(5, 0, 5), Difficulty.Nightmare, enemy: Enemy.Dog);
        var dog = Dog(s);
        // Emptied only after the scope has set him up, so it is the patrol's next pick that meets
        // the empty list. The cloak keeps a chase from taking the patrol's place.
        dog.nodes.Clear();
        s.Cloak(true);
        // The leg under way is walked to its end; the next pick finds nothing.
        Assert.True(s.Host.RunUntil(() => s.Log.Contains("no 'node' markers"), 30), "never told");
        s.Host.Run(3f);
        // Three more seconds of patrolling must add no second line, so the refusal is logged once
        // and not at each pick.
        Assert.Single(s.Log.Lines, l => l.Message.Contains("no 'node' markers"));

        var at = dog.Transform.Position;
        s.Post(Messages.REVIVE);
        s.Host.Frame();
        // The revive has nowhere to send him, so he must still be where he stood, here compared
        // along X to one decimal.
        Assert.Equal(at.X, dog.Transform.Position.X, 1);
        Assert.True(s.Log.Contains("no node to send it to"));
    }
}
