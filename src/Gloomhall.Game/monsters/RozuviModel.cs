/*
 * Assembles the head as a small tree under the monster object and animates it in code. Skull, jaw
 * hinge, pupils, eye point and zoom point are all children of "Model", so moving that one
 * transform carries them together. Build creates the parts first and then calls WireAnimator,
 * whose states call Pose to overwrite the head's and the jaw's transforms. The face looks along
 * -Z, and a more negative jaw angle opens the mouth wider.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Rozuvi's body: a stretched, hollow-eyed head floating at head height with a hinged jaw, two
/// ember pupils and a faint sickly glow, bobbing slowly; its animator opens the jaw on "attack".
/// Built once per level; the textures are painted once per process.
/// </summary>
public sealed class RozuviModel
{
    public const float FloatHeight = 1.45f;
    private const float BobHeight = 0.06f;
    private const float IdleSeconds = 3.2f;
    private const float WalkSeconds = 2.2f;
    private const float RunSeconds = 1.2f;
    private const float AttackOpenSeconds = 0.35f;
    private const float AttackJawDegrees = -52f;
    private const float RestJawDegrees = -3f;
    /// <summary>
    /// Applied to the skull alone, not to "Model", so the jaw, pupils and points are placed in
    /// unscaled units. On a mesh of radius 0.5 it gives a head roughly 0.44 wide, 0.58 tall and
    /// 0.46 deep.
    /// </summary>
    private static readonly Vector3 HeadScale = new(0.44f, 0.58f, 0.46f);
    private static readonly Vector3 JawHinge = new(0, -0.12f, 0.08f);
    private static readonly Lazy<Texture2D> HeadTexture = new(RozuviFacePainter.PaintHead);
    private static readonly Lazy<Texture2D> JawTexture = new(RozuviFacePainter.PaintJaw);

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

        var skull = scene.CreateObject("Skull", head.Transform);
        skull.Layer = Layers.Enemy;
        skull.Transform.LocalScale = HeadScale;
        AddMesh(skull, SkullMesh(), Skin("RozuviSkin", HeadTexture.Value));

        var pivot = scene.CreateObject("Jaw", head.Transform);
        pivot.Layer = Layers.Enemy;
        pivot.Transform.LocalPosition = JawHinge;
        pivot.AddComponent<ForceRozuviJawToShut>();
        var jaw = scene.CreateObject("JawMesh", pivot.Transform);
        jaw.Layer = Layers.Enemy;
        // The pivot turns by JawRest, so the mesh's place and rotation are turned back by its
        // inverse first. The two cancel, and at a jaw angle of 0 the mesh sits upright at (0,
        // -0.11, -0.2) from the hinge, which is (0, -0.23, -0.12) in the head.
        var unshut = Quaternion.Inverse(JawRest);
        jaw.Transform.LocalPosition = Vector3.Transform(new Vector3(0, -0.11f, -0.2f), unshut);
        jaw.Transform.LocalRotation = unshut;
        pivot.Transform.LocalRotation = JawRest;
        jaw.Transform.LocalScale = new Vector3(0.34f, 0.15f, 0.3f);
        AddMesh(jaw, Mesh.Sphere(0.5f, 24, 12), Skin("RozuviJaw", JawTexture.Value));

        var ember = new Material("RozuviEmber") { Color = new Color(0.5f, 0.02f, 0.02f), Emission = new Color(1f, 0.12f, 0.04f) };
        foreach (float side in new[] { -1f, 1f })
        {
            var pupil = scene.CreateObject("Pupil", head.Transform);
            pupil.Layer = Layers.Enemy;
            pupil.Transform.LocalPosition = new Vector3(side * 0.092f, 0.09f, -0.165f);
            AddMesh(pupil, Mesh.Sphere(0.014f, 8, 6), ember);
        }

        var eyes = scene.CreateObject("Eyes", head.Transform);
        // The skull reaches 0.23 deep at most, so z = -0.26 puts the eye point, and the camera on
        // it, in front of the surface rather than inside the head.
        eyes.Transform.LocalPosition = new Vector3(0, 0.09f, -0.26f);
        var face = scene.CreateObject("FaceZoomPoint", head.Transform);
        face.Transform.LocalPosition = new Vector3(0, 0f, -0.24f);

        var camGo = scene.CreateObject("EnemyCamera", eyes.Transform);
        var cam = camGo.AddComponent<Camera>();
        // Every drawn part above is on the Enemy layer, so this mask keeps the head out of its own
        // view.
        cam.CullingMask = Layers.Everything & ~Layers.Mask(Layers.Enemy);
        cam.Depth = 5;
        cam.FieldOfView = 75f;
        cam.Enabled = false;
        camGo.AddComponent<EnemyCameraSettings>().cam = cam;

        var animator = root.AddComponent<Animator>();
        var model = new RozuviModel(head.Transform, pivot.Transform, eyes.Transform, face.Transform, animator, cam);
        model.WireAnimator();
        return model;
    }

    private void WireAnimator()
    {
        var a = Animator;
        // The curves take t as running from 0 to 1 over a state. Whole multiples inside Wave bring
        // the jaw back to its starting angle at t = 1, so a loop has no jump; idle swings it
        // between -3° and -7°, run between -3° and -17°.
        a.AddState("idle", IdleSeconds, t => Pose(t, 1f, RestJawDegrees - 4f * Wave(t * 2f)), loop: true);
        a.AddState("walk", WalkSeconds, t => Pose(t, 1.2f, RestJawDegrees - 6f * Wave(t * 3f)), loop: true);
        a.AddState("run", RunSeconds, t => Pose(t, 1.5f, RestJawDegrees - 14f * Wave(t * 4f)), loop: true);
        // Opens fast and slows down: halfway through, the jaw is already at -39° of its -52°. It
        // ends where scream begins, so the change of state does not jerk the jaw.
        a.AddState("attack", AttackOpenSeconds, t => Pose(t, 0.2f, AttackJawDegrees * EaseOut(t))).Then("scream");
        // Trembles 5° either way around the open angle, six times per pass.
        a.AddState("scream", 0.5f, t => Pose(t, 0.15f, AttackJawDegrees + 5f * MathF.Sin(t * MathF.Tau * 6f)), loop: true);
        a.AddState("eat", 0.6f, t => Pose(t, 0.5f, -30f * Wave(t)), loop: true);
        // Scream gets no trigger of its own here, as it follows attack.
        foreach (var trigger in new[] { "idle", "walk", "run", "attack", "eat" }) a.AddAnyStateTransition(trigger, trigger);
    }

    /// <summary>Bob and a slow unsettled sway of the head, and the jaw at <paramref name="jawDegrees"/>.</summary>
    private void Pose(float t, float bobScale, float jawDegrees)
    {
        float phase = t * MathF.Tau;
        // Sets the height outright instead of adding to it, so the bob cannot drift, and a local
        // position set elsewhere is overwritten. Idle moves between 1.39 and 1.51.
        Head.LocalPosition = new Vector3(0, FloatHeight + BobHeight * bobScale * MathF.Sin(phase), 0);
        // The half phase tips the head from 0° to 3° and back once per pass, and the 1.3 shift
        // keeps the roll out of step with the bob.
        Head.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(3f * MathF.Sin(phase * 0.5f), 0, 5f * bobScale * MathF.Sin(phase + 1.3f)));
        // JawRest must stay on the right: it then cancels against the mesh's inverse, leaving a
        // pure pitch about the hinge.
        JawPivot.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(jawDegrees, 0, 0)) * JawRest;
    }

    /// <summary>The jaw's pivot carries the rig's shut pose; its mesh child undoes it, so opening is a plain pitch.</summary>
    private static readonly Quaternion JawRest = MathUtil.FromEulerDegrees(ForceRozuviJawToShut.ShutAngles);

    /// <summary>
    /// Runs from 0 up to 1 at t = 0.5 and back to 0 at t = 1, so the jaw moves only to one side of
    /// its rest angle.
    /// </summary>
    private static float Wave(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    private static Material Skin(string name, Texture2D texture) => new(name)
    {
        Texture = texture,
        Color = Color.White,
        Emission = new Color(0.11f, 0.12f, 0.09f),
        RenderType = "Hot",
    };

    private static void AddMesh(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>A sphere with sunken sockets and hollow cheeks, and the chin cut back for the jaw.</summary>
    private static Mesh SkullMesh()
    {
        var mesh = Mesh.Sphere(0.5f, 40, 24);
        var v = mesh.Vertices;
        Span<float> sides = stackalloc float[] { -1f, 1f };
        for (int i = 0; i < v.Length; i++)
        {
            // Only the distance from the centre changes, never the direction, so the sphere's
            // triangles stay valid.
            var n = Vector3.Normalize(v[i]);
            float r = 0.5f;
            foreach (float side in sides)
            {
                var socket = Vector3.Normalize(new Vector3(side * 0.42f, 0.2f, -0.88f));
                float d = Vector3.Dot(n, socket);
                // The dent covers a cone of about 21.6° around the socket's middle and deepens
                // from nothing at the rim to 0.09 at the centre, taking the radius from 0.5 to
                // 0.41. The cheeks work alike, wider and shallower, and the depths add up where
                // the two overlap.
                if (d > 0.93f) r -= 0.09f * (d - 0.93f) / 0.07f;
                var cheek = Vector3.Normalize(new Vector3(side * 0.7f, -0.3f, -0.65f));
                float c = Vector3.Dot(n, cheek);
                if (c > 0.9f) r -= 0.04f * (c - 0.9f) / 0.1f;
            }
            // Pulls the lower front in from 0.5 to 0.43 to make room for the jaw mesh.
            if (n.Y < -0.35f && n.Z < 0) r *= 0.86f;
            // Raises the crown, up to a radius of 0.54 at the very top.
            if (n.Y > 0.2f) r *= 1f + 0.08f * n.Y;
            v[i] = n * r;
        }
        mesh.Vertices = v;
        // Both must follow the new vertices: the old normals would light the dents like a smooth
        // ball, and the crown now rises above the sphere's bounds.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
