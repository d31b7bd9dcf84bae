/*
 * Times one physics query at a time against a fixed scene held in a HeadlessHost. Setup loads the
 * scene through Build, checks its collider count, then fills a table of random origins and
 * directions from a constant seed. The benchmarks step a shared cursor through that table, which
 * keeps random number work out of the measured call. They read the world and walker that Setup
 * leaves in fields, so Setup has to run first and Cleanup, which disposes the host, last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;

namespace Gloomhall.Bench.Physics;

/// <summary>
/// Casts in a building-like scene of 2,000 boxes: three floors of 60 × 40 m, each a slab, a grid of
/// 5 m rooms walled with door gaps, and furniture. The sphere cast is the tap picker's (radius 0.05
/// over 1.7 m), the ray the monster's sight line (18 m).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CastBenchmarks
{
    private const int ColliderCount = 2000;
    private const int Floors = 3;
    private const float FloorHeight = 3.2f;
    private const float Width = 60f, Depth = 40f, Room = 5f;
    /// <summary>
    /// Must stay a power of two, because NextProbe wraps its index with a bit mask.
    /// </summary>
    private const int Probes = 256;

    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly Vector3[] _origins = new Vector3[Probes];
    private readonly Vector3[] _directions = new Vector3[Probes];
    private int _next;
    private CharacterController _walker = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var runtime = _host.Runtime;
        runtime.Scenes.Register("Building", Build);
        runtime.Scenes.Load("Building");
        _host.Frame(0.02f);
        _world = runtime.Physics;
        // The extra collider is the player's CharacterController; a wrong count stops the run
        // before it measures a different scene.
        if (_world.Colliders.Count != ColliderCount + 1) throw new InvalidOperationException($"scene has {_world.Colliders.Count} colliders");

        var r = new Random(42);
        for (int i = 0; i < Probes; i++)
        {
            int floor = r.Next(Floors);
            _origins[i] = new Vector3((float)r.NextDouble() * Width, floor * FloorHeight + 1.6f, (float)r.NextDouble() * Depth);
            float yaw = (float)(r.NextDouble() * Math.PI * 2);
            // Becomes the Y part before normalising, so it is a slope between -0.3 and 0.3, at
            // most about 17° up or down.
            float pitch = (float)(r.NextDouble() - 0.5) * 0.6f;
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(yaw), pitch, MathF.Sin(yaw)));
        }
    }

    private void Build(Scene scene)
    {
        var r = new Random(7);
        int made = 0;
        void Box(Vector3 center, Vector3 size)
        {
            // Caps the scene at ColliderCount. The grid makes 425 boxes a floor (1 slab, 216 and
            // 208 wall pieces), 1,275 in all, which leaves 725 for furniture.
            if (made == ColliderCount) return;
            var go = scene.CreateObject($"Box{made++}");
            go.Transform.Position = center;
            go.AddComponent<BoxCollider>().Size = size;
        }
        for (int f = 0; f < Floors; f++)
        {
            float y = f * FloorHeight;
            Box(new Vector3(Width / 2, y - 0.1f, Depth / 2), new Vector3(Width, 0.2f, Depth));
            // Walls on the room grid, each 5 m stretch split by a 1 m door gap.
            for (float z = 0; z <= Depth; z += Room)
                for (float x = 0; x < Width; x += Room)
                {
                    // The two pieces cover x to x + 2 and x + 3 to x + 5, so the gap lies between
                    // x + 2 and x + 3.
                    Box(new Vector3(x + 1f, y + 1.5f, z), new Vector3(2f, 3f, 0.15f));
                    Box(new Vector3(x + 4f, y + 1.5f, z), new Vector3(2f, 3f, 0.15f));
                }
            for (float x = 0; x <= Width; x += Room)
                for (float z = 0; z < Depth; z += Room)
                {
                    Box(new Vector3(x, y + 1.5f, z + 1f), new Vector3(0.15f, 3f, 2f));
                    Box(new Vector3(x, y + 1.5f, z + 4f), new Vector3(0.15f, 3f, 2f));
                }
        }
        // Furniture fills the rest, spread over every floor's rooms.
        while (made < ColliderCount)
        {
            int f = r.Next(Floors);
            var size = new Vector3(0.4f + (float)r.NextDouble() * 1.5f, 0.4f + (float)r.NextDouble() * 1.6f, 0.4f + (float)r.NextDouble() * 1.5f);
            var at = new Vector3((float)r.NextDouble() * Width, f * FloorHeight + size.Y / 2, (float)r.NextDouble() * Depth);
            // One piece in five is turned about Y, 145 of the 725, so casts also meet boxes off
            // the axes; Box cannot rotate, hence the separate path.
            if (made % 5 == 0)
            {
                var go = scene.CreateObject($"Box{made++}");
                go.Transform.Position = at;
                go.Transform.EulerAngles = new Vector3(0, r.Next(360), 0);
                go.AddComponent<BoxCollider>().Size = size;
            }
            else Box(at, size);
        }
        var player = scene.CreateObject("Player");
        player.Transform.Position = new Vector3(2.5f, 0.01f, 2.5f);
        _walker = player.AddComponent<CharacterController>();
        _walker.Center = new Vector3(0, 0.9f, 0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The mask turns 256 back into 0 after index 255. The cursor starts at 0, so the first probe
    /// used is 1.
    /// </summary>
    private int NextProbe() => _next = (_next + 1) & (Probes - 1);

    [Benchmark]
    public bool SphereCastPicker()
    {
        int i = NextProbe();
        return _world.SphereCast(_origins[i], 0.05f, _directions[i], out _, 1.7f);
    }

    [Benchmark]
    public bool RaycastSight()
    {
        int i = NextProbe();
        return _world.Raycast(_origins[i], _directions[i], out _, 18f);
    }

    /// <summary>One frame of walking at 4 m/s with gravity, inside a furnished room.</summary>
    [Benchmark]
    public CollisionFlags ControllerMove()
    {
        int i = NextProbe();
        var d = _directions[i];
        // Starting each move from the same spot keeps the walker from drifting through the scene
        // between calls.
        _walker.Transform.Position = new Vector3(2.5f, 0.01f, 2.5f);
        // The probe's slope is dropped, so the horizontal step is 96 to 100 percent of 4/60 m,
        // about 0.067 m.
        return _walker.Move(new Vector3(d.X, 0, d.Z) * (4f / 60f) + new Vector3(0, -0.02f, 0));
    }
}
