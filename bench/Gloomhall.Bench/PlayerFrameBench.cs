using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;

namespace Gloomhall.Bench;

/// <summary>
/// One frame of a walking, looking player with a few doors turning and jaws animating: input
/// sampling, controller, camera, tweens and animators. A steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayerFrameBench
{
    private const int Doors = 20;
    private const int Jaws = 10;

    private sealed class FloorMotor : Component, ICharacterMotor
    {
        public bool IsGrounded { get; private set; }

        public void Move(Vector3 motion)
        {
            var p = Transform.Position + motion;
            IsGrounded = p.Y <= 0;
            if (IsGrounded) p.Y = 0;
            Transform.Position = p;
        }
    }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("Bench", _ => { });
        _host.Runtime.Scenes.Load("Bench");
        _host.Frame();

        var player = new GameObject("Player");
        player.AddComponent<FloorMotor>();
        player.AddComponent<FirstPersonController>();
        var eye = new GameObject("Camera");
        eye.Transform.SetParent(player.Transform, worldPositionStays: false);
        eye.AddComponent<FirstPersonCamera>();

        // Turns long enough to outlast the run, so every measured frame advances them.
        for (int i = 0; i < Doors; i++) _host.Runtime.Tweens.RotateLocalYawBy(new GameObject($"door {i}").Transform, 90f, 1e6f);
        for (int i = 0; i < Jaws; i++)
        {
            var jaw = new GameObject($"jaw {i}");
            var animator = jaw.AddComponent<Animator>();
            var t = jaw.Transform;
            animator.AddState("Chew", 0.6f, p => t.LocalEulerAngles = new Vector3(20f * MathF.Sin(p * MathF.Tau), 0, 0), loop: true);
        }
        _host.Input.Press(Key.W);
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _host.Input.PointerDelta = new Vector2(3, 1);
        _host.Frame();
    }
}
