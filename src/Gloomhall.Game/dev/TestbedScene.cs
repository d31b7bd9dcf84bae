/*
 * Builds a small playable level entirely in code, with Build as the entry point. Hall, SideRoom
 * and Furniture add boxes to one StaticSolids, which becomes the scene's geometry and then also
 * feeds light baking and navigation. The lamps, door, wanderer, player and help text are separate
 * scene objects, and the door and wanderer come after the bake and the navigation mesh. The floor
 * is at Y 0, the back wall on the -Z side and the side room beyond the left wall at -X. Stairs,
 * gallery and doorway are derived from the constants at the top.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The proving ground: a two-storey hall with a gallery reached by stairs, a side room behind a
/// swinging door, crates, a lamp per storey and moonlight through a window, a wandering figure on
/// the walkable mesh and the player on the real character controller.
/// </summary>
public static class TestbedScene
{
    public const string SceneName = "Testbed";
    public const string HelpText = "WASD move · mouse look · Shift run · E door · L lights · Esc quit";

    public const float HalfWidth = 6f;
    public const float HalfDepth = 5f;
    public const float HallHeight = 6f;
    public const float Wall = 0.2f;
    public const float GalleryLevel = 3f;
    /// <summary>The gallery runs from the back wall to this line.</summary>
    public const float GalleryEdgeZ = -1.5f;
    public const float StepRise = 0.2f;
    public const float StepDepth = 0.3f;
    /// <summary>
    /// The flight fills the space from here to the right wall, 6 - 4.7 = 1.3 wide. The balustrade
    /// ends at the same line, which leaves the head of the stairs open.
    /// </summary>
    public const float StairsInnerX = 4.7f;
    /// <summary>
    /// The cast drops any fraction, so GalleryLevel has to be a whole multiple of StepRise: 3 / 0.2
    /// gives 15 steps, and the top one ends at 15 * 0.2 = 3, level with the gallery. Otherwise the
    /// flight would stop short of it.
    /// </summary>
    public const int StepCount = (int)(GalleryLevel / StepRise);
    /// <summary>Where the bottom step starts; the flight climbs towards -Z onto the gallery.</summary>
    public const float StairsFootZ = GalleryEdgeZ + StepCount * StepDepth;

    /// <summary>
    /// Floor-level centre of the doorway. X is -6 - 0.1 = -6.1, the middle of the left wall's
    /// thickness; the wall gap, the side room and one of the wanderer's areas take their Z from
    /// here.
    /// </summary>
    public static readonly Vector3 DoorPosition = new(-HalfWidth - Wall / 2, 0, 2f);
    public const float DoorWidth = 1f;
    public const float DoorHeight = 2.2f;
    private const float SideRoomDepth = 2.8f;
    private const float SideRoomHalfLength = 1.5f;
    private const float SideRoomHeight = 2.6f;

    public static readonly Vector3 PlayerStart = new(-4.2f, 0, 4.2f);
    private const float PlayerYaw = -32f;
    private const float PlayerPitch = 7f;
    public static readonly Vector3 WalkerStart = new(-2f, 0, -0.5f);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        // The flag lives on the runtime and the L key flips it, so it is set here instead of
        // relying on its last value.
        runtime.Rendering.LightsOn = true;
        scene.CreateObject(nameof(MKCleaner)).AddComponent<MKCleaner>();

        var look = new TestbedLook();
        var solids = new StaticSolids();
        Hall(solids, look);
        SideRoom(solids, look);
        Furniture(solids, look);
        // Has to follow the three calls that fill the collection; a box added later would be
        // missing from the geometry.
        solids.Build(scene, "Geometry");

        var bulbs = new List<(Material, Color)>();
        var lamps = new List<Light>
        {
            Lamp(scene, look, bulbs, "Lamp Ground", new Vector3(-0.8f, 2.35f, 1.2f), new Color(1f, 0.76f, 0.48f), 10f, 2f, LightSet.On),
            Lamp(scene, look, bulbs, "Lamp Gallery", new Vector3(-2f, 5.1f, -3.3f), new Color(1f, 0.7f, 0.45f), 7f, 1.5f, LightSet.On),
            Lamp(scene, look, bulbs, "Moonlight", new Vector3(2.6f, 4.3f, -HalfDepth + 0.4f), new Color(0.45f, 0.55f, 0.8f), 7f, 0.55f, LightSet.Both),
        };
        // The door leaf and the wanderer are not in solids, so these moving things are not baked
        // in as fixed occluders.
        runtime.Rendering.BakeLights(solids.Filters, lamps, solids.Occluders());

        // The radius matches the wanderer's agent in Walker, so change both together. The doorway
        // is an open gap in this source; the closed door is represented by the NavMeshObstacle
        // that Door adds.
        runtime.Navigation.Build(solids.NavigationSource(), new NavMeshBuildSettings { AgentRadius = 0.3f });
        Door(scene, look);
        Walker(scene, look);
        var player = Player(scene);
        var controls = scene.CreateObject("Testbed Controls").AddComponent<TestbedControls>();
        // The controls subscribe to footsteps and light the bulbs in Start, so the controller and
        // the bulb list must be filled in before that runs.
        controls.controller = player;
        controls.bulbs.AddRange(bulbs);
        Help(scene);
        look.Atmosphere(runtime.Rendering.Globals);
    }

    /// <summary>
    /// Walls stand outside the HalfWidth and HalfDepth lines, so their inner faces lie exactly at
    /// ±6 and ±5. Floor and ceiling reach one wall thickness further to close the corners.
    /// </summary>
    private static void Hall(StaticSolids s, TestbedLook look)
    {
        float w = HalfWidth, d = HalfDepth, h = HallHeight, t = Wall;
        s.Box(look.Floor, new(-w - t, -t, -d - t), new(w + t, 0, d + t));
        s.Box(look.Ceiling, new(-w - t, h, -d - t), new(w + t, h + t, d + t));
        s.Box(look.Wallpaper, new(w, 0, -d), new(w + t, h, d));
        s.Box(look.Wallpaper, new(-w - t, 0, d), new(w + t, h, d + t));
        // The back wall keeps a window at gallery height for the moonlight.
        const float winMinX = 1.8f, winMaxX = 3.4f, winMinY = 3.9f, winMaxY = 5.3f;
        // Four boxes leave the window free: two at full height on either side, then one below and
        // one above it.
        s.Box(look.Wallpaper, new(-w - t, 0, -d - t), new(winMinX, h, -d));
        s.Box(look.Wallpaper, new(winMaxX, 0, -d - t), new(w + t, h, -d));
        s.Box(look.Wallpaper, new(winMinX, 0, -d - t), new(winMaxX, winMinY, -d));
        s.Box(look.Wallpaper, new(winMinX, winMaxY, -d - t), new(winMaxX, h, -d));
        // A faintly glowing black slab starting at the wall's outer face closes the view through
        // the window.
        s.Box(look.Night, new(winMinX, winMinY, -d - t - 0.3f), new(winMaxX, winMaxY, -d - t));
        // The left wall has the doorway into the side room.
        float z0 = DoorPosition.Z - DoorWidth / 2, z1 = DoorPosition.Z + DoorWidth / 2;
        // The two full-height pieces stop at Z 1.5 and 2.5, half a door width either side of the
        // doorway's centre; the third fills the wall above 2.2.
        s.Box(look.Wallpaper, new(-w - t, 0, -d), new(-w, h, z0));
        s.Box(look.Wallpaper, new(-w - t, 0, z1), new(-w, h, d));
        s.Box(look.Wallpaper, new(-w - t, DoorHeight, z0), new(-w, h, z1));

        // The gallery, its balustrade and the flight up to it along the right wall.
        s.Box(look.Floor, new(-w, GalleryLevel - t, -d), new(w, GalleryLevel, GalleryEdgeZ));
        Balustrade(s, look);
        // The flight's open side is closed by a stepped half-wall, so the stairs are taken from their foot.
        const float sideWall = 0.1f, sideHeight = 0.9f;
        for (int i = 0; i < StepCount; i++)
        {
            // Step 0 runs from Z 3 to 2.7 with its top at 0.2; step 14 runs from -1.2 to -1.5 with
            // its top at 3, meeting the gallery's edge. Each step is a solid block down to the
            // floor, so there is no space beneath the flight.
            float front = StairsFootZ - i * StepDepth, top = StepRise * (i + 1);
            s.Box(look.Stairs, new(StairsInnerX, 0, front - StepDepth), new(w, top, front));
            s.Box(look.DarkWood, new(StairsInnerX - sideWall, 0, front - StepDepth), new(StairsInnerX, top + sideHeight, front));
        }
        // A post under the gallery's free corner, so it visibly stands on something.
        s.Box(look.DarkWood, new(-0.15f, 0, GalleryEdgeZ - 0.3f), new(0.15f, GalleryLevel - t, GalleryEdgeZ));
    }

    /// <summary>Posts close enough that nobody slips between them, under a handrail, along the gallery's edge.</summary>
    private static void Balustrade(StaticSolids s, TestbedLook look)
    {
        const float railTop = GalleryLevel + 1f, rail = 0.07f, post = 0.05f, spacing = 0.28f;
        float z0 = GalleryEdgeZ - 0.1f, z1 = GalleryEdgeZ - 0.02f;
        s.Box(look.DarkWood, new(-HalfWidth, railTop - rail, z0 - 0.02f), new(StairsInnerX + 0.05f, railTop, z1 + 0.02f));
        // Like the handrail, the bottom rail ends just past StairsInnerX; carried on to the right
        // wall, it would bar the way from the stairs.
        s.Box(look.DarkWood, new(-HalfWidth, GalleryLevel, z0), new(StairsInnerX + 0.05f, GalleryLevel + 0.08f, z1));
        // The first post stands one spacing from the left wall, at X -5.72, and the loop ends
        // before StairsInnerX, where the thicker end post takes over. A spacing of 0.28 less the
        // 0.05 post leaves gaps of 0.23.
        for (float x = -HalfWidth + spacing; x < StairsInnerX; x += spacing)
            s.Box(look.DarkWood, new(x - post / 2, GalleryLevel + 0.08f, z0 + 0.01f), new(x + post / 2, railTop - rail, z1 - 0.01f));
        s.Box(look.DarkWood, new(StairsInnerX - 0.05f, GalleryLevel, z0 - 0.02f), new(StairsInnerX + 0.05f, railTop + 0.05f, z1 + 0.02f));
    }

    /// <summary>
    /// Adds three walls, as the hall's left wall with its doorway is the fourth side. Inside, the
    /// room spans X -9 to -6.2 and Z 0.5 to 3.5, centred on the door.
    /// </summary>
    private static void SideRoom(StaticSolids s, TestbedLook look)
    {
        float x1 = -HalfWidth - Wall, x0 = x1 - SideRoomDepth, t = Wall, h = SideRoomHeight;
        float z0 = DoorPosition.Z - SideRoomHalfLength, z1 = DoorPosition.Z + SideRoomHalfLength;
        s.Box(look.Tiles, new(x0 - t, -t, z0 - t), new(x1, 0, z1 + t));
        s.Box(look.Concrete, new(x0 - t, h, z0 - t), new(x1, h + t, z1 + t));
        s.Box(look.Concrete, new(x0 - t, 0, z0 - t), new(x0, h, z1 + t));
        s.Box(look.Concrete, new(x0, 0, z0 - t), new(x1, h, z0));
        s.Box(look.Concrete, new(x0, 0, z1), new(x1, h, z1 + t));
        s.Box(look.Crates, new(x0, 0, z1 - 0.9f), new(x0 + 0.8f, 0.7f, z1));
    }

    /// <summary>
    /// Positions are written out by hand apart from the gallery height, so resizing the hall means
    /// checking them again. A piece's lower Y must equal the top of what carries it: the second
    /// crate starts at 1, where the first one ends. The pieces also enter the navigation source, so
    /// moving one can change where the wanderer gets through.
    /// </summary>
    private static void Furniture(StaticSolids s, TestbedLook look)
    {
        float g = GalleryLevel;
        s.Box(look.Crates, new(-4.6f, 0, -4.6f), new(-3.4f, 1f, -3.4f));
        s.Box(look.Crates, new(-4.4f, 1f, -4.4f), new(-3.7f, 1.6f, -3.7f));
        s.Box(look.Crates, new(-5.6f, 0, -2.8f), new(-4.8f, 0.7f, -2.0f));
        s.Box(look.Crates, new(2.4f, 0, 0.4f), new(3.3f, 0.8f, 1.3f));
        s.Box(look.Crates, new(-5.5f, 0, 3.6f), new(-4.3f, 0.6f, 4.5f));
        s.Box(look.Crates, new(-5.4f, g, -4.7f), new(-4.4f, g + 1f, -3.7f));
        s.Box(look.Crates, new(0.8f, g, -4.6f), new(1.6f, g + 0.7f, -3.8f));
        s.Box(look.DarkWood, new(-2.8f, g, -4.9f), new(-0.2f, g + 0.9f, -4.4f));
    }

    /// <summary>
    /// The set decides the fittings too: anything but Both gets a bulb, shade and cord as children,
    /// placed relative to the light. The bulb's material is added to the caller's list.
    /// </summary>
    private static Light Lamp(Scene scene, TestbedLook look, List<(Material, Color)> bulbs, string name, Vector3 at, Color color, float range, float intensity, LightSet set)
    {
        var go = scene.CreateObject(name);
        go.Transform.LocalPosition = at;
        var light = go.AddComponent<Light>();
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        light.Set = set;
        if (set == LightSet.Both) return light; // moonlight comes from the window, not a bulb

        var bulb = scene.CreateObject($"{name} Bulb", go.Transform);
        bulb.AddComponent<MeshFilter>().Mesh = Mesh.Sphere(0.09f, 10, 6);
        // The same glow goes into the material and the list, so the controls can restore it after
        // setting the emission to black.
        var glow = color * 1.3f;
        var material = new Material($"{name} Bulb") { Color = Color.Black, Emission = glow };
        bulb.AddComponent<MeshRenderer>().Material = material;
        bulbs.Add((material, glow));

        var shade = scene.CreateObject($"{name} Shade", go.Transform);
        shade.AddComponent<MeshFilter>().Mesh = Mesh.Cylinder(0.22f, 0.18f, 14);
        shade.Transform.LocalPosition = new Vector3(0, 0.14f, 0);
        shade.AddComponent<MeshRenderer>().Material = look.Brass;
        // The shade is 0.18 high and centred at 0.14, so its top is at 0.23 and the cord fills the
        // rest up to the ceiling: 6 - 2.35 - 0.23 = 3.42 for the ground lamp. A lamp must hang
        // more than 0.23 below the ceiling, or this length is no longer positive.
        float cord = HallHeight - at.Y - 0.23f;
        var wire = scene.CreateObject($"{name} Cord", go.Transform);
        wire.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(0.02f, cord, 0.02f));
        wire.Transform.LocalPosition = new Vector3(0, 0.23f + cord / 2, 0);
        wire.AddComponent<MeshRenderer>().Material = look.Brass;
        return light;
    }

    /// <summary>
    /// Nests frame, hinge, leaf and knob, so turning the hinge carries the leaf and knob along
    /// while the frame's trigger and obstacle stay in the doorway.
    /// </summary>
    private static void Door(Scene scene, TestbedLook look)
    {
        var frame = scene.CreateObject("Door");
        frame.Transform.Position = DoorPosition;
        frame.Transform.EulerAngles = new Vector3(0, 90, 0); // the frame's X runs along the wall
        var obstacle = frame.AddComponent<NavMeshObstacle>();
        obstacle.Center = new Vector3(0, DoorHeight / 2, 0);
        obstacle.Size = new Vector3(DoorWidth, DoorHeight, 0.4f);

        // Fills the doorway even when the leaf has swung away, which gives the controls' ray
        // something to hit. As a trigger it does not block the way.
        var reach = frame.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Center = obstacle.Center;
        reach.Size = new Vector3(DoorWidth, DoorHeight, Wall);

        var hinge = scene.CreateObject("Hinge", frame.Transform);
        // The hinge sits half a door width to one side and the leaf is shifted back by the same
        // amount, so the closed leaf is centred in the frame yet turns about its edge.
        hinge.Transform.LocalPosition = new Vector3(-DoorWidth / 2, 0, 0);
        var leaf = scene.CreateObject("Leaf", hinge.Transform);
        // The leaf is smaller than its opening: 0.02 free on either side and, as it stands on the
        // floor, the whole 0.03 at the top.
        var size = new Vector3(DoorWidth - 0.04f, DoorHeight - 0.03f, 0.06f);
        leaf.Transform.LocalPosition = new Vector3(DoorWidth / 2, size.Y / 2, 0);
        leaf.AddComponent<MeshFilter>().Mesh = Mesh.Box(size);
        leaf.AddComponent<MeshRenderer>().Material = look.DoorLeaf;
        leaf.AddComponent<BoxCollider>().Size = size;
        var knob = scene.CreateObject("Knob", leaf.Transform);
        // Measured from the leaf's centre, this is 0.1 in from the edge away from the hinge. The
        // knob is 0.16 deep in a 0.06 leaf, so it sticks out 0.05 on both faces.
        knob.Transform.LocalPosition = new Vector3(size.X / 2 - 0.1f, 0.05f, 0);
        knob.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(0.05f, 0.05f, 0.16f));
        knob.AddComponent<MeshRenderer>().Material = look.Brass;

        // Sits on the frame because the controls search upwards from the collider they hit, and
        // both the trigger and the leaf lead here.
        var door = frame.AddComponent<SwingDoor>();
        door.hinge = hinge.Transform;
        door.obstacle = obstacle;
    }

    private static void Walker(Scene scene, TestbedLook look)
    {
        var go = scene.CreateObject("Wanderer");
        go.Layer = Layers.Enemy;
        go.Transform.Position = WalkerStart;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 1.4f;
        agent.AngularSpeed = 240f;
        agent.Radius = 0.3f;
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.7f;
        // Half the height, so the capsule stands on the object's position instead of being sunk
        // halfway into the floor.
        body.Center = new Vector3(0, 0.85f, 0);

        // The body ends at 1.25, exactly where the head's sphere begins (1.45 - 0.2), so a change
        // to one height needs the other adjusted.
        Part(scene, go, "Body", Mesh.Cylinder(0.28f, 1.25f, 12), new Vector3(0, 0.625f, 0), look.Cloth);
        Part(scene, go, "Head", Mesh.Sphere(0.2f, 12, 8), new Vector3(0, 1.45f, 0), look.Skin);
        // The face looks down -Z, the way the agent walks.
        Part(scene, go, "Left Eye", Mesh.Sphere(0.035f, 8, 5), new Vector3(-0.075f, 1.5f, -0.18f), look.Eyes);
        Part(scene, go, "Right Eye", Mesh.Sphere(0.035f, 8, 5), new Vector3(0.075f, 1.5f, -0.18f), look.Eyes);
        Part(scene, go, "Mouth", Mesh.Box(new Vector3(0.12f, 0.025f, 0.02f)), new Vector3(0, 1.38f, -0.19f), look.Eyes);

        var walker = go.AddComponent<RandomWalker>();
        // Takes one number from the shared generator as a seed; the wanderer's own draws then
        // leave that generator's sequence alone.
        walker.random = new Random(GameRandom.Range(0, int.MaxValue));
        // Areas are given as lowest and highest corners. This one stops at X 4.2, short of the
        // stairs; the gallery's keeps 0.4 back from the edge, and the last lies around the middle
        // of the side room.
        walker.areas.Add((new Vector3(-5.5f, 0, -4.5f), new Vector3(4.2f, 0, 4.5f)));
        walker.areas.Add((new Vector3(-5.5f, GalleryLevel, -4.5f), new Vector3(5.5f, GalleryLevel, GalleryEdgeZ - 0.4f)));
        float sideX = -HalfWidth - Wall - SideRoomDepth / 2;
        walker.areas.Add((new Vector3(sideX - 0.8f, 0, DoorPosition.Z - 1f), new Vector3(sideX + 0.8f, 0, DoorPosition.Z + 1f)));
    }

    /// <summary>
    /// Adds a visible shape without a collider, so the capsule on the parent remains the wanderer's
    /// physical body.
    /// </summary>
    private static void Part(Scene scene, GameObject parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var part = scene.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>
    /// Yaw goes to the body and pitch to the camera alone, so the body stays upright. The factory
    /// must supply a camera on the body or below it, and the controller on the body itself.
    /// </summary>
    private static FirstPersonController Player(Scene scene)
    {
        var body = PlayerFactory.Create(scene, PlayerStart, PlayerYaw);
        var camera = body.GetComponentInChildren<Camera>()!;
        camera.Transform.LocalEulerAngles = new Vector3(PlayerPitch, 0, 0);
        camera.BackgroundColor = TestbedLook.Darkness;
        camera.GameObject.AddComponent<AudioListener>();
        return body.GetComponent<FirstPersonController>()!;
    }

    private static void Help(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Testbed Canvas");
        // Both anchors are at Y 1 and span the full width; the offsets -44 and -12 make a strip 32
        // high, 12 away from that edge.
        var help = Ui.Label(canvas, "Help", HelpText, new UiLayout(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -44), new Vector2(0, -12)), 18);
        help.Color = Ui.Dim;
    }
}
