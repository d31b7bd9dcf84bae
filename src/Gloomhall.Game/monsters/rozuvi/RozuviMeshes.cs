/*
 * Samples the surfaces in RozuviSkullShape over grids, roots spikes on those same surfaces, and
 * merges each result into one mesh through a RozuviMeshBuilder of its own. The jaw curve places
 * both rows of teeth, so a change to that curve moves the upper teeth on the skull too. Unevenness
 * comes from RozuviNoise.Hash of the tooth or strand index and a salt, so a rebuild gives the same
 * shape.
 */
using System.Numerics;
using Gloomhall.Engine;
using Swatch = Gloomhall.Game.RozuviAtlas.Swatch;

namespace Gloomhall.Game;

/// <summary>
/// Rozuvi's two rigid meshes: the skull with its upper teeth and the strands hanging from the neck
/// stump, and the jaw (a thick half-shell: skin outside, throat inside, gums on the rim) with the lower teeth.
/// </summary>
internal static class RozuviMeshes
{
    private const int SkullSegments = 56;
    private const int SkullRings = 40;
    private const int JawColumns = 40;
    private const int JawRows = 16;
    private const int UpperTeeth = 17;
    private const int LowerTeeth = 15;
    private const float UpperTeethSpread = 1.22f;
    private const float LowerTeethSpread = 1.12f;
    private const int Strands = 18;

    /// <summary>The skull in head space.</summary>
    public static Mesh Skull()
    {
        var b = new RozuviMeshBuilder();
        b.Grid(SkullSegments, SkullRings, (c, r) =>
        {
            float u = (float)c / SkullSegments, v = 1f - (float)r / SkullRings;
            return (RozuviSkullShape.SkullPoint(RozuviSkullShape.Direction(u, v)), RozuviAtlas.Skull(u, v));
        });
        // Row starts are counted from vertex 0, so the skull grid must be the builder's first
        // addition. Each row's two ends meet at the seam, and the first and last rows each
        // collapse to a pole.
        for (int r = 0; r <= SkullRings; r++) b.Weld(r * (SkullSegments + 1), SkullSegments + 1);

        for (int i = 0; i < UpperTeeth; i++)
        {
            // Spreads the teeth evenly about the chin: i = 0, 8, 16 give t = -1.22, 0, 1.22.
            float t = UpperTeethSpread * (2f * i / (UpperTeeth - 1) - 1f);
            float h = RozuviNoise.Hash(i, 11);
            bool fang = i == UpperTeeth / 2 - 3 || i == UpperTeeth / 2 + 3;
            // Squaring h favours short teeth; the others reach at most 0.032 + 0.04 + 0.01 =
            // 0.082, so the fangs stay longest.
            float length = fang ? 0.085f : 0.032f + 0.04f * h * h + 0.01f * MathF.Cos(t);
            // The negative inset sets the upper row outside the jaw's skin, while the lower teeth
            // root midway through its thickness.
            var root = RozuviSkullShape.JawPoint(t, 0, -0.008f) + new Vector3(0, 0.016f, 0);
            var inward = Flat(RozuviSkullShape.JawCentre - root);
            var lean = inward * (0.05f + 0.1f * RozuviNoise.Hash(i, 12)) + Sideways(t) * (RozuviNoise.Hash(i, 13) - 0.5f) * 0.3f;
            b.Spike(root, (-Vector3.UnitY + lean) * length, inward * 0.006f, (fang ? 0.017f : 0.011f) + 0.005f * h, Swatch.Teeth);
        }

        for (int i = 0; i < Strands; i++)
        {
            // Stays between 0.08π and about 0.9π, where the sine is positive, so strands hang only
            // from the back half, clear of the mouth.
            float angle = MathF.PI * (0.08f + 0.84f * (i + 0.5f * RozuviNoise.Hash(i, 21)) / Strands);
            float y = -0.8f - 0.12f * RozuviNoise.Hash(i, 22);
            float ring = MathF.Sqrt(1f - y * y);
            var n = new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
            var root = RozuviSkullShape.SkullPoint(n) * 0.96f;
            float length = 0.1f + 0.22f * RozuviNoise.Hash(i, 23);
            var outward = Flat(n);
            var curl = new Vector3(RozuviNoise.Hash(i, 24) - 0.5f, 0, RozuviNoise.Hash(i, 25) - 0.5f) * 0.08f;
            b.Spike(root, (-Vector3.UnitY + outward * 0.35f) * length, curl, 0.01f + 0.012f * RozuviNoise.Hash(i, 26), Swatch.Strand);
        }
        return b.ToMesh("RozuviSkull");
    }

    /// <summary>The jaw, shut, in the space of its hinge.</summary>
    public static Mesh Jaw()
    {
        var hinge = RozuviSkullShape.Hinge;
        float th = RozuviSkullShape.JawThickness;
        var b = new RozuviMeshBuilder();
        // Columns run from -X to +X, opposite to the sphere's, so the flag here turns the skin
        // outward; the throat grid goes without it to face the mouth.
        int outer = b.Grid(JawColumns, JawRows, (c, r) => (JawPoint(c, r, 0f) - hinge, RozuviAtlas.Jaw((float)c / JawColumns, (float)r / JawRows)), inward: true);
        // At the bottom row the cosine term is zero, so every column lands on one point and needs
        // a shared normal.
        b.Weld(outer + JawRows * (JawColumns + 1), JawColumns + 1);
        int inner = b.Grid(JawColumns, JawRows, (c, r) => (JawPoint(c, r, th) - hinge, RozuviAtlas.In(Swatch.Throat, (float)c / JawColumns, (float)r / JawRows)));
        b.Weld(inner + JawRows * (JawColumns + 1), JawColumns + 1);
        b.Grid(JawColumns, 1, (c, r) => (JawPoint(c, 0, r * th) - hinge, RozuviAtlas.In(Swatch.Gum, (float)c / JawColumns, r)));
        b.Grid(1, JawRows, (c, r) => (JawPoint(JawColumns, r, c * th) - hinge, RozuviAtlas.Jaw(1f, (float)r / JawRows)), inward: true);
        b.Grid(1, JawRows, (c, r) => (JawPoint(0, r, c * th) - hinge, RozuviAtlas.Jaw(0f, (float)r / JawRows)));

        for (int i = 0; i < LowerTeeth; i++)
        {
            float t = LowerTeethSpread * (2f * i / (LowerTeeth - 1) - 1f);
            float h = RozuviNoise.Hash(i, 31);
            var root = RozuviSkullShape.JawPoint(t, 0, th * 0.5f) - new Vector3(0, 0.006f, 0);
            var outward = Flat(root - RozuviSkullShape.JawCentre);
            float length = 0.04f + 0.035f * h * h + 0.015f * MathF.Cos(t);
            // Raked back into the mouth, so they stand up and show when the jaw drops.
            var lean = -outward * (0.35f + 0.2f * RozuviNoise.Hash(i, 32)) + Sideways(t) * (RozuviNoise.Hash(i, 33) - 0.5f) * 0.35f;
            // Root and lean are worked out in head space; only the root is shifted, since
            // directions don't depend on the hinge.
            b.Spike(root - hinge, (Vector3.UnitY + lean) * length, -outward * 0.004f, 0.01f + 0.005f * h, Swatch.Teeth);
        }
        return b.ToMesh("RozuviJaw");
    }

    private static Vector3 JawPoint(int column, int row, float inset) =>
        RozuviSkullShape.JawPoint(MathF.PI * ((float)column / JawColumns - 0.5f), MathF.PI * 0.5f * row / JawRows, inset);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        // A vertical vector has no horizontal part to normalise, so a fixed direction avoids NaN.
        return v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>
    /// Tangent of the jaw's curve at azimuth t, +X at the chin, so teeth lean towards their
    /// neighbours.
    /// </summary>
    private static Vector3 Sideways(float t) => new(MathF.Cos(t), 0, MathF.Sin(t));
}
