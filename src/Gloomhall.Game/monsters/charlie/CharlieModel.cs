using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Charlie's body: a tall, starved girl in a soiled nightgown, floating a hand's breadth off the
/// floor, her black hair hanging to the waist and over one eye; a long grey face with sockets of
/// black lit by two cold pinpricks and a mouth hanging open too wide; arms like sticks ending in
/// long black fingers that rise to reach for the player in a catch. Every surface is drawn with the
/// ghost's shader, so the whole of her fades together. The meshes and texture are made once per process.
/// </summary>
public sealed class CharlieModel : IMonsterBody
{
    public const float ChestHeight = 1.15f;
    public const float HeadHeight = 1.6f;
    private const float FloatHeight = 0.06f;
    private const float BobHeight = 0.035f;
    private const float IdleSeconds = 4.2f;
    private const float WalkSeconds = 3f;
    private const float ReachSeconds = 0.45f;
    private const float ReachDegrees = -78f;
    private const float PupilRadius = 0.006f;
    private static readonly Lazy<Texture2D> SkinTexture = new(CharliePainter.Paint);
    private static readonly Lazy<Mesh> HeadMesh = new(CharlieMeshes.Head);
    private static readonly Lazy<Mesh> HairMesh = new(CharlieMeshes.Hair);
    private static readonly Lazy<Mesh> GownMesh = new(CharlieMeshes.Gown);
    private static readonly Lazy<Mesh> ArmMesh = new(CharlieMeshes.Arm);
    private static readonly Lazy<Mesh> PupilMesh = new(() => Mesh.Sphere(PupilRadius, 8, 6));

    private readonly Transform _body;
    private readonly Transform _head;
    private readonly Transform _leftArm;
    private readonly Transform _rightArm;

    private CharlieModel(Transform body, Transform head, Transform leftArm, Transform rightArm, Transform eyes, Transform face, Animator animator, Camera enemyCamera)
    {
        _body = body;
        _head = head;
        _leftArm = leftArm;
        _rightArm = rightArm;
        Eyes = eyes;
        Face = face;
        Animator = animator;
        EnemyCamera = enemyCamera;
    }

    public Animator Animator { get; }
    public Transform Eyes { get; }
    public Transform Face { get; }
    public Camera EnemyCamera { get; }
    public Transform Head => _head;

    /// <summary>Builds the ghost under <paramref name="root"/> (the monster object, its origin on the floor).</summary>
    public static CharlieModel Build(GameObject root)
    {
        var scene = root.Scene;
        var skin = GhostMaterial("CharlieSkin", SkinTexture.Value, new Color(0.05f, 0.065f, 0.08f));
        var body = Part(scene, "Model", root.Transform, new Vector3(0, FloatHeight, 0));
        MonsterModelParts.AddMesh(Part(scene, "Gown", body, Vector3.Zero).GameObject, GownMesh.Value, skin);

        var head = Part(scene, "Head", body, new Vector3(0, HeadHeight - FloatHeight, 0));
        MonsterModelParts.AddMesh(Part(scene, "Face", head, Vector3.Zero).GameObject, HeadMesh.Value, skin);
        MonsterModelParts.AddMesh(Part(scene, "Hair", head, Vector3.Zero).GameObject, HairMesh.Value, skin);
        var glint = GhostMaterial("CharlieGlint", null, new Color(0.75f, 0.85f, 0.9f));
        foreach (var eye in new[] { CharlieShape.EyeLeft, CharlieShape.EyeRight })
            MonsterModelParts.AddMesh(Part(scene, "Pupil", head, eye).GameObject, PupilMesh.Value, glint);

        var arms = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var arm = Part(scene, "Arm", body, new Vector3(side * CharlieMeshes.ShoulderHalfWidth, CharlieMeshes.ShoulderHeight - FloatHeight, 0.01f));
            MonsterModelParts.AddMesh(Part(scene, "ArmMesh", arm, Vector3.Zero).GameObject, ArmMesh.Value, skin);
            arms[i] = arm;
        }

        var eyes = Part(scene, "Eyes", head, new Vector3(0, CharlieShape.EyeLeft.Y, -0.11f));
        var face = Part(scene, "FaceZoomPoint", head, new Vector3(0, -0.01f, -0.125f));

        var cam = MonsterModelParts.EnemyCamera(eyes);

        var animator = root.AddComponent<Animator>();
        var model = new CharlieModel(body, head, arms[0], arms[1], eyes, face, animator, cam);
        model.WireAnimator();
        return model;
    }

    private void WireAnimator()
    {
        var a = Animator;
        a.AddState("idle", IdleSeconds, t => Pose(t, 1f, 0f), loop: true);
        a.AddState("walk", WalkSeconds, t => Pose(t, 1.3f, 0f), loop: true);
        a.AddState("run", WalkSeconds * 0.6f, t => Pose(t, 1.6f, 0f), loop: true);
        a.AddState("attack", ReachSeconds, t => Pose(t, 0.3f, EaseOut(t))).Then("scream");
        a.AddState("scream", 0.4f, Scream, loop: true);
        a.AddState("eat", IdleSeconds, t => Pose(t, 1f, 0f), loop: true);
        foreach (var trigger in new[] { "idle", "walk", "run", "attack", "eat" }) a.AddAnyStateTransition(trigger, trigger);
    }

    /// <summary>Floats and sways, the head hanging to one side; <paramref name="reach"/> lifts the arms from hanging (0) to reaching out (1).</summary>
    private void Pose(float t, float drift, float reach)
    {
        float phase = t * MathF.Tau;
        _body.LocalPosition = new Vector3(0, FloatHeight + BobHeight * drift * MathF.Sin(phase), 0);
        _body.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(2f * drift * MathF.Sin(phase * 0.5f), 0, 1.5f * drift * MathF.Sin(phase + 0.7f)));
        float tilt = 14f * (1f - reach) + 4f * MathF.Sin(phase * 0.5f);
        _head.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(8f - 14f * reach, 6f * MathF.Sin(phase * 0.25f), tilt));
        float sway = 5f * drift * MathF.Sin(phase + 1.1f);
        _leftArm.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(ReachDegrees * reach + sway, 0, -4f + 10f * reach));
        _rightArm.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(ReachDegrees * reach - sway, 0, 4f - 10f * reach));
    }

    /// <summary>Arms out, the head jerking in small fits.</summary>
    private void Scream(float t)
    {
        Pose(0.25f, 0.3f, 1f);
        float jerk = RozuviNoise.Hash((int)(t * 12f), 80) - 0.5f;
        _head.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-6f + 6f * jerk, 8f * jerk, 10f * jerk));
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>The ghost's shader draws the material at the opacity Charlie is at, with a cold glow of its own so it shows in the dark.</summary>
    private static Material GhostMaterial(string name, Texture? texture, Color glow) => new(name)
    {
        Shader = Shader.Find(Shader.CharlieName),
        Texture = texture,
        Color = Color.White,
        Emission = glow,
        RenderType = "Transparent",
    };

    private static Transform Part(Scene scene, string name, Transform parent, Vector3 at)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = Layers.Enemy;
        go.Transform.LocalPosition = at;
        return go.Transform;
    }
}
