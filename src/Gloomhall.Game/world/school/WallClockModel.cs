using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The School's wall clock, in the clock's own frame: its back against the wall at z = 0, its dial
/// looking towards -z, the centre of the dial at the origin. Positions around the dial run clockwise,
/// as seen from the front, from 0 at twelve o'clock to 1 back at twelve.
/// </summary>
public static class WallClockModel
{
    public const float DialRadius = 0.17f;
    public const float RimWidth = 0.025f;
    public const float Depth = 0.05f;

    /// <summary>The face lies this far out from the wall, inside the rim's lip.</summary>
    public const float FaceOut = 0.035f;
    public const float HandOut = 0.042f;
    public const float CounterHandOut = 0.046f;

    /// <summary>
    /// The face is cut into this many wedges, one for each step its colours are read in; each wedge
    /// is drawn in a few slices so the dial's edge reads round.
    /// </summary>
    public const int Wedges = 20;
    private const int SlicesPerWedge = 3;

    /// <summary>Turns a model built upright (its axis along +y) to lie along -z, its base at the wall.</summary>
    private static readonly Matrix4x4 OutOfTheWall = Matrix4x4.CreateRotationX(-MathF.PI / 2);

    /// <summary>
    /// The dial: a flat disc whose vertex colours carry, in red, where around the face each wedge
    /// begins. The colours are what the clock reads to paint its sectors.
    /// </summary>
    public static Mesh Face()
    {
        int slices = Wedges * SlicesPerWedge;
        var vertices = new Vector3[slices * 3];
        var colors = new Color[slices * 3];
        var indices = new int[slices * 3];
        for (int i = 0; i < slices; i++)
        {
            float start = Around(i / (float)slices), end = Around((i + 1) / (float)slices);
            int v = i * 3;
            vertices[v] = new Vector3(0, 0, -FaceOut);
            // Clockwise as seen from -z is counter-clockwise as the triangle is wound from there.
            vertices[v + 1] = OnDial(end, DialRadius, FaceOut);
            vertices[v + 2] = OnDial(start, DialRadius, FaceOut);
            var position = new Color((i / SlicesPerWedge) / (float)Wedges, 0, 0);
            colors[v] = colors[v + 1] = colors[v + 2] = position;
            indices[v] = v;
            indices[v + 1] = v + 1;
            indices[v + 2] = v + 2;
        }
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(0.5f + vertices[i].X / (2 * DialRadius), 0.5f + vertices[i].Y / (2 * DialRadius));
        var mesh = new Mesh("ClockFace")
        {
            Vertices = vertices,
            Normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Length).ToArray(),
            UV = uv,
            Colors = colors,
            Indices = indices,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The case: a round rim standing out of the wall, with the hour marks on the dial.</summary>
    public static Mesh Case()
    {
        float outer = DialRadius + RimWidth;
        var rim = ModelParts.Lathe(
        [
            new(outer - 0.01f, 0f), new(outer, 0.006f), new(outer, Depth - 0.008f), new(outer - 0.008f, Depth),
            new(DialRadius + 0.004f, Depth), new(DialRadius, Depth - 0.006f), new(DialRadius, FaceOut - 0.002f),
        ], 40);
        var parts = new ModelParts().Add(rim, ModelSwatch.Ebony, OutOfTheWall);
        for (int hour = 0; hour < 12; hour++)
        {
            bool quarter = hour % 3 == 0;
            float length = quarter ? 0.035f : 0.02f, width = quarter ? 0.012f : 0.007f;
            float r = DialRadius - 0.012f - length * 0.5f;
            float angle = Around(hour / 12f);
            var place = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(OnDial(angle, r, FaceOut + 0.002f));
            // Metal marks and a brass hand read on the dark lesson and on the pale break alike.
            parts.Add(Mesh.Box(new Vector3(width, length, 0.004f)), ModelSwatch.Steel, place);
        }
        return parts.Build("ClockCase");
    }

    /// <summary>The hand, pointing at twelve from the centre, with a short tail and a cap over its pivot.</summary>
    public static Mesh Hand()
    {
        float length = DialRadius * 0.82f, tail = DialRadius * 0.2f;
        return new ModelParts()
            .Box(new Vector3(0.01f, length + tail, 0.004f), new Vector3(0, (length - tail) * 0.5f, 0), ModelSwatch.Brass)
            .Box(new Vector3(0.02f, 0.03f, 0.004f), new Vector3(0, length - 0.035f, 0), ModelSwatch.Brass)
            .Add(Mesh.Cylinder(0.012f, 0.008f, 12), ModelSwatch.Brass, OutOfTheWall)
            .Build("ClockHand");
    }

    /// <summary>The part that turns against the hand: a thin dark needle over the hand's cap.</summary>
    public static Mesh CounterHand()
    {
        float length = DialRadius * 0.5f;
        return new ModelParts()
            .Box(new Vector3(0.004f, length, 0.003f), new Vector3(0, length * 0.5f - 0.01f, 0), ModelSwatch.Iron)
            .Build("ClockCounterHand");
    }

    /// <summary>The angle about +z, in radians, of a position around the dial (clockwise from twelve as seen from the front).</summary>
    public static float Around(float position) => position * MathF.Tau;

    /// <summary>A point of the dial at <paramref name="angle"/> (see <see cref="Around"/>), <paramref name="radius"/> from the centre.</summary>
    public static Vector3 OnDial(float angle, float radius, float outOfTheWall) =>
        new(-MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, -outOfTheWall);
}
