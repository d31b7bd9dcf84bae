using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Rozuvi's body: a severed, skull-like head floating at head height, with deep sockets lit by two
/// ember pupils, a hinged jaw full of long teeth and strands hanging from the torn neck, bobbing
/// slowly; its animator opens the jaw on "attack". Built once per level; the meshes and the skin
/// texture are made once per process and shared. Four draws: skull, jaw, two pupils.
/// </summary>
public sealed class RozuviModel : IMonsterBody
{
    public const float FloatHeight = 1.45f;
    private const float BobHeight = 0.06f;
    private const float IdleSeconds = 3.2f;
    private const float WalkSeconds = 2.2f;
    private const float RunSeconds = 1.2f;
    private const float AttackOpenSeconds = 0.35f;
    private const float AttackJawDegrees = -52f;
    private const float RestJawDegrees = -3f;
    /// <summary>The shape is modelled at a person's skull size; the monster is a little larger than life.</summary>
    private const float HeadSize = 1.15f;
    private const float PupilRadius = 0.012f;
    private const float PupilLift = 0.016f;
    private static readonly Lazy<Texture2D> SkinTexture = new(RozuviFacePainter.Paint);
    private static readonly Lazy<Mesh> SkullMesh = new(RozuviMeshes.Skull);
    private static readonly Lazy<Mesh> JawMesh = new(RozuviMeshes.Jaw);
    private static readonly Lazy<Mesh> PupilMesh = new(() => Mesh.Sphere(PupilRadius, 10, 8));

    private RozuviModel(Transform head, Transform jawPivot, Transform eyes, Transform face, Animator animator, Camera enemyCamera)
    {
        Head = head;
        JawPivot = jawPivot;
        Eyes = eyes;
        Face = face;
        Animator = animator;
        EnemyCamera = enemyCamera;
    }

    public Transform Head { get; }
    public Transform JawPivot { get; }
    /// <summary>Where the monster sees from.</summary>
    public Transform Eyes { get; }
    /// <summary>The point the player's camera is turned to in a catch.</summary>
    public Transform Face { get; }
    public Animator Animator { get; }
    public Camera EnemyCamera { get; }

    /// <summary>Builds the head under <paramref name="root"/> (the monster object, standing on the floor).</summary>
    public static RozuviModel Build(GameObject root)
    {
        var scene = root.Scene;
        var head = scene.CreateObject("Model", root.Transform);
        head.Layer = Layers.Enemy;
        head.Transform.LocalPosition = new Vector3(0, FloatHeight, 0);
        head.Transform.LocalScale = new Vector3(HeadSize);

        var skin = Skin();
        var skull = scene.CreateObject("Skull", head.Transform);
        skull.Layer = Layers.Enemy;
        MonsterModelParts.AddMesh(skull, SkullMesh.Value, skin);

        var pivot = scene.CreateObject("Jaw", head.Transform);
        pivot.Layer = Layers.Enemy;
        pivot.Transform.LocalPosition = RozuviSkullShape.Hinge;
        pivot.AddComponent<ForceRozuviJawToShut>();
        var jaw = scene.CreateObject("JawMesh", pivot.Transform);
        jaw.Layer = Layers.Enemy;
        jaw.Transform.LocalRotation = Quaternion.Inverse(JawRest);
        pivot.Transform.LocalRotation = JawRest;
        MonsterModelParts.AddMesh(jaw, JawMesh.Value, skin);

        var ember = new Material("RozuviEmber") { Color = new Color(0.6f, 0.05f, 0.02f), Emission = new Color(1f, 0.22f, 0.05f) };
        foreach (float side in new[] { -1f, 1f })
        {
            var pupil = scene.CreateObject("Pupil", head.Transform);
            pupil.Layer = Layers.Enemy;
            var socket = RozuviSkullShape.SocketDirection(side);
            pupil.Transform.LocalPosition = RozuviSkullShape.SkullPoint(socket) + socket * PupilLift;
            MonsterModelParts.AddMesh(pupil, PupilMesh.Value, ember);
        }

        var eyes = scene.CreateObject("Eyes", head.Transform);
        eyes.Transform.LocalPosition = new Vector3(0, 0.05f, -0.23f);
        var face = scene.CreateObject("FaceZoomPoint", head.Transform);
        face.Transform.LocalPosition = new Vector3(0, -0.02f, -0.24f);

        var cam = MonsterModelParts.EnemyCamera(eyes.Transform);

        var animator = root.AddComponent<Animator>();
        var model = new RozuviModel(head.Transform, pivot.Transform, eyes.Transform, face.Transform, animator, cam);
        model.WireAnimator();
        return model;
    }

    private void WireAnimator()
    {
        var a = Animator;
        a.AddState("idle", IdleSeconds, t => Pose(t, 1f, RestJawDegrees - 4f * Wave(t * 2f)), loop: true);
        a.AddState("walk", WalkSeconds, t => Pose(t, 1.2f, RestJawDegrees - 6f * Wave(t * 3f)), loop: true);
        a.AddState("run", RunSeconds, t => Pose(t, 1.5f, RestJawDegrees - 14f * Wave(t * 4f)), loop: true);
        a.AddState("attack", AttackOpenSeconds, t => Pose(t, 0.2f, AttackJawDegrees * EaseOut(t))).Then("scream");
        a.AddState("scream", 0.5f, t => Pose(t, 0.15f, AttackJawDegrees + 5f * MathF.Sin(t * MathF.Tau * 6f)), loop: true);
        a.AddState("eat", 0.6f, t => Pose(t, 0.5f, -30f * Wave(t)), loop: true);
        foreach (var trigger in new[] { "idle", "walk", "run", "attack", "eat" }) a.AddAnyStateTransition(trigger, trigger);
    }

    /// <summary>Bob and a slow unsettled sway of the head, and the jaw at <paramref name="jawDegrees"/>.</summary>
    private void Pose(float t, float bobScale, float jawDegrees)
    {
        float phase = t * MathF.Tau;
        Head.LocalPosition = new Vector3(0, FloatHeight + BobHeight * bobScale * MathF.Sin(phase), 0);
        Head.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(3f * MathF.Sin(phase * 0.5f), 0, 5f * bobScale * MathF.Sin(phase + 1.3f)));
        JawPivot.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(jawDegrees, 0, 0)) * JawRest;
    }

    /// <summary>The jaw's pivot carries the rig's shut pose; its mesh child undoes it, so opening is a plain pitch.</summary>
    private static readonly Quaternion JawRest = MathUtil.FromEulerDegrees(ForceRozuviJawToShut.ShutAngles);

    private static float Wave(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>One skin for skull and jaw, so the jaw reads as part of the head; the faint glow keeps it a shape in the dark without lifting the sockets and throat out of black.</summary>
    private static Material Skin() => new("RozuviSkin")
    {
        Texture = SkinTexture.Value,
        Color = Color.White,
        Emission = new Color(0.055f, 0.06f, 0.05f),
        RenderType = "Hot",
    };
}
