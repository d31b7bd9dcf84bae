using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Good Boy's body: a big, gaunt black hound with raised hackles, pricked ears, a snarl of bone-white
/// teeth and two eyes that burn in the dark. Its legs swing in a walk or a gallop, its tail sways, its
/// jaw snaps on "attack" and works on "eat"; <see cref="DogHead"/> turns the head. The meshes are made
/// once per process and shared.
/// </summary>
public sealed class DogModel : IMonsterBody
{
    public const float ShoulderHeight = 0.82f;
    private const float UpperLeg = 0.36f;
    private const float LowerLeg = 0.34f;
    private const float IdleSeconds = 2.4f;
    private const float WalkSeconds = 0.9f;
    private const float RunSeconds = 0.42f;
    private const float EatSeconds = 0.5f;
    private static readonly Vector3 BodyPivot = new(0, ShoulderHeight, 0.05f);
    private static readonly Vector3 HeadPivot = new(0, 0.36f, -0.62f);
    private static readonly Vector3 JawHinge = new(0, -0.045f, -0.06f);
    private static readonly Vector3 TailRoot = new(0, 0.12f, 0.52f);

    private static readonly Lazy<Mesh> BodyMesh = new(DogMeshes.Body);
    private static readonly Lazy<Mesh> HeadMesh = new(DogMeshes.Head);
    private static readonly Lazy<Mesh> JawMesh = new(DogMeshes.Jaw);
    private static readonly Lazy<Mesh> UpperTeethMesh = new(DogMeshes.UpperTeeth);
    private static readonly Lazy<Mesh> LowerTeethMesh = new(DogMeshes.LowerTeeth);
    private static readonly Lazy<Mesh> UpperLegMesh = new(() => DogMeshes.Leg(UpperLeg, 0.065f));
    private static readonly Lazy<Mesh> LowerLegMesh = new(() => DogMeshes.Leg(LowerLeg, 0.04f));
    private static readonly Lazy<Mesh> PawMesh = new(DogMeshes.Paw);
    private static readonly Lazy<Mesh> ClawMesh = new(DogMeshes.Claws);
    private static readonly Lazy<Mesh> TailMesh = new(DogMeshes.Tail);
    private static readonly Lazy<Mesh> EyeMesh = new(() => Mesh.Sphere(0.018f, 8, 6));

    /// <summary>Hips and shoulders (left front, right front, left hind, right hind), each with its knee.</summary>
    private readonly (Transform Hip, Transform Knee, float Phase, bool Front)[] _legs;
    private readonly Transform _body;
    private readonly Transform _tail;

    private DogModel(Transform body, Transform head, Transform jaw, Transform tail, (Transform, Transform, float, bool)[] legs,
        Transform eyes, Transform face, Animator animator, Camera enemyCamera)
    {
        _body = body;
        Head = head;
        Jaw = jaw;
        _tail = tail;
        _legs = legs;
        Eyes = eyes;
        Face = face;
        Animator = animator;
        EnemyCamera = enemyCamera;
    }

    public Transform Head { get; }
    public Transform Jaw { get; }
    public Transform Eyes { get; }
    public Transform Face { get; }
    public Animator Animator { get; }
    public Camera EnemyCamera { get; }

    /// <summary>How far the jaw is open now, in degrees; the animation sets it, the snarl adds to it.</summary>
    public float JawDegrees { get; private set; }

    public static DogModel Build(GameObject root)
    {
        var scene = root.Scene;
        var fur = new Material("DogFur") { Color = new Color(0.16f, 0.14f, 0.13f), Emission = new Color(0.035f, 0.03f, 0.03f), RenderType = "Hot" };
        var bone = new Material("DogTeeth") { Color = new Color(0.95f, 0.92f, 0.8f), Emission = new Color(0.3f, 0.28f, 0.22f), RenderType = "Hot" };
        var ember = new Material("DogEyes") { Color = new Color(0.9f, 0.55f, 0.05f), Emission = new Color(1f, 0.62f, 0.08f) };

        var model = Part(scene, "Model", root.Transform, Vector3.Zero);
        var body = Part(scene, "Body", model, BodyPivot, BodyMesh.Value, fur);
        var head = Part(scene, "Head", body, HeadPivot, HeadMesh.Value, fur);
        Part(scene, "UpperTeeth", head, Vector3.Zero, UpperTeethMesh.Value, bone);
        var jaw = Part(scene, "Jaw", head, JawHinge, JawMesh.Value, fur);
        Part(scene, "LowerTeeth", jaw, Vector3.Zero, LowerTeethMesh.Value, bone);
        foreach (float side in new[] { -1f, 1f })
        {
            // Narrowed and slanted: a glare, not a pet's round eyes.
            var eye = Part(scene, "Eye", head, new Vector3(side * 0.062f, 0.07f, -0.21f), EyeMesh.Value, ember);
            eye.LocalScale = new Vector3(1.3f, 0.6f, 1f);
            eye.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, side * 18f));
        }

        var legs = new (Transform, Transform, float, bool)[4];
        int k = 0;
        foreach (bool front in new[] { true, false })
            foreach (float side in new[] { -1f, 1f })
            {
                var at = new Vector3(side * 0.14f, -0.02f, front ? -0.32f : 0.38f);
                var hip = Part(scene, front ? "Shoulder" : "Hip", body, at, UpperLegMesh.Value, fur);
                var knee = Part(scene, "Knee", hip, new Vector3(0, -UpperLeg, 0), LowerLegMesh.Value, fur);
                var paw = Part(scene, "Paw", knee, new Vector3(0, -LowerLeg - 0.03f, 0), PawMesh.Value, fur);
                Part(scene, "Claws", paw, Vector3.Zero, ClawMesh.Value, bone);
                // Diagonal pairs move together in a walk; the gallop below puts the pairs front and back.
                legs[k++] = (hip, knee, (front ? 0f : 0.5f) + (side > 0 ? 0.5f : 0f), front);
            }
        var tail = Part(scene, "Tail", body, TailRoot, TailMesh.Value, fur);

        var eyes = Part(scene, "Eyes", head, new Vector3(0, 0.07f, -0.24f));
        var face = Part(scene, "FaceZoomPoint", head, new Vector3(0, 0.02f, -0.3f));
        var camGo = scene.CreateObject("EnemyCamera", eyes);
        var cam = camGo.AddComponent<Camera>();
        cam.CullingMask = Layers.Everything & ~Layers.Mask(Layers.Enemy);
        cam.Depth = 5;
        cam.FieldOfView = 80f;
        cam.Enabled = false;
        camGo.AddComponent<EnemyCameraSettings>().cam = cam;

        var animator = root.AddComponent<Animator>();
        var dog = new DogModel(body, head, jaw, tail, legs, eyes, face, animator, cam);
        dog.WireAnimator();
        return dog;
    }

    private void WireAnimator()
    {
        var a = Animator;
        a.AddState("idle", IdleSeconds, t => Pose(t, stride: 0f, gallop: false, bob: 0.01f, jaw: 6f + 4f * Wave(t * 2f), tailSway: 6f), loop: true);
        a.AddState("walk", WalkSeconds, t => Pose(t, stride: 22f, gallop: false, bob: 0.02f, jaw: 10f, tailSway: 14f), loop: true);
        a.AddState("run", RunSeconds, t => Pose(t, stride: 42f, gallop: true, bob: 0.06f, jaw: 24f, tailSway: 8f), loop: true);
        a.AddState("attack", 0.3f, t => Pose(t, stride: 0f, gallop: false, bob: 0f, jaw: 10f + 38f * t, tailSway: 0f, lunge: t)).Then("maul");
        a.AddState("maul", 0.25f, t => Pose(t, stride: 0f, gallop: false, bob: 0.015f, jaw: 30f + 18f * Wave(t), tailSway: 0f, lunge: 1f), loop: true);
        a.AddState("eat", EatSeconds, t => Pose(t, stride: 0f, gallop: false, bob: 0.01f, jaw: 22f * Wave(t), tailSway: 20f, stoop: 1f), loop: true);
        foreach (var trigger in new[] { "idle", "walk", "run", "attack", "eat" }) a.AddAnyStateTransition(trigger, trigger);
        a.Play("idle");
    }

    /// <summary>
    /// One pose at time <paramref name="t"/> of a cycle: legs swung by <paramref name="stride"/> degrees
    /// (diagonal pairs in a walk, front and hind pairs in a gallop), the body bobbing and pitching, the
    /// tail swaying, the jaw open by <paramref name="jaw"/> degrees, the head lowered to the floor by
    /// <paramref name="stoop"/> and the body thrown forward by <paramref name="lunge"/>.
    /// </summary>
    private void Pose(float t, float stride, bool gallop, float bob, float jaw, float tailSway, float lunge = 0f, float stoop = 0f)
    {
        float phase = t * MathF.Tau;
        foreach (var (hip, knee, legPhase, front) in _legs)
        {
            float p = gallop ? phase + (front ? 0f : MathF.PI) + (legPhase % 0.5f) * 0.6f : phase + legPhase * MathF.Tau;
            float swing = stride * MathF.Sin(p);
            // The knee folds as the leg comes forward, so the paw clears the floor.
            float fold = stride * 0.9f * MathF.Max(0f, MathF.Cos(p));
            hip.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(swing - 8f * lunge, 0, 0));
            knee.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(front ? -fold : fold, 0, 0));
        }
        float rise = bob * MathF.Abs(MathF.Sin(phase)) - 0.12f * stoop - 0.06f * lunge;
        float pitch = (gallop ? 5f * MathF.Sin(phase) : 0f) + 12f * stoop + 6f * lunge;
        _body.LocalPosition = BodyPivot + new Vector3(0, rise, -0.15f * lunge);
        _body.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-pitch, 0, 0));
        _tail.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-10f + 6f * MathF.Sin(phase * 2f), tailSway * MathF.Sin(phase), 0));
        JawDegrees = jaw;
        Jaw.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-jaw, 0, 0));
        Stoop = stoop;
    }

    /// <summary>How far the head is bowed to the floor (1 while eating); the head turn keeps it.</summary>
    public float Stoop { get; private set; }

    private static float Wave(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);

    private static Transform Part(Scene scene, string name, Transform parent, Vector3 at, Mesh? mesh = null, Material? material = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = Layers.Enemy;
        go.Transform.LocalPosition = at;
        if (mesh != null)
        {
            go.AddComponent<MeshFilter>().Mesh = mesh;
            go.AddComponent<MeshRenderer>().Material = material!;
        }
        return go.Transform;
    }
}
