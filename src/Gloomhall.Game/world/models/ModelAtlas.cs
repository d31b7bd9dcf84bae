using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One painted texture that every model shares, cut into cells of one surface each (cloth, glass, brass,
/// an eye's white with its veins). A model fits each part's UVs into the cell it wears, so a bag of
/// several colours is still one mesh in one material: one draw, and bakeable with the walls.
/// Colours are mid-dark like the level's own textures, so the light decides how bright a thing looks.
/// </summary>
public static class ModelAtlas
{
    public const int CellSize = 32;
    public const int Columns = 8;
    public const int Size = CellSize * Columns;

    /// <summary>How far in from a cell's edge a part's UVs stay, so filtering never picks up the next cell.</summary>
    private const float InsetPixels = 5f;

    private static readonly Lazy<Texture2D> Painted = new(Paint);

    public static Texture2D Texture => Painted.Value;

    /// <summary>The corners, in UV, of the part of a cell a model may use.</summary>
    public static (Vector2 Min, Vector2 Max) Rect(ModelSwatch swatch)
    {
        int index = (int)swatch;
        float x = index % Columns * CellSize, y = index / Columns * CellSize;
        return (new Vector2(x + InsetPixels, y + InsetPixels) / Size, new Vector2(x + CellSize - InsetPixels, y + CellSize - InsetPixels) / Size);
    }

    private static Texture2D Paint()
    {
        var tex = new Texture2D(Size, Size, "ModelAtlas");
        var noise = new ValueNoise(41);
        foreach (var swatch in Enum.GetValues<ModelSwatch>())
        {
            int index = (int)swatch;
            int x0 = index % Columns * CellSize, y0 = index / Columns * CellSize;
            for (int y = 0; y < CellSize; y++)
                for (int x = 0; x < CellSize; x++)
                {
                    // u, v across the usable part of the cell, so a pattern spans what the part shows.
                    float u = Math.Clamp((x + 0.5f - InsetPixels) / (CellSize - 2 * InsetPixels), 0f, 1f);
                    float v = Math.Clamp((y + 0.5f - InsetPixels) / (CellSize - 2 * InsetPixels), 0f, 1f);
                    float grain = noise.Fractal(x0 + x, y0 + y, Size, 3);
                    var c = Shade(swatch, u, v, grain, noise.Hash(x0 + x, y0 + y));
                    tex.SetPixel(x0 + x, y0 + y, new Color32(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), 255));
                }
        }
        tex.Apply();
        return tex;
    }

    private static Vector3 Shade(ModelSwatch swatch, float u, float v, float grain, float speck) => swatch switch
    {
        ModelSwatch.Burlap => Rgb(0.5f, 0.36f, 0.2f) * (0.7f + 0.25f * Weave(u, v) + 0.25f * grain),
        ModelSwatch.Rope => Rgb(0.42f, 0.3f, 0.16f) * (0.75f + 0.3f * Stripe(u + v, 5f)),
        ModelSwatch.EyeWhite => Veins(u, v, grain),
        ModelSwatch.Iris => Vector3.Lerp(Rgb(0.12f, 0.42f, 0.55f), Rgb(0.45f, 0.75f, 0.6f), grain),
        ModelSwatch.Pupil => Rgb(0.03f, 0.02f, 0.02f),
        ModelSwatch.Glass => Rgb(0.16f, 0.3f, 0.28f) * (0.8f + 0.9f * MathF.Pow(Stripe(u, 1f), 8f)),
        ModelSwatch.Liquid => Rgb(0.3f, 1f, 0.4f) * (0.85f + 0.2f * grain),
        ModelSwatch.Label => MathF.Abs(v - 0.5f) > 0.36f ? Rgb(0.45f, 0.1f, 0.08f) : Rgb(0.86f, 0.8f, 0.62f) * (0.9f + 0.1f * grain),
        ModelSwatch.Cork => Rgb(0.66f, 0.5f, 0.32f) * (speck < 0.2f ? 0.6f : 0.95f + 0.1f * grain),
        ModelSwatch.RawMeat => Vector3.Lerp(Rgb(0.55f, 0.1f, 0.1f), Rgb(0.85f, 0.55f, 0.5f), Marbling(u, v, grain)),
        ModelSwatch.Bone => Rgb(0.88f, 0.84f, 0.72f) * (0.9f + 0.1f * grain),
        ModelSwatch.Brass => Rgb(0.86f, 0.66f, 0.26f) * (0.8f + 0.3f * grain),
        ModelSwatch.Paper => Note(u, v, grain),
        ModelSwatch.Steel => Rgb(0.66f, 0.68f, 0.72f) * (0.85f + 0.2f * Stripe(u * 3f + grain, 4f)),
        ModelSwatch.SawTeeth => Rgb(0.4f, 0.41f, 0.44f) * (0.9f + 0.1f * grain),
        ModelSwatch.Handle => Rgb(0.5f, 0.26f, 0.12f) * (0.8f + 0.25f * Stripe(v * 4f + grain, 3f)),
        ModelSwatch.DarkWood => Rgb(0.36f, 0.22f, 0.14f) * (0.8f + 0.3f * Stripe(v * 6f + 2f * grain, 3f)),
        ModelSwatch.Oak => Rgb(0.58f, 0.42f, 0.26f) * (0.8f + 0.3f * Stripe(v * 5f + 2f * grain, 3f)),
        ModelSwatch.Bedding => Rgb(0.78f, 0.76f, 0.7f) * (0.88f + 0.12f * grain),
        ModelSwatch.Velvet => Rgb(0.48f, 0.08f, 0.1f) * (0.8f + 0.3f * grain),
        ModelSwatch.BookSpines => Spines(u, v),
        ModelSwatch.Canvas => Portrait(u, v, grain),
        ModelSwatch.Gilt => Rgb(0.8f, 0.62f, 0.25f) * (0.7f + 0.4f * Stripe(u + v + grain, 3f)),
        ModelSwatch.Ebony => Rgb(0.09f, 0.08f, 0.08f) * (0.9f + 0.2f * grain),
        ModelSwatch.Keys => PianoKeys(u, v),
        ModelSwatch.Wax => Rgb(0.9f, 0.86f, 0.72f) * (0.92f + 0.08f * grain),
        ModelSwatch.Flame => Rgb(1f, 0.8f, 0.35f),
        ModelSwatch.Rug => RugPattern(u, v, grain),
        ModelSwatch.Iron => Rgb(0.22f, 0.22f, 0.24f) * (0.8f + 0.3f * grain),
        ModelSwatch.Glaze => Vector3.Lerp(Rgb(0.45f, 0.42f, 0.6f), Rgb(0.75f, 0.72f, 0.85f), Stripe(v * 3f + 0.2f * grain, 1f)),
        ModelSwatch.Shade => Rgb(0.92f, 0.82f, 0.58f) * (0.9f + 0.1f * Stripe(u, 16f)),
        ModelSwatch.World => grain > 0.52f ? Rgb(0.5f, 0.45f, 0.25f) : Rgb(0.2f, 0.35f, 0.45f),
        ModelSwatch.Chalkboard => Chalk(u, v, grain),
        ModelSwatch.LockerPaint => Rgb(0.22f, 0.38f, 0.46f) * (0.85f + 0.2f * grain),
        ModelSwatch.DeskTop => Rgb(0.74f, 0.62f, 0.44f) * (0.9f + 0.12f * Stripe(u * 2f + grain, 3f)),
        ModelSwatch.Plastic => Rgb(0.62f, 0.2f, 0.1f) * (0.9f + 0.1f * grain),
        _ => Rgb(1f, 0.92f, 0.7f),
    };

    private static Vector3 Rgb(float r, float g, float b) => new(r, g, b);

    private static float Stripe(float t, float count) => 0.5f + 0.5f * MathF.Sin(t * count * 2f * MathF.PI);

    private static float Weave(float u, float v) => (Stripe(u, 12f) + Stripe(v, 12f)) * 0.5f;

    /// <summary>Off-white with red threads running from the back of the eye towards the iris.</summary>
    private static Vector3 Veins(float u, float v, float grain)
    {
        var white = Rgb(0.92f, 0.88f, 0.84f);
        float vein = MathF.Abs(MathF.Sin(u * 7f * 2f * MathF.PI + grain * 6f));
        float strength = vein < 0.12f ? (1f - v) : 0f;
        return Vector3.Lerp(white, Rgb(0.7f, 0.08f, 0.08f), Math.Clamp(strength, 0f, 1f));
    }

    private static float Marbling(float u, float v, float grain) =>
        MathF.Abs(MathF.Sin((u * 2f + v + grain * 3f) * MathF.PI * 2f)) < 0.15f ? 0.8f : 0.1f * grain;

    /// <summary>Yellowed paper with lines of ink and one bold row of figures.</summary>
    private static Vector3 Note(float u, float v, float grain)
    {
        var paper = Rgb(0.9f, 0.84f, 0.66f) * (0.9f + 0.1f * grain);
        var ink = Rgb(0.12f, 0.1f, 0.2f);
        // Handwriting: rows broken into words of uneven length; the figures sit in the middle row.
        int row = (int)(v * 9f);
        bool inRow = MathF.Abs(v * 9f - row - 0.5f) < 0.18f && row > 0 && row < 8 && u > 0.08f && u < 0.92f;
        bool word = (u * 9f + row * 0.37f) % 1f < 0.72f + 0.2f * MathF.Sin(row * 3.1f + (int)(u * 9f));
        bool line = inRow && row != 4 && word;
        bool figures = v > 0.4f && v < 0.6f && u > 0.25f && u < 0.75f && (u * 8f) % 1f < 0.7f;
        return figures ? Rgb(0.55f, 0.05f, 0.05f) : line ? ink : paper;
    }

    private static Vector3 Spines(float u, float v)
    {
        Vector3[] bindings = [Rgb(0.45f, 0.1f, 0.08f), Rgb(0.12f, 0.25f, 0.15f), Rgb(0.15f, 0.15f, 0.35f), Rgb(0.5f, 0.38f, 0.18f), Rgb(0.3f, 0.12f, 0.25f)];
        int book = (int)(u * 11f);
        var c = bindings[book * 7 % bindings.Length];
        bool band = MathF.Abs(v - 0.8f) < 0.04f || MathF.Abs(v - 0.2f) < 0.04f;
        bool gap = u * 11f % 1f < 0.08f;
        return gap ? Rgb(0.04f, 0.03f, 0.03f) : band ? Rgb(0.75f, 0.6f, 0.25f) : c;
    }

    /// <summary>A pale face with dark eyes on a dark ground: a portrait that seems to look back.</summary>
    private static Vector3 Portrait(float u, float v, float grain)
    {
        var ground = Rgb(0.16f, 0.12f, 0.1f) * (0.8f + 0.4f * grain);
        float dx = (u - 0.5f) / 0.22f, dy = (v - 0.58f) / 0.3f;
        bool face = dx * dx + dy * dy < 1f;
        bool shoulders = v < 0.28f && MathF.Abs(u - 0.5f) < 0.4f - v;
        bool eye = MathF.Abs(v - 0.62f) < 0.035f && MathF.Abs(MathF.Abs(u - 0.5f) - 0.08f) < 0.035f;
        if (eye) return Rgb(0.05f, 0.02f, 0.02f);
        if (face) return Rgb(0.72f, 0.6f, 0.5f) * (0.85f + 0.2f * grain);
        return shoulders ? Rgb(0.1f, 0.08f, 0.12f) : ground;
    }

    /// <summary>One octave: seven white keys, black ones at the back (low v on a top face) between all but the third and seventh.</summary>
    private static Vector3 PianoKeys(float u, float v)
    {
        float key = u * 7f;
        bool gap = key % 1f < 0.1f;
        int white = (int)key;
        bool black = v < 0.55f && key % 1f > 0.68f && white != 2 && white != 6;
        return black || gap ? Rgb(0.06f, 0.05f, 0.05f) : Rgb(0.88f, 0.86f, 0.78f);
    }

    /// <summary>A slate gone grey with wiping, and rows of chalk left from the last lesson.</summary>
    private static Vector3 Chalk(float u, float v, float grain)
    {
        var slate = Rgb(0.1f, 0.17f, 0.13f) * (0.8f + 0.4f * grain);
        int row = (int)(v * 6f);
        bool inRow = MathF.Abs(v * 6f - row - 0.5f) < 0.12f && row > 0 && u > 0.06f && u < 0.9f - 0.1f * (row % 3);
        bool word = (u * 7f + row * 0.53f) % 1f < 0.7f;
        return inRow && word ? Rgb(0.75f, 0.76f, 0.72f) * (0.8f + 0.2f * grain) : slate;
    }

    private static Vector3 RugPattern(float u, float v, float grain)
    {
        float border = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        if (border < 0.08f) return Rgb(0.2f, 0.1f, 0.08f);
        if (border < 0.14f) return Rgb(0.7f, 0.55f, 0.25f);
        float d = MathF.Abs(u - 0.5f) + MathF.Abs(v - 0.5f);
        return (d % 0.2f < 0.07f ? Rgb(0.25f, 0.18f, 0.35f) : Rgb(0.5f, 0.12f, 0.1f)) * (0.85f + 0.25f * grain);
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
