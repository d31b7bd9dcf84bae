using System.Numerics;
using Gloomhall.Engine;
using Region = Gloomhall.Game.CharlieAtlas.Region;

namespace Gloomhall.Game;

/// <summary>
/// Charlie's meshes, all facing −z: the head, the hair that hangs from it to the waist and over the
/// face, the nightgown that tatters into rags above the floor, and a long arm with longer fingers.
/// </summary>
internal static class CharlieMeshes
{
    public const float NeckHeight = 1.47f;
    public const float ShoulderHeight = 1.38f;
    public const float ShoulderHalfWidth = 0.185f;
    public const float ArmLength = 0.64f;
    private const int HeadColumns = 48;
    private const int HeadRows = 36;
    private const int GownColumns = 44;
    private const int GownRows = 26;
    private const int BackStrands = 46;
    private const int FrontStrands = 12;
    private const int Fingers = 4;

    public static Mesh Head()
    {
        var b = new RozuviMeshBuilder();
        b.Grid(HeadColumns, HeadRows, (c, r) =>
        {
            float u = (float)c / HeadColumns, v = 1f - (float)r / HeadRows;
            return (CharlieShape.Point(CharlieShape.Direction(u, v)), CharlieAtlas.In(Region.Face, u, v));
        });
        for (int r = 0; r <= HeadRows; r++) b.Weld(r * (HeadColumns + 1), HeadColumns + 1);
        return b.ToMesh("CharlieHead");
    }

    /// <summary>Strands in head space: a curtain down the back, and a few falling in front past the cheeks and across one eye.</summary>
    public static Mesh Hair()
    {
        var b = new RozuviMeshBuilder();
        for (int i = 0; i < BackStrands; i++)
        {
            // Round the back and sides of the crown, from one temple to the other.
            float around = MathF.PI * (0.3f + 1.4f * (i + 0.5f * RozuviNoise.Hash(i, 1)) / BackStrands);
            float up = 0.25f + 0.7f * RozuviNoise.Hash(i, 2);
            var n = Vector3.Normalize(new Vector3(MathF.Sin(around) * (1f - up * 0.5f), up, MathF.Cos(around) * (1f - up * 0.5f) + 0.25f));
            float length = 0.62f + 0.42f * RozuviNoise.Hash(i, 3);
            Strand(b, CharlieShape.Point(n) * 1.04f, n, length, 0.02f + 0.014f * RozuviNoise.Hash(i, 4), i);
        }
        for (int i = 0; i < FrontStrands; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (0.35f + 0.4f * RozuviNoise.Hash(i, 5));
            // One lock falls straight over the left eye, the rest frame the face.
            if (i == 0) x = -0.3f;
            var n = Vector3.Normalize(new Vector3(x, 0.78f, -0.45f));
            float length = 0.42f + 0.3f * RozuviNoise.Hash(i, 6);
            Strand(b, CharlieShape.Point(n) * 1.05f, n, length, 0.016f + 0.01f * RozuviNoise.Hash(i, 7), i + 100);
        }
        return b.ToMesh("CharlieHair");
    }

    private static void Strand(RozuviMeshBuilder b, Vector3 root, Vector3 outward, float length, float width, int seed)
    {
        var spread = new Vector3(outward.X, 0, outward.Z) * 0.09f;
        float sway = (RozuviNoise.Hash(seed, 8) - 0.5f) * 0.06f;
        Tube(b, f => root + spread * MathF.Sqrt(f) + new Vector3(sway * f * f, -length * f, sway * 0.5f * f),
            f => width * (1f - 0.75f * f), 3, 8, 0.35f, Region.Hair, seed * 0.137f % 1f);
    }

    /// <summary>The gown, feet at the origin: shoulders, a narrow chest, the skirt flaring to a hem of rags at uneven heights.</summary>
    public static Mesh Gown()
    {
        var b = new RozuviMeshBuilder();
        b.Grid(GownColumns, GownRows, (c, r) =>
        {
            float u = (float)c / GownColumns, t = (float)r / GownRows;
            float a = MathF.Tau * u;
            int column = c % GownColumns;
            // Every other column a tatter hangs lower: the hem is rags, not a line.
            float hem = 0.1f + 0.4f * RozuviNoise.Hash(column, 40) * (column % 2 == 0 ? 0.45f : 1f);
            float y = NeckHeight + (hem - NeckHeight) * t;
            float radius = GownRadius(t) * (1f + 0.07f * t * MathF.Sin(a * 9f + t * 4f));
            float sideways = ShoulderWidening(t, a);
            float deep = t < 0.5f ? 0.62f + 0.5f * t : 0.87f;
            var p = new Vector3(MathF.Sin(a) * radius * sideways, y, MathF.Cos(a) * radius * deep);
            return (p, CharlieAtlas.In(Region.Gown, u, 1f - t));
        });
        b.Weld(0, 1);
        for (int r = 0; r <= GownRows; r++) b.Weld(r * (GownColumns + 1), GownColumns + 1);
        return b.ToMesh("CharlieGown");
    }

    private static float GownRadius(float t)
    {
        if (t < 0.06f) return 0.05f + 0.12f * t / 0.06f;
        if (t < 0.4f) return 0.17f - 0.04f * (t - 0.06f) / 0.34f;
        return 0.13f + 0.24f * MathF.Pow((t - 0.4f) / 0.6f, 1.4f);
    }

    /// <summary>Wider across at the shoulders, where the arms hang.</summary>
    private static float ShoulderWidening(float t, float a) => 1f + 0.1f * MathF.Max(0, 1f - MathF.Abs(t - 0.08f) / 0.1f) * MathF.Abs(MathF.Sin(a));

    /// <summary>An arm from the shoulder (origin) down, thin as a stick, the hand and its long fingers curling forward.</summary>
    public static Mesh Arm()
    {
        var b = new RozuviMeshBuilder();
        Tube(b, f => new Vector3(0, -ArmLength * f, -0.02f * MathF.Sin(f * MathF.PI)), f => 0.032f - 0.016f * f + 0.006f * MathF.Exp(-MathF.Pow((f - 0.5f) / 0.05f, 2)),
            6, 12, 1f, Region.Arm, 0f);
        var wrist = new Vector3(0, -ArmLength, 0);
        for (int k = 0; k < Fingers; k++)
        {
            float x = (k - (Fingers - 1) / 2f) * 0.013f;
            float length = (k == 1 || k == 2 ? 0.2f : 0.16f) + 0.02f * RozuviNoise.Hash(k, 50);
            var root = wrist + new Vector3(x, -0.05f, -0.005f);
            Tube(b, f => root + new Vector3(x * 0.6f * f, -length * f, -0.09f * f * f * f), f => 0.0075f * (1f - 0.6f * f), 4, 6, 1f, Region.Arm, 0.5f + 0.1f * k);
        }
        // The palm, a flattened knot between wrist and fingers.
        Tube(b, f => wrist + new Vector3(0, -0.055f * f, -0.004f), f => 0.022f * MathF.Sin(MathF.PI * (0.15f + 0.85f * f)), 6, 4, 0.45f, Region.Arm, 0.9f);
        return b.ToMesh("CharlieArm");
    }

    /// <summary>
    /// A tube along <paramref name="centre"/> (f from 0 to 1) of <paramref name="radius"/>, its section
    /// squashed across by <paramref name="flatten"/>; its texture runs down the region's column <paramref name="column"/>.
    /// </summary>
    private static void Tube(RozuviMeshBuilder b, Func<float, Vector3> centre, Func<float, float> radius, int sides, int segments,
        float flatten, Region region, float column)
    {
        int start = b.Grid(sides, segments, (c, r) =>
        {
            float f = (float)r / segments;
            var along = centre(MathF.Min(1f, f + 0.01f)) - centre(MathF.Max(0f, f - 0.01f));
            along = along.LengthSquared() > 1e-12f ? Vector3.Normalize(along) : -Vector3.UnitY;
            var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Z) > 0.9f ? Vector3.UnitY : Vector3.UnitZ));
            var other = Vector3.Cross(side, along);
            float a = MathF.Tau * c / sides, rad = radius(f);
            var p = centre(f) + side * (MathF.Cos(a) * rad) + other * (MathF.Sin(a) * rad * flatten);
            return (p, CharlieAtlas.In(region, column + 0.08f * c / sides, f));
        }, inward: true);
        for (int r = 0; r <= segments; r++) b.Weld(start + r * (sides + 1), sides + 1);
    }
}
