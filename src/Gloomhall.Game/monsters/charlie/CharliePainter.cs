using System.Numerics;
using Gloomhall.Engine;
using Region = Gloomhall.Game.CharlieAtlas.Region;

namespace Gloomhall.Game;

/// <summary>
/// Paints Charlie's one texture (laid out by <see cref="CharlieAtlas"/>): drowned grey-blue skin
/// with dark veins, sockets of black that weep down the cheeks, a black gaping mouth rimmed with
/// broken teeth, black hair; a soiled nightgown bloodied down the front and thinning to nothing at
/// its rags. Alpha carries how solid each part is, so the hem and the hair's ends fade into the dark.
/// </summary>
public static class CharliePainter
{
    public const int Size = 512;

    private static readonly Vector3 Black = new(0.01f, 0.01f, 0.015f);
    private static readonly Vector3 Skin = new(0.6f, 0.66f, 0.7f);
    private static readonly Vector3 Bruise = new(0.22f, 0.2f, 0.3f);
    private static readonly Vector3 Vein = new(0.16f, 0.2f, 0.34f);
    private static readonly Vector3 HairColour = new(0.025f, 0.025f, 0.03f);
    private static readonly Vector3 Cloth = new(0.72f, 0.71f, 0.66f);
    private static readonly Vector3 Blood = new(0.3f, 0.03f, 0.03f);

    public static Texture2D Paint()
    {
        var tex = new Texture2D(Size, Size, "CharlieSkin");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
                var (c, a) = CharlieAtlas.At(u, v, out float ru, out float rv) switch
                {
                    Region.Face => (Face(ru, rv), 1f),
                    Region.Gown => Gown(ru, rv),
                    Region.Hair => (Hair(ru, rv), 1f - 0.75f * rv * rv),
                    _ => (Arm(ru, rv), 1f),
                };
                tex.SetPixel(x, y, new Color(MathUtil.Clamp01(c.X), MathUtil.Clamp01(c.Y), MathUtil.Clamp01(c.Z), a).ToColor32());
            }
        tex.Apply();
        return tex;
    }

    private static Vector3 DeadSkin(float u, float v, float scale)
    {
        float mottle = RozuviNoise.Smooth(u * 18f * scale, v * 18f * scale);
        var c = Vector3.Lerp(Skin, Bruise, 0.45f * mottle * mottle);
        // Veins: the thin ridges where a noise crosses its middle.
        float ridge = MathF.Abs(RozuviNoise.Smooth(u * 30f * scale + 3f, v * 22f * scale) - 0.5f);
        if (ridge < 0.025f) c = Vector3.Lerp(c, Vein, 1f - ridge / 0.025f);
        return c;
    }

    private static Vector3 Face(float u, float v)
    {
        var n = CharlieShape.Direction(u, v);
        var c = DeadSkin(u, v, 1f);
        // Hair covers the scalp down to a low hairline at the front and the whole of the back.
        float hairline = 0.5f + 0.25f * MathF.Abs(n.X) - 0.06f * RozuviNoise.Smooth(u * 60f, 1f);
        if (n.Y > hairline || n.Z > 0.05f) return Hair(u * 3f % 1f, 0.1f);

        float socket = CharlieShape.Socket(n);
        float near = SocketNear(n);
        c = Vector3.Lerp(c, Bruise * 0.6f, near * near);
        if (socket > 0) c = Vector3.Lerp(c, Black, MathUtil.Clamp01(socket * 6f));
        c = Weep(c, n);

        float mouth = CharlieShape.Mouth(n);
        if (mouth > 0)
        {
            c = Vector3.Lerp(Bruise * 0.5f, Black, MathUtil.Clamp01(mouth * 5f));
            // Broken teeth along the top of the mouth.
            float dy = (n.Y + 0.42f) / 0.27f;
            float tooth = RozuviNoise.Hash((int)((n.X + 1f) * 60f), 9);
            if (mouth < 0.35f && dy > 0 && tooth > 0.35f) c = new Vector3(0.55f, 0.52f, 0.4f) * (0.6f + 0.4f * tooth);
        }
        return c;
    }

    /// <summary>The bruised ring round the sockets.</summary>
    private static float SocketNear(Vector3 n)
    {
        float best = 0;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            float dx = (n.X - side * 0.36f) / 0.32f, dy = (n.Y - 0.12f) / 0.26f;
            float d = 1f - (dx * dx + dy * dy);
            if (n.Z < -0.3f && d > best) best = d;
        }
        return best;
    }

    /// <summary>Black streaks run down from each socket to the jaw.</summary>
    private static Vector3 Weep(Vector3 c, Vector3 n)
    {
        if (n.Z > -0.3f || n.Y > 0.05f) return c;
        for (int k = 0; k < 6; k++)
        {
            float side = k < 3 ? -1f : 1f;
            float x = side * (0.28f + 0.16f * RozuviNoise.Hash(k, 60));
            float end = 0.05f - 0.35f - 0.45f * RozuviNoise.Hash(k, 61);
            float dx = MathF.Abs(n.X - x - 0.02f * MathF.Sin(n.Y * 25f + k));
            if (n.Y > end && dx < 0.018f) c = Vector3.Lerp(c, Black, (1f - dx / 0.018f) * 0.85f * MathUtil.Clamp01((n.Y - end) / 0.1f));
        }
        return c;
    }

    private static Vector3 Hair(float u, float v)
    {
        float sheen = RozuviNoise.Smooth(u * 90f, v * 4f);
        return HairColour + new Vector3(0.05f, 0.05f, 0.06f) * sheen * sheen;
    }

    /// <summary>The gown (u round from the back, the front at 0.5; v 1 at the neck, 0 at the hem) and how solid it is.</summary>
    private static (Vector3, float) Gown(float u, float v)
    {
        float dirt = RozuviNoise.Smooth(u * 24f, v * 30f);
        var c = Cloth * (0.7f + 0.3f * dirt) - new Vector3(0.08f, 0.07f, 0.04f) * (1f - v);
        // Folds hang straight down.
        c *= 0.85f + 0.15f * MathF.Sin(u * MathF.Tau * 9f);
        // Blood from the mouth down the chest, soaked into the front, dripping in runs.
        float front = 1f - MathF.Abs(u - 0.5f) / 0.12f;
        float run = RozuviNoise.Hash((int)(u * 90f), 70);
        float reach = 0.75f - 0.45f * run * run;
        if (front > 0 && v > reach) c = Vector3.Lerp(c, Blood, MathUtil.Clamp01(front * 2f) * MathUtil.Clamp01((v - reach) * 6f) * 0.9f);
        float solid = 0.35f + 0.65f * MathUtil.Clamp01(v * 2.2f);
        return (c, solid);
    }

    private static Vector3 Arm(float u, float v)
    {
        var c = DeadSkin(u, v, 1.6f);
        // The fingers blacken towards their tips.
        if (u > 0.45f && u < 0.9f) c = Vector3.Lerp(c, Black, MathUtil.Clamp01(v * 1.3f - 0.3f));
        return c;
    }
}
