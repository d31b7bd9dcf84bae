using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A wall clock of the School. Its face is split into the lesson's sector and the break's, and its
/// hand goes round once a cycle, back at twelve as each cycle begins, while a second part turns
/// against it.
/// </summary>
public sealed class BreakLessonClock : Component
{
    /// <summary>Steps the face's positions are read in: a twentieth of the dial, three seconds of the cycle.</summary>
    public const float PositionStep = 0.05f;

    /// <summary>The blackout leaves the face at this share of its light.</summary>
    public const float BlackoutShare = 0.45f;

    public MeshFilter? meshFilter;
    public Mesh? mesh;
    public Transform? clockHand;
    public Transform? clockHand2;

    // The face's own light, which the game's shading doubles: a pale break and a dark lesson that
    // both still read on a dim wall.
    public Color breakColor = new(0.42f, 0.39f, 0.3f, 1f);
    public Color lessonColor = new(0.12f, 0.13f, 0.16f, 1f);

    public LessonBreakManager? lessonManager;
    public bool startWithLesson;
    public float currentPhaseToFullCycleRatio;
    public Quaternion startRotation = Quaternion.Identity;
    public Vector3 rotateAround = Vector3.UnitZ;

    protected override void Start()
    {
        lessonManager = LessonBreakManager.Instance;
        if (lessonManager == null) return;
        startWithLesson = lessonManager.startWithLesson;
        currentPhaseToFullCycleRatio = lessonManager.CurrentPhaseToFullCycleRatio;
        mesh = meshFilter?.Mesh;
        if (mesh?.Colors is { } colors)
        {
            var first = startWithLesson ? lessonColor : breakColor;
            var second = startWithLesson ? breakColor : lessonColor;
            var dim = new Color[colors.Length];
            for (int i = 0; i < colors.Length; i++)
            {
                colors[i] = RoundedPosition(colors[i].R) < currentPhaseToFullCycleRatio ? first : second;
                dim[i] = colors[i] * BlackoutShare;
            }
            mesh.Colors = colors;
            mesh.ColorsAlt = dim;
        }
        if (clockHand != null) startRotation = clockHand.LocalRotation;
    }

    protected override void Update()
    {
        if (lessonManager == null || clockHand == null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotateAround), lessonManager.CycleProgress * MathF.Tau);
        clockHand.LocalRotation = startRotation * turn;
        if (clockHand2 != null) clockHand2.LocalRotation = Quaternion.Inverse(clockHand.LocalRotation);
    }

    /// <summary>A position around the face to the nearest step; exactly half-way goes to the even step.</summary>
    public static float RoundedPosition(float position) =>
        MathF.Round(position / PositionStep, MidpointRounding.ToEven) * PositionStep;
}
