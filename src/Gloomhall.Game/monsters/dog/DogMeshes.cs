using System.Numerics;
using Gloomhall.Engine;
using Swatch = Gloomhall.Game.RozuviAtlas.Swatch;

namespace Gloomhall.Game;

/// <summary>
/// Good Boy's rigid pieces, in metres, each about its own pivot: a deep-chested, starved body with a
/// ridge of hackles, a long skull with pricked ears and a snarling muzzle, the lower jaw, a leg
/// segment and the tail. Teeth and claws are separate meshes so they can wear bone white.
/// </summary>
internal static class DogMeshes
{
    private const int Segments = 14;
    private const int Rings = 10;

    /// <summary>Chest, ribcage, hips and neck, the dog's head end towards −Z; the body's pivot is between the shoulders and the hips.</summary>
    public static Mesh Body()
    {
        var b = new RozuviMeshBuilder();
        Ellipsoid(b, new Vector3(0, 0.02f, -0.3f), new Vector3(0.23f, 0.27f, 0.3f));
        Ellipsoid(b, new Vector3(0, 0.04f, 0.02f), new Vector3(0.19f, 0.21f, 0.34f));
        Ellipsoid(b, new Vector3(0, 0.05f, 0.36f), new Vector3(0.18f, 0.19f, 0.2f));
        // The neck rises forward to the head's pivot.
        Ellipsoid(b, new Vector3(0, 0.2f, -0.52f), new Vector3(0.13f, 0.2f, 0.15f));
        // Hackles raised along the spine.
        for (int i = 0; i < 11; i++)
        {
            float z = -0.55f + i * 0.09f;
            float h = 0.05f + 0.04f * RozuviNoise.Hash(i, 41);
            var root = new Vector3(0.02f * (RozuviNoise.Hash(i, 42) - 0.5f), 0.25f - 0.02f * MathF.Abs(z + 0.2f), z);
            b.Spike(root, new Vector3(0, h, 0.03f), new Vector3(0, 0, 0.01f), 0.05f, Swatch.Strand);
        }
        return b.ToMesh("DogBody");
    }

    /// <summary>Skull, muzzle and ears about the head's pivot (where the neck joins), looking along −Z.</summary>
    public static Mesh Head()
    {
        var b = new RozuviMeshBuilder();
        Ellipsoid(b, new Vector3(0, 0.04f, -0.08f), new Vector3(0.14f, 0.13f, 0.16f));
        Ellipsoid(b, new Vector3(0, -0.005f, -0.29f), new Vector3(0.072f, 0.068f, 0.18f));
        // Brow ridges over the eyes, so the eyes sit deep.
        foreach (float side in new[] { -1f, 1f })
        {
            Ellipsoid(b, new Vector3(side * 0.065f, 0.1f, -0.19f), new Vector3(0.05f, 0.03f, 0.05f));
            b.Spike(new Vector3(side * 0.08f, 0.12f, -0.01f), new Vector3(side * 0.04f, 0.14f, 0.05f), new Vector3(side * 0.01f, 0, 0.02f), 0.07f, Swatch.Strand);
        }
        // The nose.
        Ellipsoid(b, new Vector3(0, 0.03f, -0.46f), new Vector3(0.035f, 0.028f, 0.025f));
        return b.ToMesh("DogHead");
    }

    /// <summary>The lower jaw about its hinge under the ears, shut.</summary>
    public static Mesh Jaw()
    {
        var b = new RozuviMeshBuilder();
        Ellipsoid(b, new Vector3(0, -0.02f, -0.17f), new Vector3(0.06f, 0.035f, 0.17f));
        return b.ToMesh("DogJaw");
    }

    /// <summary>Upper teeth and fangs along the muzzle's rim, in the head's space.</summary>
    public static Mesh UpperTeeth() => Teeth(-0.055f, -1f, 0.06f);

    /// <summary>Lower teeth along the jaw's rim, in the jaw's space.</summary>
    public static Mesh LowerTeeth() => Teeth(0.005f, 1f, 0.045f);

    private static Mesh Teeth(float y, float up, float fangLength)
    {
        var b = new RozuviMeshBuilder();
        for (int i = 0; i < 7; i++)
        {
            float z = -0.44f + i * 0.045f;
            foreach (float side in new[] { -1f, 1f })
            {
                bool fang = i == 1;
                float length = fang ? fangLength : 0.018f + 0.012f * RozuviNoise.Hash(i, side > 0 ? 51 : 52);
                b.Spike(new Vector3(side * 0.055f * (0.6f + 0.4f * i / 6f), y, z), new Vector3(0, up * length, 0), new Vector3(0, 0, -0.004f), fang ? 0.018f : 0.011f, Swatch.Teeth);
            }
        }
        return b.ToMesh("DogTeeth");
    }

    /// <summary>A leg segment hanging from its joint down −Y, thick at the joint.</summary>
    public static Mesh Leg(float length, float thickness)
    {
        var b = new RozuviMeshBuilder();
        Ellipsoid(b, new Vector3(0, -length * 0.5f, 0), new Vector3(thickness, length * 0.55f, thickness * 1.1f));
        return b.ToMesh("DogLeg");
    }

    /// <summary>A paw at the end of the lower leg, with four claws.</summary>
    public static Mesh Paw()
    {
        var b = new RozuviMeshBuilder();
        Ellipsoid(b, new Vector3(0, 0.025f, -0.03f), new Vector3(0.05f, 0.03f, 0.07f));
        return b.ToMesh("DogPaw");
    }

    public static Mesh Claws()
    {
        var b = new RozuviMeshBuilder();
        for (int i = 0; i < 4; i++)
            b.Spike(new Vector3(-0.03f + i * 0.02f, 0.02f, -0.09f), new Vector3(0, -0.02f, -0.035f), Vector3.Zero, 0.01f, Swatch.Teeth);
        return b.ToMesh("DogClaws");
    }

    /// <summary>The tail from its root backwards along +Z, thinning to a point and hanging a little.</summary>
    public static Mesh Tail()
    {
        var b = new RozuviMeshBuilder();
        b.Spike(Vector3.Zero, new Vector3(0, -0.12f, 0.45f), new Vector3(0, -0.06f, 0), 0.08f, Swatch.Strand);
        return b.ToMesh("DogTail");
    }

    private static void Ellipsoid(RozuviMeshBuilder b, Vector3 centre, Vector3 radii)
    {
        int first = b.Grid(Segments, Rings, (c, r) =>
        {
            float u = (float)c / Segments, v = (float)r / Rings;
            float theta = u * MathF.Tau, phi = v * MathF.PI;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            return (centre + n * radii, new Vector2(u, v));
        });
        for (int r = 0; r <= Rings; r++) b.Weld(first + r * (Segments + 1), Segments + 1);
        b.Weld(first, Segments + 1);
        b.Weld(first + Rings * (Segments + 1), Segments + 1);
    }
}
