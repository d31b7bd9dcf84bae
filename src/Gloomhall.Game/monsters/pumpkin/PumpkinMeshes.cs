using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The shapes of a pumpkin, for the one that runs and the carved ones that dress the halls: a ribbed shell, a stalk, a carved face.</summary>
public static class PumpkinMeshes
{
    private const int Ribs = 8;
    private const int Segments = 32;
    private const int ProfileSteps = 12;

    /// <summary>A pumpkin's shell of the given radius, a little flattened, its ribs pressed in, centred on the origin.</summary>
    public static Mesh Shell(float radius)
    {
        var profile = new Vector2[ProfileSteps + 1];
        for (int i = 0; i <= ProfileSteps; i++)
        {
            float a = MathF.PI * i / ProfileSteps;
            profile[i] = new Vector2(radius * MathF.Sin(a), -0.8f * radius * MathF.Cos(a));
        }
        // The grooves between ribs: |cos| dips sharply between lobes, as on a real pumpkin.
        var mesh = ModelParts.Lathe(profile, Segments, (theta, _) => 0.9f + 0.1f * MathF.Abs(MathF.Cos(theta * Ribs / 2f)));
        mesh.Name = "PumpkinShell";
        return mesh;
    }

    /// <summary>The stalk, standing on the origin.</summary>
    public static Mesh Stalk(float radius)
    {
        var mesh = Mesh.Cylinder(radius * 0.09f, radius * 0.35f, 6);
        Move(mesh, new Vector3(0, radius * 0.175f, 0));
        return mesh;
    }

    /// <summary>
    /// The carved face, facing −z, just proud of a shell of the given radius: two slanted eyes, a nose
    /// and a wide mouth with teeth, each a flat plate the candle's light shines through.
    /// </summary>
    public static Mesh Face(float radius)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        float front = -0.93f * radius;
        void Plate(Vector3 size, Vector3 at, float roll)
        {
            var place = Matrix4x4.CreateRotationZ(roll * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(at);
            parts.Add((Mesh.Box(size), place));
        }
        float eye = radius * 0.26f;
        foreach (float side in new[] { -1f, 1f })
            Plate(new Vector3(eye, eye * 0.7f, radius * 0.08f), new Vector3(side * radius * 0.33f, radius * 0.22f, front + radius * 0.1f), side * -25f);
        Plate(new Vector3(radius * 0.1f, radius * 0.12f, radius * 0.08f), new Vector3(0, radius * 0.02f, front - radius * 0.02f), 45f);
        float mouthY = -radius * 0.24f;
        Plate(new Vector3(radius * 0.8f, radius * 0.16f, radius * 0.08f), new Vector3(0, mouthY, front + radius * 0.05f), 0f);
        foreach (float x in new[] { -0.22f, 0.22f })
            Plate(new Vector3(radius * 0.14f, radius * 0.1f, radius * 0.08f), new Vector3(x * radius, mouthY + radius * 0.1f, front + radius * 0.03f), 45f);
        return MeshMerger.Merge(parts, "PumpkinFace");
    }

    /// <summary>A limb hanging down from the origin, so it swings about its top.</summary>
    public static Mesh Limb(float length, float radius)
    {
        var mesh = Mesh.Cylinder(radius, length, 6);
        Move(mesh, new Vector3(0, -length * 0.5f, 0));
        return mesh;
    }

    private static void Move(Mesh mesh, Vector3 by)
    {
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++) v[i] += by;
        mesh.Vertices = v;
        mesh.RecalculateBounds();
    }
}
