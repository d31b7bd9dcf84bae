/*
 * Takes close-up pictures of single Mansion objects in the real window. Each test loads the level,
 * picks an object by kind, places a main camera near it and passes the host to Shoot, which draws
 * a few frames and saves the capture. The pictures are there to be looked at: the tests themselves
 * ask only that pixels came back, and, for an exit, that its chains match whether the player can
 * escape.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The Mansion's pickups, doors and furniture where they stand, seen as a player comes up to them.</summary>
[Collection(WindowCollection.Name)]
public sealed class ModelWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public ModelWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// The camera must already be in the scene. The host is stepped once more after the warm-up
    /// frames, and that frame is the one captured.
    /// </summary>
    private static Color32[] Shoot(HeadlessHost host, string file)
    {
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        // Read before EndDrawing swaps the buffers.
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(file));
        Raylib_cs.Raylib.EndDrawing();
        return pixels;
    }

    /// <summary>A camera <paramref name="distance"/> metres from the object, at a standing eye's height, looking at it.</summary>
    private static void LookAt(GameRuntime runtime, Vector3 at, float distance, float height, float aim)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        // Distance is the slant from eye to object, so the ground part comes from Pythagoras: 2 m
        // at a height of 1.5 gives about 1.32 m across. The minimum avoids the root of a negative
        // number when height reaches distance, and keeps the camera from sitting straight above
        // the object.
        float across = MathF.Sqrt(MathF.Max(distance * distance - height * height, 0.01f));
        // (0.3, -0.95) is nearly a unit vector, so the object is seen slightly from the side at
        // close to the asked distance.
        go.Transform.Position = at + new Vector3(0.3f * across, height, -0.95f * across);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = Levels.LevelLighting.ViewDistance;
        camera.BackgroundColor = Levels.LevelLighting.Darkness;
        go.Transform.LookAt(at + new Vector3(0, aim, 0));
    }

    [WindowTheory]
    [InlineData("MoneyBag", 2f, 1.5f)]
    [InlineData("MoneyBag", 0.8f, 0.6f)]
    [InlineData("Eye", 0.6f, 0.45f)]
    [InlineData("Potion", 0.8f, 0.5f)]
    [InlineData("Meat", 0.8f, 0.6f)]
    [InlineData("SafeCode", 0.6f, 0.5f)]
    [InlineData("Saw", 1f, 0.8f)]
    public void A_pickup_seen_where_it_lies(string kind, float distance, float height)
    {
        Assert.True(_window.IsOpen);
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        runtime.ScreenWidth = TestWindow.Width;
        runtime.ScreenHeight = TestWindow.Height;
        // Skips objects that belong to a container, since those do not lie in the open. First
        // throws if none is left.
        var thing = MansionLoad.Objects(runtime, kind).First(o => o.Definition.ContainerId == null);
        LookAt(runtime, thing.Transform.Position, distance, height, 0.08f);
        // The distance in the name keeps the two MoneyBag rows from overwriting each other.
        var pixels = Shoot(host, $"pickup-{kind}-{distance:F1}m.png");
        Assert.NotEmpty(pixels);
    }

    [WindowTheory]
    [InlineData("Door", 0, 3f, 1.6f, false)]
    [InlineData("Door", 5, 2.5f, 1.6f, false)]
    [InlineData("Exit", 0, 3f, 1.6f, false)]
    [InlineData("Exit", 0, 3f, 1.6f, true)]
    [InlineData("Cupboard", 0, 2.5f, 1.6f, false)]
    [InlineData("Wardrobe", 0, 2.5f, 1.6f, false)]
    [InlineData("Piano", 0, 2.2f, 1.6f, false)]
    [InlineData("Safe", 0, 1.5f, 1.4f, false)]
    [InlineData("Drawer", 0, 1.5f, 1.4f, false)]
    [InlineData("Candle", 0, 1.2f, 1.5f, false)]
    [InlineData("Lamp", 0, 1.8f, 1.6f, false)]
    [InlineData("Globe", 0, 1.8f, 1.6f, false)]
    public void A_doorway_or_furniture_seen_from_before_it(string kind, int which, float distance, float height, bool canEscape)
    {
        Assert.True(_window.IsOpen);
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        runtime.ScreenWidth = TestWindow.Width;
        runtime.ScreenHeight = TestWindow.Height;
        // The index counts objects of this kind in the loaded level, so the row with 5 needs at
        // least six doors.
        var thing = MansionLoad.Objects(runtime, kind)[which];
        // Only objects carrying SetRandomExit are affected; for the rest the null check makes this
        // a no-op.
        thing.GetComponent<SetRandomExit>()?.Choose(true);
        // Set before Shoot steps the host, so the exit has frames in which to take up the locked
        // or free state checked at the end.
        new GameObject("Bags").AddComponent<MoneyBagsManager>().canEscape = canEscape;
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        // The object's local -Z is taken as its front. TransformNormal turns it into world space
        // without adding the object's position.
        var facing = Vector3.TransformNormal(-Vector3.UnitZ, thing.Transform.LocalToWorld);
        // The 0.4 is along world X, not across the object's front, so how far it shifts the view
        // sideways depends on which way the object faces.
        go.Transform.Position = thing.Transform.Position + facing * distance + new Vector3(0.4f, height, 0);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = Levels.LevelLighting.ViewDistance;
        // Aims at 60% of the object's height, but no higher than 1.1 m: a 1 m piece is aimed at
        // 0.6, a 2 m door at 1.1.
        go.Transform.LookAt(thing.Transform.Position + new Vector3(0, MathF.Min(1.1f, thing.Definition.Size.Y * 0.6f), 0));
        var pixels = Shoot(host, $"doorway-{kind}{which}-{(canEscape ? "free" : "locked")}.png");
        Assert.NotEmpty(pixels);
        // Only things with an ExitDoor part are checked; the chains must be active exactly when
        // escape is not possible.
        if (thing.Part("ExitDoor") is { } door)
            Assert.Equal(!canEscape, door.Transform.Find(ExitLock.ChainsName)!.GameObject.ActiveSelf);
    }
}
