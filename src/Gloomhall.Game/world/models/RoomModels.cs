using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The rooms' furniture: beds, chairs, tables, bookshelves, sideboards and sofas, and the decor that hangs
/// or lies about them (portraits, rugs, the chandelier). Each is made at the size its line or object gives,
/// standing on the origin with its front towards -Z, so a bed's head and a shelf's back go to the wall behind.
/// </summary>
public static class RoomModels
{
    public const int BedBudget = 180;
    public const int HeadboardBudget = 60;
    public const int ChairBudget = 120;
    public const int TableBudget = 100;
    public const int BookshelfBudget = 240;
    public const int SideboardBudget = 160;
    public const int SofaBudget = 170;
    public const int PaintingBudget = 60;
    public const int RugBudget = 12;
    public const int ChandelierBudget = 320;

    private const float Leg = 0.05f;

    /// <summary>Width of shelf front one painting of the spines covers.</summary>
    private const float SpineRun = 0.5f;

    /// <summary>A wooden bed: legs, a frame, the mattress under a blanket turned down at the head, a pillow, a panelled headboard and a low footboard.</summary>
    public static Mesh Bed(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, frameTop = size.Y * 0.45f, board = 0.06f;
        float inner = size.Z - 2f * board, innerMid = 0f;
        var parts = Legs(new ModelParts(), size, frameTop, Leg * 1.4f, ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, frameTop * 0.35f, inner), new Vector3(0, frameTop * 0.82f, innerMid), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X - 0.08f, size.Y - frameTop - 0.04f, inner - 0.04f), new Vector3(0, (size.Y + frameTop - 0.04f) * 0.5f, innerMid), ModelSwatch.Bedding)
            .Box(new Vector3(size.X - 0.04f, 0.05f, inner * 0.7f), new Vector3(0, size.Y - 0.045f, innerMid - inner * 0.15f), ModelSwatch.Velvet)
            .Box(new Vector3(size.X * 0.7f, 0.1f, 0.32f), new Vector3(0, size.Y + 0.01f, hz - board - 0.22f), ModelSwatch.Bedding)
            .Box(new Vector3(size.X, size.Y * 0.75f, board), new Vector3(0, size.Y * 0.375f + frameTop * 0.3f, -hz + board * 0.5f), ModelSwatch.DarkWood);
        float head = MathF.Max(size.Y * 1.9f, 1.0f);
        parts.Box(new Vector3(size.X - 0.1f, head - frameTop, board), new Vector3(0, (head + frameTop) * 0.5f, hz - board * 0.5f), ModelSwatch.Oak);
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(0.09f, head + 0.06f, board + 0.02f), new Vector3(side * (hx - 0.045f), (head + 0.06f) * 0.5f, hz - board * 0.5f - 0.01f), ModelSwatch.DarkWood);
        return parts.Build("Bed");
    }

    /// <summary>A headboard standing against the wall: a panel between two posts under a rail.</summary>
    public static Mesh Headboard(Vector3 size)
    {
        float hx = size.X * 0.5f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 0.16f, size.Y * 0.8f, size.Z * 0.5f), new Vector3(0, size.Y * 0.5f, 0), ModelSwatch.Oak)
            .Box(new Vector3(size.X - 0.1f, 0.07f, size.Z * 0.8f), new Vector3(0, size.Y * 0.9f, 0), ModelSwatch.DarkWood);
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(0.08f, size.Y, size.Z), new Vector3(side * (hx - 0.04f), size.Y * 0.5f, 0), ModelSwatch.DarkWood);
        return parts.Build("Headboard");
    }

    /// <summary>A dining chair: four legs, a velvet seat, and a back of two posts and two rails behind it (+Z), its front to -Z.</summary>
    public static Mesh Chair(Vector3 size)
    {
        float seat = MathF.Min(0.46f, size.Y * 0.5f), hz = size.Z * 0.5f, hx = size.X * 0.5f;
        var parts = Legs(new ModelParts(), size, seat - 0.04f, Leg, ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, 0.06f, size.Z), new Vector3(0, seat - 0.03f, 0), ModelSwatch.Velvet);
        float back = size.Y - seat;
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(Leg, back, Leg), new Vector3(side * (hx - Leg * 0.5f), seat + back * 0.5f, hz - Leg * 0.5f), ModelSwatch.DarkWood);
        parts.Box(new Vector3(size.X - 2f * Leg, 0.08f, 0.03f), new Vector3(0, size.Y - 0.06f, hz - Leg * 0.5f), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X - 2f * Leg, 0.05f, 0.03f), new Vector3(0, seat + back * 0.45f, hz - Leg * 0.5f), ModelSwatch.DarkWood);
        return parts.Build("Chair");
    }

    /// <summary>A table: its top over an apron and four square legs.</summary>
    public static Mesh Table(Vector3 size)
    {
        float top = 0.05f, apron = 0.1f;
        return Legs(new ModelParts(), size, size.Y - top, Leg * 1.3f, ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, top, size.Z), new Vector3(0, size.Y - top * 0.5f, 0), ModelSwatch.Oak)
            .Box(new Vector3(size.X - 0.12f, apron, size.Z - 0.12f), new Vector3(0, size.Y - top - apron * 0.5f, 0), ModelSwatch.DarkWood)
            .Build("Table");
    }

    /// <summary>Open shelves against the wall behind (+Z): sides, back, top and plinth, and a row of books on every shelf.</summary>
    public static Mesh Bookshelf(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, side = 0.04f, plinth = 0.08f;
        int shelves = Math.Clamp((int)MathF.Round((size.Y - plinth) / 0.4f), 2, 6);
        float pitch = (size.Y - plinth - side) / shelves;
        var parts = new ModelParts()
            .Box(new Vector3(size.X, size.Y, 0.02f), new Vector3(0, size.Y * 0.5f, hz - 0.01f), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, side, size.Z), new Vector3(0, size.Y - side * 0.5f, 0), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, plinth, size.Z), new Vector3(0, plinth * 0.5f, 0), ModelSwatch.DarkWood);
        foreach (float s in new[] { -1f, 1f })
            parts.Box(new Vector3(side, size.Y, size.Z), new Vector3(s * (hx - side * 0.5f), size.Y * 0.5f, 0), ModelSwatch.DarkWood);
        for (int i = 0; i < shelves; i++)
        {
            float floor = plinth + i * pitch;
            if (i > 0) parts.Box(new Vector3(size.X - 2f * side, 0.025f, size.Z - 0.02f), new Vector3(0, floor, -0.01f), ModelSwatch.Oak);
            // The books stand a little short of the shelf above and back from the front edge: a block, its front
            // faced with runs of spines about as wide as the painted cell shows well.
            float books = pitch * 0.78f, width = size.X - 2f * side - 0.04f, depth = size.Z * 0.7f, y = floor + 0.0125f + books * 0.5f;
            float front = hz - 0.02f - depth;
            parts.Box(new Vector3(width, books, depth), new Vector3(0, y, front + depth * 0.5f), ModelSwatch.DarkWood);
            int runs = Math.Max(1, (int)MathF.Round(width / SpineRun));
            for (int r = 0; r < runs; r++)
                parts.Add(Mesh.Quad(width / runs, books), ModelSwatch.BookSpines,
                    Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-width * 0.5f + (r + 0.5f) * width / runs, y, front - 0.002f));
        }
        return parts.Build("Bookshelf");
    }

    /// <summary>A low sideboard: a plinth, its body with two drawers over two panelled doors, brass pulls, and a top that overhangs.</summary>
    public static Mesh Sideboard(Vector3 size)
    {
        float hz = size.Z * 0.5f, plinth = 0.08f, top = 0.04f, front = -hz + 0.03f;
        float body = size.Y - plinth - top, drawer = body * 0.28f, door = body - drawer - 0.04f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 0.06f, plinth, size.Z - 0.06f), new Vector3(0, plinth * 0.5f, 0.01f), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X - 0.04f, body, hz - front), new Vector3(0, plinth + body * 0.5f, (front + hz) * 0.5f), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, top, size.Z), new Vector3(0, size.Y - top * 0.5f, 0), ModelSwatch.Oak);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * size.X * 0.24f, w = size.X * 0.44f;
            parts.Box(new Vector3(w, drawer - 0.02f, 0.02f), new Vector3(x, size.Y - top - 0.01f - drawer * 0.5f, front - 0.01f), ModelSwatch.Oak)
                .Box(new Vector3(w, door, 0.02f), new Vector3(x, plinth + 0.02f + door * 0.5f, front - 0.01f), ModelSwatch.Oak)
                .Box(new Vector3(0.08f, 0.02f, 0.02f), new Vector3(x, size.Y - top - 0.01f - drawer * 0.5f, front - 0.03f), ModelSwatch.Brass)
                .Box(new Vector3(0.02f, 0.08f, 0.02f), new Vector3(x - side * w * 0.38f, plinth + 0.02f + door * 0.6f, front - 0.03f), ModelSwatch.Brass);
        }
        return parts.Build("Sideboard");
    }

    /// <summary>An upholstered sofa or armchair: short legs, a base, seat cushions, a back behind (+Z) and two arms.</summary>
    public static Mesh Sofa(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, legs = 0.08f, seat = MathF.Min(0.45f, size.Y * 0.5f);
        float arm = 0.16f, back = MathF.Min(0.22f, size.Z * 0.3f), cushionWidth = size.X - 2f * arm;
        int cushions = size.X > 1.5f ? 3 : 1;
        var parts = Legs(new ModelParts(), size, legs, 0.06f, ModelSwatch.DarkWood)
            .Box(new Vector3(size.X, seat - legs - 0.1f, size.Z), new Vector3(0, legs + (seat - legs - 0.1f) * 0.5f, 0), ModelSwatch.Velvet)
            .Box(new Vector3(size.X, size.Y - legs, back), new Vector3(0, legs + (size.Y - legs) * 0.5f, hz - back * 0.5f), ModelSwatch.Velvet);
        for (int i = 0; i < cushions; i++)
        {
            float w = cushionWidth / cushions;
            parts.Box(new Vector3(w - 0.02f, 0.12f, size.Z - back - 0.02f),
                new Vector3(-hx + arm + (i + 0.5f) * w, seat - 0.05f, -back * 0.5f - 0.01f), ModelSwatch.Velvet);
        }
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(arm, seat + 0.18f - legs, size.Z), new Vector3(side * (hx - arm * 0.5f), legs + (seat + 0.18f - legs) * 0.5f, 0), ModelSwatch.Velvet);
        return parts.Build("Sofa");
    }

    /// <summary>A portrait in a gilt frame, hanging flat with its picture towards -Z.</summary>
    public static Mesh Painting(Vector3 size) => Framed(size, ModelSwatch.Canvas, ModelSwatch.Gilt, 0.12f, "Painting");

    /// <summary>
    /// A picture in a frame hanging flat, its face towards -Z: the frame's rails are <paramref name="railShare"/>
    /// of the shorter side wide, and the picture sits back in them.
    /// </summary>
    public static Mesh Framed(Vector3 size, ModelSwatch picture, ModelSwatch frame, float railShare, string name)
    {
        float rail = MathF.Min(size.X, size.Y) * railShare, hx = size.X * 0.5f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 2f * rail, size.Y - 2f * rail, size.Z * 0.4f), new Vector3(0, size.Y * 0.5f, size.Z * 0.2f), picture);
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Box(new Vector3(size.X, rail, size.Z), new Vector3(0, side > 0 ? size.Y - rail * 0.5f : rail * 0.5f, 0), frame)
                .Box(new Vector3(rail, size.Y - 2f * rail, size.Z), new Vector3(side * (hx - rail * 0.5f), size.Y * 0.5f, 0), frame);
        }
        return parts.Build(name);
    }

    /// <summary>A rug lying on the floor.</summary>
    public static Mesh Rug(Vector3 size) => new ModelParts().Box(size, new Vector3(0, size.Y * 0.5f, 0), ModelSwatch.Rug).Build("Rug");

    /// <summary>
    /// A brass chandelier hung from its chain at the top of its box: a ring of candle arms about a central stem,
    /// its candles lit.
    /// </summary>
    public static Mesh Chandelier(Vector3 size)
    {
        const int arms = 6;
        float r = size.X * 0.42f, ringY = size.Y * 0.3f;
        var parts = new ModelParts()
            .Cylinder(0.012f, size.Y - ringY, new Vector3(0, ringY, 0), ModelSwatch.Iron, 4)
            .Add(ModelParts.Torus(r, 0.02f, 10, 3), ModelSwatch.Brass, Matrix4x4.CreateTranslation(0, ringY, 0))
            .Sphere(new Vector3(0.08f, 0.12f, 0.08f), new Vector3(0, ringY, 0), ModelSwatch.Brass, 6, 4);
        for (int i = 0; i < arms; i++)
        {
            float a = i * MathF.Tau / arms;
            var at = new Vector3(MathF.Cos(a) * r, ringY, MathF.Sin(a) * r);
            parts.Cylinder(0.014f, 0.12f, at, ModelSwatch.Wax, 4)
                .Sphere(new Vector3(0.012f, 0.022f, 0.012f), at + new Vector3(0, 0.14f, 0), ModelSwatch.Flame, 4, 2);
        }
        return parts.Build("Chandelier");
    }

    /// <summary>Four square legs at the corners, from the floor to <paramref name="height"/>.</summary>
    private static ModelParts Legs(ModelParts parts, Vector3 size, float height, float thickness, ModelSwatch swatch)
    {
        float x = size.X * 0.5f - thickness * 0.5f, z = size.Z * 0.5f - thickness * 0.5f;
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                parts.Box(new Vector3(thickness, height, thickness), new Vector3(sx * x, height * 0.5f, sz * z), swatch);
        return parts;
    }
}
