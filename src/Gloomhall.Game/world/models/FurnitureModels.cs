using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Cupboards, wardrobes, drawers, the safe, the suitcase, the piano and the candlestick, made at their
/// kind's usual size in metres, standing on the origin with their fronts towards -Z (where a drawer slides).
/// </summary>
public static class FurnitureModels
{
    public const int CabinetBudget = 260;
    public const int DrawerBudget = 90;
    public const int SafeBudget = 140;
    public const int SuitcaseBudget = 120;
    public const int PianoBudget = 200;
    public const int CandlestickBudget = 200;

    private const float Proud = 0.015f;

    /// <summary>The keyboard is made of octaves, each wearing the atlas's one octave of keys.</summary>
    private const int Octaves = 5;

    /// <summary>A tall cabinet on a plinth under a cornice, two panelled doors on its front with a knob each by the meeting edge.</summary>
    public static Mesh Cabinet(Vector3 size)
    {
        // The knobs are what reaches furthest forward: the carcass stands back from the front by their reach.
        float plinth = 0.08f, cornice = 0.07f, hx = size.X * 0.5f, hz = size.Z * 0.5f, front = -hz + Proud + 0.055f;
        float body = hz - front, middle = (front + hz) * 0.5f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 2f * Proud, plinth, body), new Vector3(0, plinth * 0.5f, middle), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X - 2f * Proud, size.Y - plinth - cornice, body), new Vector3(0, (size.Y + plinth - cornice) * 0.5f, middle), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, cornice, body + 0.03f), new Vector3(0, size.Y - cornice * 0.5f, middle - 0.015f), ModelSwatch.DarkWood);
        float doorHeight = size.Y - plinth - cornice - 0.04f, doorWidth = hx - 0.03f, y = plinth + 0.02f + doorHeight * 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (doorWidth * 0.5f + 0.01f);
            parts.Box(new Vector3(doorWidth, doorHeight, Proud), new Vector3(x, y, front - Proud * 0.5f), ModelSwatch.Oak)
                .Box(new Vector3(doorWidth * 0.7f, doorHeight * 0.38f, Proud), new Vector3(x, y + doorHeight * 0.22f, front - Proud * 1.5f), ModelSwatch.DarkWood)
                .Box(new Vector3(doorWidth * 0.7f, doorHeight * 0.28f, Proud), new Vector3(x, y - doorHeight * 0.27f, front - Proud * 1.5f), ModelSwatch.DarkWood)
                .Sphere(new Vector3(0.025f), new Vector3(side * 0.06f, y, front - Proud - 0.03f), ModelSwatch.Brass, 6, 4);
        }
        return parts.Build("Cabinet");
    }

    /// <summary>A low chest with a drawer across its front and a brass pull.</summary>
    public static Mesh Drawer(Vector3 size)
    {
        float hz = size.Z * 0.5f, front = -hz + Proud + 0.02f;
        return new ModelParts()
            .Box(new Vector3(size.X, size.Y, hz - front), new Vector3(0, size.Y * 0.5f, (front + hz) * 0.5f), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X * 0.9f, size.Y * 0.75f, Proud), new Vector3(0, size.Y * 0.5f, front - Proud * 0.5f), ModelSwatch.Oak)
            .Box(new Vector3(size.X * 0.2f, 0.025f, 0.02f), new Vector3(0, size.Y * 0.55f, front - Proud - 0.01f), ModelSwatch.Brass)
            .Build("Drawer");
    }

    /// <summary>An iron safe: a heavy door on its front, a steel dial and a brass handle.</summary>
    public static Mesh Safe(Vector3 size)
    {
        float hz = size.Z * 0.5f, front = -hz + 0.06f;
        return new ModelParts()
            .Box(new Vector3(size.X, size.Y, hz - front), new Vector3(0, size.Y * 0.5f, (front + hz) * 0.5f), ModelSwatch.Iron)
            .Box(new Vector3(size.X * 0.82f, size.Y * 0.82f, 0.03f), new Vector3(0, size.Y * 0.5f, front - 0.015f), ModelSwatch.Iron)
            .Add(Mesh.Cylinder(size.X * 0.1f, 0.03f, 10), ModelSwatch.Steel,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-size.X * 0.12f, size.Y * 0.55f, front - 0.045f))
            .Box(new Vector3(0.03f, size.Y * 0.25f, 0.03f), new Vector3(size.X * 0.24f, size.Y * 0.5f, front - 0.045f), ModelSwatch.Brass)
            .Build("Safe");
    }

    /// <summary>A leather suitcase lying flat: its lid's seam, two brass latches and a handle on its long front side.</summary>
    public static Mesh Suitcase(Vector3 size)
    {
        float front = -size.Z * 0.5f + 0.03f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X, size.Y * 0.55f, size.Z - 0.03f), new Vector3(0, size.Y * 0.275f, 0.015f), ModelSwatch.Handle)
            .Box(new Vector3(size.X - 0.01f, size.Y * 0.42f, size.Z - 0.04f), new Vector3(0, size.Y * 0.77f, 0.015f), ModelSwatch.Handle)
            .Box(new Vector3(size.X * 0.28f, 0.025f, 0.03f), new Vector3(0, size.Y * 0.6f, front - 0.015f), ModelSwatch.DarkWood);
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(0.04f, 0.05f, 0.01f), new Vector3(side * size.X * 0.32f, size.Y * 0.56f, front - 0.005f), ModelSwatch.Brass);
        return parts.Build("Suitcase");
    }

    /// <summary>An upright piano: a black case, the keyboard standing out at the front on its keybed, two legs under it.</summary>
    public static Mesh Piano(Vector3 size)
    {
        float back = size.Z * 0.55f, keyY = size.Y * 0.6f, keyDepth = size.Z - back;
        float caseZ = size.Z * 0.5f - back * 0.5f, keyZ = -size.Z * 0.5f + keyDepth * 0.5f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X, size.Y, back), new Vector3(0, size.Y * 0.5f, caseZ), ModelSwatch.Ebony)
            .Box(new Vector3(size.X * 0.94f, 0.06f, keyDepth), new Vector3(0, keyY - 0.03f, keyZ), ModelSwatch.Ebony)
            .Box(new Vector3(size.X * 0.5f, size.Y * 0.2f, 0.02f), new Vector3(0, keyY + size.Y * 0.2f, caseZ - back * 0.5f - 0.01f), ModelSwatch.DarkWood);
        float octave = size.X * 0.86f / Octaves;
        for (int i = 0; i < Octaves; i++)
            parts.Box(new Vector3(octave, 0.02f, keyDepth * 0.8f), new Vector3(-size.X * 0.43f + (i + 0.5f) * octave, keyY + 0.01f, keyZ + keyDepth * 0.1f), ModelSwatch.Keys);
        foreach (float side in new[] { -1f, 1f })
            parts.Cylinder(0.04f, keyY - 0.06f, new Vector3(side * size.X * 0.42f, 0, keyZ - keyDepth * 0.25f), ModelSwatch.Ebony, 6);
        return parts.Build("Piano");
    }

    /// <summary>A brass candlestick with a drip tray and a wax candle; its flame is a piece of its own (<see cref="CandleFlame"/>), which a breath puts out.</summary>
    public static Mesh Candlestick(Vector3 size)
    {
        float r = size.X * 0.5f;
        Vector2[] stick =
        [
            new(0f, 0f), new(r, 0f), new(r, 0.012f), new(r * 0.35f, 0.03f), new(r * 0.25f, 0.12f), new(r * 0.8f, 0.13f),
            new(r * 0.8f, 0.14f), new(0f, 0.14f),
        ];
        float wax = size.Y - 0.14f - 0.045f;
        return new ModelParts()
            .Add(ModelParts.Lathe(stick, 8), ModelSwatch.Brass, Matrix4x4.Identity)
            .Cylinder(r * 0.45f, wax, new Vector3(0, 0.14f, 0), ModelSwatch.Wax, 8)
            .Build("Candlestick");
    }

    /// <summary>The candle's flame over the wick, in the candlestick's own frame.</summary>
    public static Mesh CandleFlame(Vector3 size) =>
        new ModelParts().Sphere(new Vector3(size.X * 0.125f, 0.02f, size.X * 0.125f), new Vector3(0, size.Y - 0.022f, 0), ModelSwatch.Flame, 6, 4).Build("CandleFlame");
}
