/*
 * Launches the whole game into the Mansion and checks Good Boy against the level's own meat,
 * interface, nodes and revive menu. Each test runs until the scene is up and steps a frame before
 * it looks for objects. Managers are reached through their static instances, and messages go over
 * the game's bus, where the tests add observers to note feedback lines and the death.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>Good Boy and his meat in the real Mansion, built from its file.</summary>
public sealed class DogMansionTests
{
    [Theory]
    [InlineData(Enemy.Dog, true)]
    [InlineData(Enemy.Rozuvi, false)]
    [InlineData(Enemy.Sandbox, false)]
    public void Meat_its_counter_and_its_button_are_there_only_when_good_boy_hunts(Enemy enemy, bool shown)
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: enemy, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        var pieces = game.Runtime.FindObjectsOfType<Meat>();
        Assert.Equal(shown ? 6 : 0, pieces.Count);
        // The counter and the button are looked up among inactive objects too, since they exist in
        // each of the three cases and only their visibility differs.
        Assert.Equal(shown, game.Runtime.FindIncludingInactive("MeatCount")!.GetComponent<UiLabel>()!.IsActiveAndEnabled);
        Assert.Equal(shown, game.Runtime.FindIncludingInactive(MeatSetup.ButtonName)!.ActiveInHierarchy);

        // The throw key does nothing without Good Boy, and throws a piece with him.
        MeatManager.Instance!.meatCounter = 1;
        // The counter was set to one whichever enemy hunts, so a lack of meat cannot be why no
        // piece is thrown.
        game.Host.Input.Tap(Key.G);
        game.Host.Frame();
        Assert.Equal(shown, game.Runtime.Find("ThrownMeat") != null);
    }

    [Fact]
    public void The_first_piece_taken_says_which_key_throws_it_and_the_counter_counts()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Dog, Difficulty: Difficulty.Normal)).Launch();
        // Loaded before the scene, because the hint is compared below with its exact wording.
        Localization.LoadDefault();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        var said = new List<string>();
        // The observer adds each line to the list as it is posted, so it has to be in place before
        // the first piece is taken.
        game.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, said.Add);
        var pieces = game.Runtime.FindObjectsOfType<Meat>();
        pieces[0].TryInteract();
        pieces[1].TryInteract();
        // Two pieces were taken but only one line may come: the second pickup says nothing.
        var line = Assert.Single(said);
        Assert.Equal("Meat. Press G (RB) to throw it.", line);
        Assert.Equal(2, MeatManager.Instance!.GetAvailableMeat());
        Assert.Equal("2", game.Runtime.FindIncludingInactive("MeatCount")!.GetComponent<UiLabel>()!.Text);
        // Uses up one of the two pieces, and the label must read 1 at once, with no frame run in
        // between.
        MeatManager.Instance.LeaveMeat();
        Assert.Equal("1", game.Runtime.FindIncludingInactive("MeatCount")!.GetComponent<UiLabel>()!.Text);
    }

    [Fact]
    public void On_nightmare_he_catches_a_player_who_stands_still_and_a_revive_sends_him_to_another_floor()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Dog, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        bool caught = false;
        // Noted through a flag because the wait below polls a condition, while the message comes
        // only at the moment of the catch.
        game.Runtime.Bus.AddObserver(Messages.DEATH, () => caught = true);
        game.Host.Frame();
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // so that he can come to the player
        var dog = (DogManager)EnemyManager.Instance!.CurrentEnemy!;
        Assert.Equal(DogManager.ObjectName, dog.Name);
        var floors = FloorManager.Instance!;
        var player = PlayerManager.Instance!.Player!;
        // Starts him from a known node on floor 1 instead of wherever the level put him; the warp
        // must succeed or the wait below would test something else.
        var upstairs = game.Runtime.FindGameObjectsWithTag(NavAgent.NodeTag).First(n => floors.GetFloor(n.Transform.Position) == 1);
        Assert.True(dog.agent!.Warp(upstairs.Transform.Position));

        // The limit is generous: on Nightmare his check of the player's position falls due after
        // 20 s of patrol, so 240 s has room for several visits.
        Assert.True(game.Host.RunUntil(() => caught, 240), $"not caught; Good Boy is {dog.state} at {dog.Transform.Position}");
        // The revive menu is not expected at the moment of death, so five seconds pass before it
        // is checked and the revive is posted.
        game.Host.Run(5f);
        Assert.True(ReviveManager.Instance!.IsReviveMenuOpened());
        game.Runtime.Bus.Post(Messages.REVIVE);
        game.Host.Frame();
        Assert.False(dog.isPlayerDead);
        Assert.NotEqual(floors.GetFloor(player.Transform.Position), floors.GetFloor(dog.Transform.Position));
        Assert.True(game.Host.RunUntil(() => dog.state == EnemyState.Patrolling && dog.agent.Speed > 0, 2));
    }
}
