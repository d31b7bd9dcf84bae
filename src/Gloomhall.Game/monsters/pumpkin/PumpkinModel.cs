using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The running pumpkin's body: a jack-o'-lantern on two spindly vine legs, a candle glowing through
/// its carved face. Its animator plays "run" (legs pumping, the shell bobbing and leaning in), "wait"
/// (standing, tapping a foot) and "sit" (dropping onto its bottom with its legs stuck out in front).
/// The root stands on the floor; the front faces −z.
/// </summary>
public sealed class PumpkinModel
{
    public const float ShellRadius = 0.24f;
    private const float Thigh = 0.13f;
    private const float Shin = 0.13f;
    private const float RunSeconds = 0.32f;
    private const float WaitSeconds = 0.8f;
    private const float SitSeconds = 0.35f;
    private const float SatSeconds = 2f;
    /// <summary>Height of the shell's centre when standing and when sat on the floor.</summary>
    private const float StandingHeight = Thigh + Shin + 0.75f * ShellRadius;
    private const float SittingHeight = 0.8f * ShellRadius;
    private static readonly Vector3 HipAt = new(0.1f, -0.14f, 0f);

    private static readonly Lazy<Mesh> ShellMesh = new(() => PumpkinMeshes.Shell(ShellRadius));
    private static readonly Lazy<Mesh> StalkMesh = new(() => PumpkinMeshes.Stalk(ShellRadius));
    private static readonly Lazy<Mesh> FaceMesh = new(() => PumpkinMeshes.Face(ShellRadius));
    private static readonly Lazy<Mesh> ThighMesh = new(() => PumpkinMeshes.Limb(Thigh, 0.03f));
    private static readonly Lazy<Mesh> ShinMesh = new(() => PumpkinMeshes.Limb(Shin, 0.025f));
    private static readonly Lazy<Mesh> FootMesh = new(() => Mesh.Box(new Vector3(0.05f, 0.025f, 0.09f)));

    private readonly Transform _shell;
    private readonly (Transform Hip, Transform Knee, float Side)[] _legs;

    private PumpkinModel(Transform shell, Transform eyes, (Transform, Transform, float)[] legs, Animator animator)
    {
        _shell = shell;
        Eyes = eyes;
        _legs = legs;
        Animator = animator;
    }

    public Transform Eyes { get; }
    public Animator Animator { get; }

    /// <summary>Materials of a pumpkin: its skin, the light through its face, its stalk and legs.</summary>
    public static (Material Skin, Material Glow, Material Vine) Materials(string name) => (
        new Material(name + "Skin") { Color = new Color(0.86f, 0.42f, 0.07f), Emission = new Color(0.05f, 0.02f, 0f) },
        new Material(name + "Glow") { Color = new Color(1f, 0.75f, 0.25f), Emission = new Color(1f, 0.62f, 0.18f) },
        new Material(name + "Vine") { Color = new Color(0.22f, 0.3f, 0.1f), Emission = new Color(0.01f, 0.015f, 0f) });

    public static PumpkinModel Build(GameObject root, int layer)
    {
        var scene = root.Scene;
        var (skin, glow, vine) = Materials("RunningPumpkin");
        Transform Part(string name, Transform parent, Vector3 at, Mesh? mesh = null, Material? material = null)
        {
            var go = scene.CreateObject(name, parent);
            go.Layer = layer;
            go.Transform.LocalPosition = at;
            if (mesh != null) MonsterModelParts.AddMesh(go, mesh, material!);
            return go.Transform;
        }

        var shell = Part("Shell", root.Transform, new Vector3(0, StandingHeight, 0), ShellMesh.Value, skin);
        Part("Stalk", shell, new Vector3(0, 0.72f * ShellRadius, 0), StalkMesh.Value, vine);
        Part("Face", shell, Vector3.Zero, FaceMesh.Value, glow);
        var eyes = Part("Eyes", shell, new Vector3(0, 0.22f * ShellRadius, -ShellRadius));
        var legs = new (Transform, Transform, float)[2];
        int k = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            var hip = Part("Hip", shell, new Vector3(side * HipAt.X, HipAt.Y, HipAt.Z), ThighMesh.Value, vine);
            var knee = Part("Knee", hip, new Vector3(0, -Thigh, 0), ShinMesh.Value, vine);
            Part("Foot", knee, new Vector3(0, -Shin, -0.025f), FootMesh.Value, vine);
            legs[k++] = (hip, knee, side);
        }
        root.AddComponent<PumpkinGlow>().glow = glow;

        var animator = root.AddComponent<Animator>();
        var model = new PumpkinModel(shell, eyes, legs, animator);
        model.WireAnimator();
        return model;
    }

    private void WireAnimator()
    {
        var a = Animator;
        a.AddState("run", RunSeconds, Run, loop: true);
        a.AddState("wait", WaitSeconds, Wait, loop: true);
        a.AddState("sit", SitSeconds, t => Sit(t, 0f)).Then("sat");
        a.AddState("sat", SatSeconds, t => Sit(1f, t), loop: true);
        foreach (var trigger in new[] { "run", "wait", "sit" }) a.AddAnyStateTransition(trigger, trigger);
        a.Play("wait");
    }

    /// <summary>Legs pumping in turn, the knee folding as each comes forward, the shell bouncing at every stride and leaning into the run.</summary>
    private void Run(float t)
    {
        float phase = t * MathF.Tau;
        foreach (var (hip, knee, side) in _legs)
        {
            float p = phase + (side > 0 ? MathF.PI : 0f);
            hip.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(50f * MathF.Sin(p), 0, 0));
            knee.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-60f * MathF.Max(0f, MathF.Cos(p)), 0, 0));
        }
        float bounce = 0.035f * MathF.Abs(MathF.Sin(phase));
        _shell.LocalPosition = new Vector3(0, StandingHeight + bounce, 0);
        _shell.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-14f, 0, 6f * MathF.Sin(phase)));
    }

    /// <summary>Standing straight, one foot tapping, the shell bobbing with it.</summary>
    private void Wait(float t)
    {
        float tap = MathF.Max(0f, MathF.Sin(t * MathF.Tau));
        foreach (var (hip, knee, side) in _legs)
        {
            float lift = side > 0 ? tap : 0f;
            hip.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(20f * lift, 0, side * 4f));
            knee.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-30f * lift, 0, 0));
        }
        _shell.LocalPosition = new Vector3(0, StandingHeight + 0.01f * tap, 0);
        _shell.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 3f * tap));
    }

    /// <summary>
    /// Going down by <paramref name="down"/> (0 standing, 1 sat), then, sat, rocking gently with
    /// <paramref name="rest"/>: the shell drops to the floor and the legs swing out in front.
    /// </summary>
    private void Sit(float down, float rest)
    {
        float e = down * down * (3f - 2f * down);
        float rock = 3f * MathF.Sin(rest * MathF.Tau);
        foreach (var (hip, knee, side) in _legs)
        {
            hip.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(80f * e, 0, side * 12f * e));
            knee.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-10f * e, 0, 0));
        }
        _shell.LocalPosition = new Vector3(0, StandingHeight + (SittingHeight - StandingHeight) * e, 0);
        _shell.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(8f * e, 0, rock * e));
    }
}
