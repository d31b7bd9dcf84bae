/*
 * Follows a piece of meat from the throw to where it comes to rest, and from there to the player's
 * pocket or Good Boy's mouth. Throws are set off by posting messages, while the tests about the
 * dog place a thrown piece directly at a chosen spot. What the meat causes is read from recorded
 * messages, from the piece's own flags and from the dog's state.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>Meat in the hunt house: thrown, landing, picked up again, and noticed by Good Boy only in clear view.</summary>
public sealed class MeatTests
{
    private static DogManager Dog(HuntScope s) => s.House.Roster.Get<DogManager>();

    /// <summary>
    /// Returns a list that goes on filling as messages arrive, so call it before the actions to be
    /// recorded. One shared list keeps the order across the three messages.
    /// </summary>
    private static List<string> Record(HuntScope s)
    {
        var seen = new List<string>();
        s.Runtime.Bus.AddObserver(Messages.MEAT_LEFT, () => seen.Add("MEAT_LEFT"));
        s.Runtime.Bus.AddObserver(Messages.MEAT_COLLECTED, () => seen.Add("MEAT_COLLECTED"));
        s.Runtime.Bus.AddObserver(Messages.MEAT_CONSUMED, () => seen.Add("MEAT_CONSUMED"));
        return seen;
    }

    [Fact]
    public void A_thrown_piece_flies_ahead_of_the_player_lands_and_can_be_picked_up_again()
    {
        using var s = new HuntScope(new Vector3(5, 0, 8), enemy: Enemy.Dog);
        var seen = Record(s);
        var meat = MeatManager.Instance!;
        // A throw with nothing in the pocket must do nothing: no message goes out and no object
        // appears.
        s.Post(Messages.THROW_MEAT);
        Assert.Empty(seen);
        Assert.Null(s.Runtime.Find("ThrownMeat"));

        // Posting the message adds a piece to the counter without one lying in the house; the
        // throw then brings it back to zero.
        s.Post(Messages.MEAT_COLLECTED);
        s.Post(Messages.THROW_MEAT);
        Assert.Equal(0, meat.GetAvailableMeat());
        Assert.Equal(["MEAT_COLLECTED", "MEAT_LEFT"], seen);
        var piece = s.Runtime.Find("ThrownMeat")!;
        var body = piece.GetComponent<Rigidbody>()!;
        s.Host.Run(0.1f);
        // The player faces towards smaller Z, so a push forwards shows as a negative Z speed.
        Assert.True(body.Velocity.Z < -2f, $"not pushed the way the player faces: {body.Velocity}");

        s.Host.Run(2f);
        var at = piece.Transform.Position;
        Assert.InRange(at.Y, 0f, 0.15f);
        // The distance travelled ahead of the player, who stands at z 8: a piece resting at z 5.5
        // has gone 2.5 m. The X check that follows rules out sideways drift.
        Assert.InRange(8f - at.Z, 1.2f, 4f);
        Assert.Equal(5f, at.X, 1);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving: {body.Velocity}");

        piece.GetComponent<Meat>()!.TryInteract();
        Assert.False(piece.ActiveSelf);
        Assert.Equal(1, meat.GetAvailableMeat());
    }

    [Fact]
    public void A_piece_thrown_at_a_wall_stays_on_the_players_side()
    {
        // Facing the wall at z 0 from 0.6 m away.
        using var s = new HuntScope(new Vector3(5, 0, 0.6f), enemy: Enemy.Dog);
        s.Post(Messages.MEAT_COLLECTED);
        s.Post(Messages.THROW_MEAT);
        s.Host.Run(2f);
        var at = s.Runtime.Find("ThrownMeat")!.Transform.Position;
        // The wall is at z 0 and the player at z 0.6, so a negative Z would mean the piece had
        // gone through.
        Assert.InRange(at.Z, 0f, 0.6f);
        Assert.InRange(at.Y, 0f, 0.15f);
    }

    [Theory]
    [InlineData(false, true)]  // open floor between them
    [InlineData(true, false)]  // a wall between the meat and his eyes
    public void He_notices_meat_in_clear_view_only(bool wall, bool noticed)
    {
        // The player waits upstairs, out of the dog's sight, so that a chase does not get in the
        // way of the meat.
        using var s = new HuntScope(new Vector3(2, HuntLevel.Floor1Top, 2), enemy: Enemy.Dog);
        var seen = Record(s);
        var dog = Dog(s);
        var piece = MeatPieces.Thrown(s.Runtime.Scenes.ActiveScene!, new Vector3(5, 0.06f, 5));
        // The wall stands at z 6, between the meat at z 5 and the spot at z 7.2 where the dog is
        // put next.
        if (wall) s.House.Box(new Vector3(5, 1.4f, 6), new Vector3(4, 2.8f, 0.2f));
        s.Host.Run(0.5f);
        dog.agent!.Warp(new Vector3(5, 0, 7.2f));
        s.Host.Run(0.3f);
        Assert.Equal(noticed, seen.Contains("MEAT_CONSUMED"));
        Assert.Equal(noticed, dog.meatFound);
        // Once he has noticed a piece the player can no longer take it, and two seconds later it
        // is gone. An unnoticed piece stays in place and can still be collected.
        Assert.Equal(!noticed, piece.GetComponent<Meat>()!.canBeCollected);
        s.Host.Run(2f);
        Assert.Equal(!noticed, piece.ActiveSelf);
    }

    [Fact]
    public void Meat_in_his_path_breaks_off_a_chase_and_he_eats_for_about_five_seconds()
    {
        using var s = new HuntScope(new Vector3(5, 0, 5), Difficulty.Nightmare, enemy: Enemy.Dog);
        var dog = Dog(s);
        Assert.True(s.Host.RunUntil(() => dog.state == EnemyState.Chasing, 30), "no chase");
        // Drops the message that began the chase, so the list afterwards holds only what the meat
        // brings about.
        s.Posted.Clear();
        // A spot 0.8 m from the dog on the straight line to the player, so he meets the meat
        // before he can reach his prey.
        var ahead = dog.Transform.Position + Vector3.Normalize(MathUtil.Flat(s.House.Player.Transform.Position - dog.Transform.Position)) * 0.8f;
        MeatPieces.Thrown(s.Runtime.Scenes.ActiveScene!, ahead + new Vector3(0, 0.06f, 0));
        Assert.True(s.Host.RunUntil(() => dog.state == EnemyState.Eating, 0.5f), $"not diverted: {dog.state}");
        float began = s.Runtime.Time.Time;
        Assert.Equal(["CHASE false"], s.Posted);
        s.Host.Run(0.4f);
        Assert.Equal(0f, dog.agent!.Speed);
        Assert.Equal("eat", dog.anim!.CurrentState);

        Assert.True(s.Host.RunUntil(() => dog.state != EnemyState.Eating, 6), "eats for ever");
        // Timed from the first moment he was seen eating; the 6 s limit above only stops a meal
        // that never ends.
        Assert.InRange(s.Runtime.Time.Time - began, 5.2f, 5.4f);
        Assert.False(dog.isPlayerDead);
    }
}
