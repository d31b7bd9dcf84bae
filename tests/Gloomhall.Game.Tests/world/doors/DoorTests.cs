/*
 * Tests doors in a small house that the constructor builds anew for each test case, with the
 * sounds and feedback messages recorded in lists. A test finds a door by its z, calls it directly
 * or moves a monster, a player or a camera near it, runs the host for a part or the whole of the
 * swing, and reads the leaf's angle, the colliders and the recordings. The recordings run on
 * through a test, so counts are totals since its start. Dispose puts back the static game state,
 * which outlives the house.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The doors of a small house of two rooms, built from a level file as the game builds the Mansion.</summary>
public sealed class DoorTests : IDisposable
{
    /// <summary>
    /// One wall at x=5 parts the two rooms and carries six doors, told apart by their z. The bag
    /// lies 0.6 m east of the first door, in line with it, so that door alone decides whether it is
    /// seen from the west. There are two saws because the game keeps one of them.
    /// </summary>
    private const string House = """
        level Doors
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room west floor=0 x=0 z=0 w=5 d=14
        room east floor=0 x=5 z=0 w=5 d=14
        wall floor=0 x1=5 z1=0 x2=5 z2=14
        object Door floor=0 x=5 z=1.5
        object Door floor=0 x=5 z=4 style=double w=1.8
        object Door floor=0 x=5 z=6.5 locked=true
        object BasementDoor floor=0 x=5 z=8.5
        object SecretRoomDoor floor=0 x=5 z=10.5
        object ShuttingDoor floor=0 x=5 z=12.8
        object MoneyBag floor=0 x=5.6 z=1.5
        object BasementKey floor=0 x=2 z=2
        object Saw floor=0 x=2 z=3
        object Saw floor=0 x=2 z=5
        """;

    private readonly FixtureLevel _level = new("Doors", House);
    private readonly HeadlessHost _host;
    /// <summary>
    /// Stands in for a real audio device and keeps what was played, which lets tests count sounds
    /// by group.
    /// </summary>
    private readonly RecordingAudioOutput _sound = new();
    private readonly List<string> _feedback = new();

    /// <summary>
    /// The order matters: static state and the random seed are set before the level is built, so a
    /// build that draws random numbers repeats, and the feedback observer is added before the first
    /// frame.
    /// </summary>
    public DoorTests()
    {
        GameState.ResetForNewProcess(); // a monster of an earlier test's Nightmare run would wake at once
        GameRandom.Seed(3);
        _host = _level.Build(GameLevelKinds.Create());
        GameContent.Install(_host.Runtime);
        _host.Runtime.InstallAudio(_sound);
        _host.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, t => _feedback.Add(t));
        _host.Frame();
    }

    /// <summary>
    /// The host goes before the level file it was built from. The static flag and GameState are
    /// cleared last, as a test may end with an interaction still marked active, which would leak
    /// into the next one.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _level.Dispose();
        Interactable.isAnyActive = false;
        GameState.ResetForNewProcess();
    }

    private GameRuntime Runtime => _host.Runtime;

    /// <summary>
    /// Doors have no id in the level text, so z is the key. Single throws when no door or more than
    /// one lies within 1 cm, so a changed level text fails here and not in a later check.
    /// </summary>
    private Door DoorAt(float z) => Runtime.FindObjectsOfType<Door>().Single(d => MathF.Abs(d.Transform.Position.Z - z) < 0.01f);

    /// <summary>The leaf's yaw from its closed yaw, in (-180, 180].</summary>
    private static float Opening(Transform leaf, float closedYaw) => MathUtil.DeltaAngle(closedYaw, leaf.LocalEulerAngles.Y);

    /// <summary>Where the leaf's free edge is, relative to the door, along the door's forward axis.</summary>
    private static float TipSide(Door door, Transform leaf, bool second)
    {
        // A point 0.8 m along the leaf and 1 m up, near its free edge; the second leaf extends the
        // other way, hence the minus sign.
        var tip = leaf.TransformPoint(new Vector3(second ? -0.8f : 0.8f, 1, 0));
        // Positive in front of the door, negative behind it.
        return Vector3.Dot(tip - door.Transform.Position, door.Transform.Forward);
    }

    [Theory]
    [InlineData(1.5f, 1f)]   // single, from the front
    [InlineData(1.5f, -1f)]  // single, from the back
    [InlineData(4f, 1f)]     // double, from the front
    [InlineData(4f, -1f)]    // double, from the back
    public void A_door_swings_open_away_from_the_player_on_either_side(float z, float side)
    {
        var door = DoorAt(z);
        Assert.False(door.isOpen);
        // An eye 1.2 m from the door and 1 m up; side is 1 in front and -1 behind.
        var player = door.Transform.Position + door.Transform.Forward * (1.2f * side) + Vector3.UnitY;
        door.Toggle(player);
        _host.Run(Door.OpenSeconds + 0.1f);

        Assert.True(door.isOpen);
        // The sign of the angle depends on the player's side, so only its size is compared here,
        // to one decimal place; the next check covers the direction.
        Assert.Equal(door.angle, MathF.Abs(Opening(door.doorMesh!, door.baseRotation)), 1);
        // The product is negative when tip and player are on opposite sides: with the player in
        // front (1) and the tip at -0.8 m it is -0.8, and from behind (-1) with the tip at 0.8 m
        // it is -0.8 again.
        Assert.True(TipSide(door, door.doorMesh!, false) * side < -0.5f, "the leaf swung towards the player");
        if (door is DoorDouble twin)
            Assert.True(TipSide(door, twin.doorMesh2!, true) * side < -0.5f, "the second leaf swung towards the player");
        Assert.Single(_sound.OfGroup(Door.OpenSoundGroup));
        // The blocking collider's object is off while the door stands open and back on once it is
        // shut.
        Assert.False(door.doorCollider!.ActiveSelf);

        door.Toggle(player);
        _host.Run(Door.CloseSeconds + 0.1f);
        Assert.False(door.isOpen);
        Assert.Equal(0f, Opening(door.doorMesh!, door.baseRotation), 1);
        Assert.Equal(2, _sound.OfGroup(Door.OpenSoundGroup).Count()); // the shutting sound is "door" here too
        Assert.True(door.doorCollider.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_while_the_leaf_swings_turns_it_back_from_where_it_is()
    {
        var door = DoorAt(1.5f);
        var player = door.Transform.Position + door.Transform.Forward * 1.2f + Vector3.UnitY;
        door.Toggle(player);
        _host.Run(Door.OpenSeconds * 0.5f);
        float midway = Opening(door.doorMesh!, door.baseRotation);
        // A wide range, so the test depends on the leaf being in mid-swing and not on the exact
        // curve of the motion.
        Assert.InRange(MathF.Abs(midway), 20f, 70f);

        door.Toggle(player); // shut again at once
        _host.Frame();
        float after = Opening(door.doorMesh!, door.baseRotation);
        // One frame after the tap the leaf may have moved by less than 3 degrees; a restart from
        // the open or the shut pose would jump by far more.
        Assert.True(MathF.Abs(after - midway) < 3f, $"the leaf jumped from {midway} to {after}");
        _host.Run(Door.CloseSeconds * 0.5f);
        Assert.True(MathF.Abs(Opening(door.doorMesh!, door.baseRotation)) < MathF.Abs(midway));

        // And from the other side while it closes: it opens the other way, through the doorway, never round through the wall.
        var behind = door.Transform.Position - door.Transform.Forward * 1.2f + Vector3.UnitY;
        door.Toggle(behind);
        float last = Opening(door.doorMesh!, door.baseRotation);
        for (int i = 0; i < 40; i++)
        {
            _host.Frame();
            float now = Opening(door.doorMesh!, door.baseRotation);
            // Checked frame by frame, since the end angle alone would not show a leaf that snapped
            // or went the long way round.
            Assert.True(MathF.Abs(now - last) < 10f, $"the leaf jumped from {last} to {now}");
            last = now;
        }
        // The leaf ends on the opposite side from the first swing: a midway of 45 gives minus
        // door.angle. The 40 frames have to be enough for the swing to finish, as the last reading
        // is the one compared.
        Assert.Equal(-Math.Sign(midway) * door.angle, last, 1);
    }

    [Fact]
    public void A_locked_door_never_opens_and_only_rattles()
    {
        var door = DoorAt(6.5f);
        Assert.True(door.isLocked);
        // Three attempts, by tap, by a direct call from the other side and by the start of a
        // break, yet the recording holds one rattle in all and no opening sound.
        door.Toggle(door.Transform.Position + door.Transform.Forward + Vector3.UnitY);
        door.OpenDoor(door.Transform.Position - door.Transform.Forward + Vector3.UnitY);
        door.BreakStarted();
        _host.Run(1f);
        Assert.False(door.isOpen);
        Assert.Equal(0f, Opening(door.doorMesh!, door.baseRotation), 1);
        Assert.True(door.doorCollider!.GetComponent<NavMeshObstacle>()!.Enabled);
        Assert.Single(_sound.OfGroup(Door.LockedSoundGroup));
        Assert.Empty(_sound.OfGroup(Door.OpenSoundGroup));
    }

    [Fact]
    public void A_monster_that_walks_into_a_shut_door_gives_up_its_leg_and_an_open_doorway_says_nothing()
    {
        var reports = new List<string>();
        Runtime.Bus.AddObserver<string>(Messages.DOOR_DETECTED, n => reports.Add(n));
        var monster = new GameObject("Rozuvi") { Layer = Layers.Enemy };
        var body = monster.AddComponent<SphereCollider>();
        body.Radius = 0.4f;
        body.Center = new Vector3(0, 0.9f, 0);
        // Starts 3 m from the wall, clear of the doors, so the first contact is the one the test
        // makes.
        monster.Transform.Position = new Vector3(2, 0, 1.5f);
        var rozuvi = monster.AddComponent<RozuviManager>();
        var shut = DoorAt(1.5f);
        var open = DoorAt(4f);
        // Opened well before the monster gets there, and given a second to finish, so the later
        // walk meets a free doorway.
        open.OpenDoor(open.Transform.Position + open.Transform.Forward + Vector3.UnitY);
        _host.Run(1f);

        // With a radius of 0.4 m the body reaches x=5.1, across the shut leaf at x=5. Staying
        // there for 0.1 s still gives a single report.
        monster.Transform.Position = new Vector3(4.7f, 0, 1.5f);
        _host.Run(0.1f);
        Assert.Equal(["Rozuvi"], reports);
        Assert.True(rozuvi.isDoorDetected); // its next check starts a new leg

        // Back to open floor first, level with the other door, so that the move to x=5 is a fresh
        // entry into that doorway.
        monster.Transform.Position = new Vector3(2, 0, 4f);
        _host.Run(0.1f);
        monster.Transform.Position = new Vector3(5f, 0, 4f);
        _host.Run(0.1f);
        // Still the one report from the shut door; the open doorway added none.
        Assert.Single(reports);
        Assert.False(shut.isOpen);
    }

    [Fact]
    public void The_basement_key_takes_the_basement_door_away()
    {
        var barrier = Runtime.FindObjectOfType<BasementDoor>()!;
        barrier.TryInteract();
        // The whole list is compared, so a second message from one tap would fail as well.
        Assert.Equal([Localization.Get(BasementDoor.NeedKeyTerm)], _feedback);
        Assert.True(barrier.GameObject.ActiveSelf);
        Assert.True(barrier.GameObject.GetComponent<NavMeshObstacle>()!.Enabled);

        Runtime.FindObjectOfType<BasementKey>()!.TryInteract();
        // Gone within the same call, as no frame runs between taking the key and this check.
        Assert.False(barrier.GameObject.ActiveSelf);
        Assert.False(Interactable.isAnyActive);
        Assert.Null(Runtime.FindObjectOfType<BasementKey>());
        Assert.Equal(Localization.Get(BasementKey.FoundTerm), _feedback[^1]);
    }

    [Fact]
    public void One_saw_is_left_lying_and_only_with_it_the_boards_are_cut_away()
    {
        var saws = Runtime.FindObjectsOfType<Saw>();
        Assert.Single(saws); // one of the two spots keeps its saw
        var boards = Runtime.FindObjectOfType<SecretRoomDoor>()!;
        boards.TryInteract();
        Assert.Equal(Localization.Get(SecretRoomDoor.NeedSawTerm), _feedback[^1]);
        Assert.True(boards.GameObject.ActiveInHierarchy);

        saws[0].TryInteract();
        // Taking the saw is recorded on the boards themselves, which is why the same call that was
        // refused above now succeeds.
        Assert.True(boards.hasPlayerASaw);
        boards.TryInteract();
        Assert.False(boards.GameObject.ActiveInHierarchy);
        Assert.True(boards.IsOpen);
        Assert.Contains(_sound.OfGroup("fx"), v => v.Variation == "saw");
        Assert.False(Interactable.isAnyActive);

        // The doorway is free: a path leads through it.
        var path = new NavMeshPath();
        var at = boards.Transform.Position;
        // The ends lie 1.2 m on either side of the boards, 2.4 m apart in a straight line. The
        // length limit of 3 m below rules out a detour through another door.
        Assert.True(Runtime.Navigation.CalculatePath(at - Vector3.UnitX * 1.2f, at + Vector3.UnitX * 1.2f, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Length < 3f);
    }

    [Fact]
    public void A_shutting_door_now_and_then_creaks_open_by_itself_and_slams_shut()
    {
        var slammer = Runtime.FindObjectOfType<ShuttingDoor>()!;
        var leaf = slammer.doorMesh!;
        // The test makes its own player, a tagged box without a controller. At a height of 0.9 m
        // the 1.8 m box stands on the floor.
        var player = new GameObject("Player") { Tag = PlayerManager.PlayerTag };
        player.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
        var outside = slammer.Transform.Position + new Vector3(-4, 0.9f, 0);
        var inside = slammer.Transform.Position + new Vector3(-0.8f, 0.9f, 0);

        int entries = 0;
        // Each round walks the player from 4 m away to 0.8 m from the door, until an opening sound
        // is heard. The cap of 200 keeps a door that never creaks from hanging the test.
        while (!_sound.OfGroup(Door.OpenSoundGroup).Any() && entries < 200)
        {
            player.Transform.Position = outside;
            _host.Run(0.05f);
            player.Transform.Position = inside;
            _host.Run(0.05f);
            entries++;
        }
        // Ending at 200 would mean it never creaked, and at 1 that it did so on the first walk.
        // The count rests on the seed set in the constructor.
        Assert.InRange(entries, 2, 199); // about one walk past in seven
        _host.Run(ShuttingDoor.AnimationTime - 0.2f);
        // Shortly before AnimationTime is up the leaf is within 10 degrees of its full rotation,
        // and it has not slammed yet; the slam is heard within the next 0.3 s.
        Assert.InRange(MathUtil.DeltaAngle(slammer.baseRotation, leaf.LocalEulerAngles.Y), slammer.rotation - 10f, slammer.rotation + 0.1f);
        Assert.DoesNotContain(_sound.OfGroup("fx"), v => v.Variation == "doorSlam");
        _host.Run(0.3f);
        Assert.Contains(_sound.OfGroup("fx"), v => v.Variation == "doorSlam");
        _host.Run(ShuttingDoor.SlamSeconds);
        Assert.Equal(0f, MathUtil.DeltaAngle(slammer.baseRotation, leaf.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void A_bag_behind_a_shut_door_cannot_be_picked_and_through_the_open_doorway_it_can()
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4.4f, 1.1f, 1.5f);
        // The line of sight drops from 1.1 m to 0.1 m over 1.2 m and crosses the door's plane at
        // x=5 halfway, 0.6 m up, where the shut leaf is.
        camera.Transform.LookAt(new Vector3(5.6f, 0.1f, 1.5f));
        var picker = new GameObject("Picker").AddComponent<InteractionManager>();
        _host.Frame();
        // Set after the picker's first frame; another frame has to follow before Focused reflects
        // this camera.
        picker.mainCamera = camera;
        var bag = Runtime.FindObjectOfType<MoneyBag>()!;
        var door = DoorAt(1.5f);
        _host.Frame();
        Assert.IsType<DoorLeaf>(picker.Focused); // the shut leaf is what the eye meets

        // Opened from the eye's own position, so the leaf swings away from the camera.
        door.OpenDoor(camera.Transform.Position);
        _host.Run(Door.OpenSeconds + 0.1f);
        Assert.Same(bag, picker.Focused);
    }

    [Fact]
    public void The_bot_opens_the_shut_door_on_its_way_from_its_own_side_and_then_goes_for_the_bag()
    {
        var bot = new BotDoors();
        var bag = Runtime.FindObjectOfType<MoneyBag>()!;
        var feet = new Vector3(2, 0, 1.5f);
        var door = DoorAt(1.5f);

        var way = bot.Way(Runtime, feet, bag, Runtime.Time.Time);
        // Way gives the next thing to use and not the final goal: the door's leaf while it is
        // shut, and the bag itself once the way is free.
        Assert.Same(door, Assert.IsType<DoorLeaf>(way).door);
        var stand = bot.StandPoint(way)!.Value;
        Assert.True(stand.X < door.Transform.Position.X, $"the bot would stand at {stand}, beyond the door");

        door.Toggle(stand + Vector3.UnitY);
        _host.Run(Door.OpenSeconds + 0.1f);
        Assert.Same(bag, bot.Way(Runtime, feet, bag, Runtime.Time.Time));
        // The bag needs no special place to stand, which StandPoint tells by null.
        Assert.Null(bot.StandPoint(bag));
    }

    /// <summary>The rooms beyond a door are drawn from the moment it starts to open until its leaf is home again.</summary>
    [Fact]
    public void A_door_opens_its_doorway_to_the_eye_at_once_and_shuts_it_only_when_the_leaf_is_home()
    {
        _host.Frame();
        var door = DoorAt(1.5f);
        var portal = door.GetComponent<Gloomhall.Levels.DoorwayPortal>()!;
        // Guards the checks below: a door joined to no portals could report open or shut without
        // any effect on what is drawn.
        Assert.NotEmpty(portal.Portals);
        Assert.False(portal.IsOpen);
        door.OpenDoor(door.Transform.Position + door.Transform.Forward + Vector3.UnitY);
        // No frame has run since OpenDoor, so a doorway that opened a frame late would fail here.
        Assert.True(portal.IsOpen);
        _host.Run(Door.OpenSeconds + 0.1f);
        door.CloseDoor();
        _host.Run(Door.CloseSeconds * 0.5f);
        // Halfway through the closing there is still a gap to see through, so the doorway has to
        // stay open.
        Assert.True(portal.IsOpen);
        _host.Run(Door.CloseSeconds);
        Assert.False(portal.IsOpen);
    }
}
