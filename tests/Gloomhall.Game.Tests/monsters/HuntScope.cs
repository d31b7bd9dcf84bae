/*
 * Sets up one game per test and is the handle through which the tests drive it. The constructor
 * fixes the run's settings, loads a scene built by HuntLevel and then starts recording messages in
 * Posted. Tests advance time through Host, act through Post, Cloak and MovePlayer, and must
 * dispose the scope, which disposes the game beneath it.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>A fresh game with the hunt level loaded, and a record of the monster messages in the order posted.</summary>
internal sealed class HuntScope : IDisposable
{
    private readonly GameTestScope _game = new();

    public HuntScope(Vector3 playerAt, Difficulty difficulty = Difficulty.Normal, Mode mode = Mode.STANDARD, Enemy enemy = Enemy.Rozuvi,
        Level level = Game.Level.Mansion, Action<HuntLevel>? setUp = null, Action<HuntLevel>? solids = null)
    {
        // GameState is static, so these are set before Load; anything that reads them while the
        // scene is built then gets this test's values.
        GameState.currentDifficulty = difficulty;
        GameState.currentMode = mode;
        GameState.currentEnemy = enemy;
        GameState.currentLevel = level;
        Runtime.Scenes.Register(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, _ => { });
        HuntLevel? built = null;
        _game.Load("Hunt", scene =>
        {
            // The solids go in before the walkable mesh is made, whereas setUp runs on the
            // finished house.
            built = HuntLevel.Build(scene, playerAt, solids: solids);
            setUp?.Invoke(built);
        });
        // Relies on Load having run the callback by the time it returns.
        House = built!;
        var bus = Runtime.Bus;
        // Observers are added after the load, so messages posted while the scene was being built
        // are not in Posted.
        bus.AddObserver<bool>(Game.Messages.CHASE, v => Posted.Add(v ? "CHASE true" : "CHASE false"));
        bus.AddObserver(Game.Messages.DEATH, () => Posted.Add("DEATH"));
        bus.AddObserver(Game.Messages.INPUT_OFF, () => Posted.Add("INPUT_OFF"));
        bus.AddObserver(Game.Messages.INPUT_ON, () => Posted.Add("INPUT_ON"));
        bus.AddObserver<bool>(Game.Messages.GHOST_VISION, v => Posted.Add(v ? "GHOST_VISION true" : "GHOST_VISION false"));
        bus.AddObserver<bool>(Game.Messages.ENEMY_ON_THE_SAME_FLOOR, v => Posted.Add(v ? "SAME_FLOOR true" : "SAME_FLOOR false"));
    }

    public HuntLevel House { get; }
    public RozuviManager Rozuvi => House.Rozuvi;
    public CharlieManager Charlie => House.Charlie;
    public HeadlessHost Host => _game.Host;
    public GameRuntime Runtime => _game.Runtime;
    public MemoryLogSink Log => _game.LogLines;
    public List<string> Posted { get; } = new();

    /// <summary>Puts the player's feet at <paramref name="at"/>.</summary>
    public void MovePlayer(Vector3 at) => House.Player.Transform.Position = at;

    public void Post(Game.Messages m) => Runtime.Bus.Post(m);

    /// <summary>The cloak potion: the monster cannot see the player while it lasts.</summary>
    public void Cloak(bool on) => Runtime.Bus.Post(Game.Messages.CLOAK_EFFECT, on);

    public void Dispose() => _game.Dispose();
}
