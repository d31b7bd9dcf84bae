using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Gloomhall.Game.Tests.World;

namespace Gloomhall.Game.Tests.World.Containers;

/// <summary>
/// One room built from a level file as the game builds it: a drawer and a cupboard with a bag in each,
/// an empty cubicle, a wardrobe, the bathroom's bulb, and the player with the picker, standing where the test puts them.
/// </summary>
internal sealed class ContainerRoom : IDisposable
{
    private const string Text = """
        level Containers
        floors thresholds=2.8,6
        floor 0 elevation=0 height=3
        room hall floor=0 x=0 z=0 w=10 d=8
        wall floor=0 x1=0 z1=0 x2=10 z2=0
        wall floor=0 x1=0 z1=8 x2=10 z2=8
        wall floor=0 x1=0 z1=0 x2=0 z2=8
        wall floor=0 x1=10 z1=0 x2=10 z2=8
        object Exit floor=0 x=5 z=0
        marker PlayerStart floor=0 x=5 z=4
        marker StartingPosition floor=0 x=8 z=2
        object Drawer id=drawer floor=0 x=2 z=7.5 y=0.5
        object MoneyBag id=drawer-bag in=drawer y=0.02
        object Cupboard id=cupboard floor=0 x=5 z=7.6
        object MoneyBag id=cupboard-bag in=cupboard y=0.6
        object Toilet id=toilet floor=0 x=8.5 z=7.2
        object Wardrobe id=wardrobe floor=0 x=0.5 z=3 yaw=270
        object Bathroom id=bulb floor=0 x=5 z=2 y=2.4
        """;

    private readonly FixtureLevel _file = new("Containers", Text);
    private readonly GameTestScope _game = new();

    public ContainerRoom(Vector3 playerAt, float playerYaw = 180f)
    {
        Runtime.Scenes.Register(_file.Name, LevelScenes.Builder(_file.Path, GameLevelKinds.Create()));
        var op = Runtime.Scenes.LoadAsync(_file.Name);
        Assert.True(Host.RunUntil(() => op.IsDone, maxSeconds: 30));
        var scene = Runtime.Scenes.ActiveScene!;
        Player = PlayerFactory.Create(scene, playerAt, playerYaw);
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<PlayerManager>();
        Picker = managers.AddComponent<InteractionManager>();
        Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, () => BagsFound++);
        Host.Run(0.5f); // past the first pick window of the clock
    }

    public HeadlessHost Host => _game.Host;
    public GameRuntime Runtime => _game.Runtime;
    public GameObject Player { get; }
    public InteractionManager Picker { get; }
    public int BagsFound { get; private set; }

    public Container Container(string id) => Object(id).GetComponent<Container>()!;
    public HidingPlace Hiding(string id) => Object(id).GetComponent<HidingPlace>()!;
    public GameObject Bag(string id) => Object(id);

    public GameObject Object(string id) =>
        Runtime.FindObjectsOfType<LevelObject>(includeInactive: true).Single(o => o.Id == id).GameObject;

    /// <summary>A tap of the interact key, which touches at the crosshair, and the frame it is taken in.</summary>
    public void Tap()
    {
        Host.Input.PointerLocked = true;
        Host.Input.Tap(Key.E);
        Host.Frame();
    }

    /// <summary>Turns the player's eye onto <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point)
    {
        var eye = PlayerManager.Instance!.PlayerCamera!.Transform;
        var flat = MathUtil.Flat(point - eye.Position);
        Player.Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        float pitch = MathF.Atan2(point.Y - eye.Position.Y, flat.Length()) * 180f / MathF.PI;
        Player.GetComponent<FirstPersonController>()!.SetPitch(pitch);
        // One frame for the camera to take the pitch, one for the picker to look along it.
        Host.Frame();
        Host.Frame();
    }

    public void Dispose()
    {
        _game.Dispose();
        _file.Dispose();
    }
}
