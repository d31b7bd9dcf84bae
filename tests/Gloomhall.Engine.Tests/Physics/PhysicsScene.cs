/*
 * Builds the small physics world that the collision, rigidbody and trigger tests share. The
 * constructor starts a headless host and loads an empty scene, after which the helpers create one
 * game object per call and return its collider for further setup. Tests then advance time through
 * Host and query through World. Disposing the scene disposes the host.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

/// <summary>A loaded empty scene on a headless host, with helpers to lay out colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host = new HeadlessHost();
        Runtime.InputActions = Input.TestInput.Actions; // players walked by the tests
        Runtime.Scenes.Register("Physics", _ => { });
        Runtime.Scenes.Load("Physics");
        // The zero-length frame follows the load, so a test starts with the scene in place and no
        // time simulated.
        Host.Frame(0f);
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public PhysicsWorld World => Runtime.Physics;

    /// <summary>
    /// Size holds full edge lengths and euler is in degrees. The object's position is the box
    /// centre.
    /// </summary>
    public BoxCollider Box(string name, Vector3 center, Vector3 size, Vector3 euler = default, int layer = TestLayers.Default, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        go.Transform.EulerAngles = euler;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 center, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    public CapsuleCollider Capsule(string name, Vector3 center, float radius, float height, int direction = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    /// <summary>A controller whose capsule bottom rests at <paramref name="feet"/>.</summary>
    public CharacterController Controller(Vector3 feet)
    {
        var go = new GameObject("Player") { Tag = "Player", Layer = TestLayers.Player };
        var cc = go.AddComponent<CharacterController>();
        // Raises the capsule by half its height, so its lowest point coincides with the object's
        // origin, which is then placed at the feet.
        cc.Center = new Vector3(0f, cc.Height / 2f, 0f);
        go.Transform.Position = feet;
        return cc;
    }

    /// <summary>
    /// The slab is 1 thick, so centring it 0.5 below y puts its top surface exactly at y.
    /// </summary>
    public BoxCollider Floor(float y = 0f, float size = 40f) => Box("Floor", new Vector3(0f, y - 0.5f, 0f), new Vector3(size, 1f, size));

    public void Dispose() => Host.Dispose();
}
