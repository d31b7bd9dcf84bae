/*
 * Plays the Mansion headlessly and drives its map through key presses, player placement and bus
 * messages. xUnit makes a new instance for each test, so each one launches its own game, waits for
 * the scene and disposes of the game afterwards. Tests act through Tap and PutPlayer, which also
 * run the frames the game needs to react, and then read MapManager and PauseManager.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>The Mansion's map: fragments reveal their rooms, M opens the picture of the heart's floor and pauses, M or Escape shuts it.</summary>
public sealed class MapTests : IDisposable
{
    private readonly GameHost _game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual)).Launch();
    private int _discovered;

    public MapTests()
    {
        _game.RunUntilScene("Mansion", 10);
        // The observer is added only after this second of play, so the counter starts from a
        // settled scene.
        _game.Host.Run(1f);
        _game.Runtime.Bus.AddObserver(Messages.MAP_FRAGMENT_DISCOVERED, () => _discovered++);
    }

    public void Dispose() => _game.Dispose();

    private MapManager Map => _game.Find<MapManager>();

    /// <summary>
    /// Press and release each get a frame of their own, so a second Tap of the same key arrives as
    /// a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _game.Host.Input.Press(key);
        _game.Host.Frame();
        _game.Host.Input.Release(key);
        _game.Host.Frame();
    }

    /// <summary>
    /// The controller is off while the position is written, so this is a jump and not a walk. The
    /// 0.3 s that follow give the game time to notice what the player now stands in.
    /// </summary>
    private void PutPlayer(Vector3 at)
    {
        var player = PlayerManager.Instance!.Player!;
        player.GetComponent<CharacterController>()!.Enabled = false;
        player.Transform.Position = at;
        player.GetComponent<CharacterController>()!.Enabled = true;
        _game.Host.Run(0.3f);
    }

    [Fact]
    public void A_fragment_walked_into_reveals_its_rooms_and_M_shows_the_floor_paused_until_M_again()
    {
        // The lowest fragment lies on the ground floor, which is the floor that maps[0] draws.
        var fragment = _game.Runtime.FindObjectsOfType<MapFragment>().OrderBy(f => f.Transform.Position.Y).First();
        var map0 = Map.maps[0];
        var revealedBefore = map0.level!.Rooms.Where(r => r.Floor == 0).Count(map0.Revealed);
        Assert.Equal(0, revealedBefore);
        PutPlayer(fragment.Transform.Position);
        Assert.Equal(1, _discovered);
        Assert.False(fragment.GameObject.ActiveSelf);
        // One fragment has to reveal something, but no more than four rooms of its floor.
        Assert.InRange(map0.level.Rooms.Where(r => r.Floor == 0).Count(map0.Revealed), 1, 4);

        Tap(Key.M);
        Assert.True(Map.isOpen);
        Assert.True(PauseManager.Instance!.isPaused);
        Assert.True(map0.GameObject.ActiveSelf);
        Assert.False(Map.maps[1].GameObject.ActiveSelf);
        Tap(Key.M);
        Assert.False(PauseManager.Instance.isPaused);
        Assert.False(map0.GameObject.ActiveSelf);
    }

    [Fact]
    public void Upstairs_the_map_shows_only_that_floor_and_escape_shuts_it()
    {
        // 6.4 is the elevation of the top floor, hence the third picture alone is active below.
        PutPlayer(new Vector3(17, 6.4f, 2));
        Tap(Key.M);
        Assert.True(Map.isOpen);
        Assert.Equal([false, false, true], Map.maps.Select(m => m.GameObject.ActiveSelf));
        Tap(Key.Escape);
        Assert.False(Map.isOpen);
        Assert.All(Map.maps, m => Assert.False(m.GameObject.ActiveSelf));
        Assert.False(PauseManager.Instance!.isPaused);
    }

    [Fact]
    public void The_map_does_not_open_while_paused_or_through_the_monsters_eyes()
    {
        PauseManager.Instance!.ShowMenu();
        Tap(Key.M);
        Assert.False(Map.isOpen);
        PauseManager.Instance.HideMenu();
        _game.Runtime.Bus.Post(Messages.GHOST_VISION, true);
        Tap(Key.M);
        Assert.False(Map.isOpen);
        // The last tap must open the map, which shows that the refusals above came from the menu
        // and the vision, not from a dead key.
        _game.Runtime.Bus.Post(Messages.GHOST_VISION, false);
        Tap(Key.M);
        Assert.True(Map.isOpen);
    }
}
