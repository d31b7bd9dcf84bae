using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The School's fittings: a pupil's desk with its chair, the teacher's desk, a blackboard, banks of
/// corridor lockers and the double locker a player can hide in, the gym's wall bars and basketball hoop,
/// the radio, and what a player stops to look at (the bell, a loudspeaker, framed diplomas, a pile of
/// library books, a sheet of paper, the broadcast microphone, an exercise book, the fire plan). Made in
/// metres at their kind's usual size, standing on the origin with their fronts towards -Z: the side a
/// pupil looks out of, a board's face, a locker's doors.
/// </summary>
public static class SchoolModels
{
    public const int PupilDeskBudget = 260;
    public const int TeacherDeskBudget = 120;
    public const int BlackboardBudget = 90;
    public const int LockerBankBudget = 460;
    public const int LockerBudget = 150;
    public const int WallBarsBudget = 280;
    public const int HoopBudget = 140;
    public const int RadioBudget = 130;
    public const int BellBudget = 120;
    public const int SpeakerBudget = 40;
    public const int FrameBudget = 60;
    public const int BooksBudget = 60;
    public const int SheetBudget = 12;
    public const int MicrophoneBudget = 180;

    private const float Tube = 0.03f;
    private const float Proud = 0.012f;
    /// <summary>How far a locker's handle stands out of the front of its door, its door included.</summary>
    private const float HandleReach = Proud + 0.025f;

    /// <summary>Width of one pupil's place at a desk; a desk seats as many as fit.</summary>
    public const float PlaceWidth = 0.65f;

    /// <summary>Width of one locker in a bank; a bank shows as many as fit.</summary>
    public const float LockerWidth = 0.4f;

    /// <summary>
    /// A pupils' desk with a chair behind it for each place, as high as the desk: a beech top on a steel
    /// frame with a tray for books under it, and moulded seats and backs on steel legs; a place is about
    /// <see cref="PlaceWidth"/> wide, so a desk of twice that seats two. The pupils sit at +Z and look towards -Z.
    /// </summary>
    public static Mesh PupilDesk(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, top = size.Y, deskDepth = MathF.Min(0.5f, size.Z * 0.48f);
        float deskBack = -hz + deskDepth, deskMid = -hz + deskDepth * 0.5f;
        int places = Math.Max(1, (int)MathF.Round(size.X / PlaceWidth));
        float place = size.X / places;
        var parts = new ModelParts()
            .Box(new Vector3(size.X, 0.03f, deskDepth), new Vector3(0, top - 0.015f, deskMid), ModelSwatch.DeskTop)
            .Box(new Vector3(size.X - 0.08f, 0.02f, deskDepth - 0.1f), new Vector3(0, top - 0.14f, deskMid), ModelSwatch.Steel);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float z in new[] { -hz + 0.04f, deskBack - 0.04f })
                parts.Box(new Vector3(Tube, top - 0.03f, Tube), new Vector3(sx * (hx - 0.04f), (top - 0.03f) * 0.5f, z), ModelSwatch.Steel);

        // Each chair: its seat's front edge under the desk's back edge, its back at the far end of the box.
        float seat = 0.43f, seatDepth = 0.38f, seatW = MathF.Min(0.42f, place - 0.1f), chairBack = hz - 0.02f;
        float seatMid = chairBack - seatDepth * 0.5f;
        for (int p = 0; p < places; p++)
        {
            float cx = -hx + place * (p + 0.5f);
            parts.Box(new Vector3(place * 0.45f, 0.05f, 0.3f), new Vector3(cx - place * 0.15f, top - 0.1f, deskMid), ModelSwatch.BookSpines)
                .Box(new Vector3(seatW, 0.03f, seatDepth), new Vector3(cx, seat, seatMid), ModelSwatch.Plastic)
                .Box(new Vector3(seatW, 0.26f, 0.03f), new Vector3(cx, size.Y - 0.13f, chairBack), ModelSwatch.Plastic);
            foreach (float sx in new[] { -1f, 1f })
            {
                float x = cx + sx * (seatW * 0.5f - 0.02f);
                parts.Box(new Vector3(Tube * 0.7f, seat, Tube * 0.7f), new Vector3(x, seat * 0.5f, chairBack - seatDepth + 0.03f), ModelSwatch.Steel)
                    .Box(new Vector3(Tube * 0.7f, size.Y, Tube * 0.7f), new Vector3(x, size.Y * 0.5f, chairBack - 0.01f), ModelSwatch.Steel);
            }
        }
        return parts.Build("PupilDesk");
    }

    /// <summary>
    /// The teacher's desk: a top over a pedestal of drawers and a modesty panel towards the class (-Z), the
    /// register and a pile of exercise books on it; the box's top is the books' top, a hand above the desk.
    /// </summary>
    public static Mesh TeacherDesk(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, surface = size.Y - 0.1f, under = surface - 0.03f, pedestal = MathF.Min(0.42f, size.X * 0.35f);
        var parts = new ModelParts()
            .Box(new Vector3(size.X, 0.03f, size.Z), new Vector3(0, surface - 0.015f, 0), ModelSwatch.Oak)
            .Box(new Vector3(size.X - 0.04f, under * 0.7f, 0.02f), new Vector3(0, under * 0.65f, -hz + 0.05f), ModelSwatch.DarkWood)
            .Box(new Vector3(pedestal, under, size.Z - 0.04f), new Vector3(hx - pedestal * 0.5f - 0.02f, under * 0.5f, 0), ModelSwatch.DarkWood)
            .Box(new Vector3(0.04f, under, size.Z - 0.04f), new Vector3(-hx + 0.04f, under * 0.5f, 0), ModelSwatch.DarkWood);
        for (int d = 0; d < 3; d++)
            parts.Box(new Vector3(0.1f, 0.02f, 0.02f), new Vector3(hx - pedestal * 0.5f - 0.02f, under * (0.25f + 0.3f * d), hz - 0.01f), ModelSwatch.Brass);
        return parts
            .Box(new Vector3(0.3f, 0.01f, 0.22f), new Vector3(-hx * 0.3f, surface + 0.005f, 0.05f), ModelSwatch.Paper)
            .Box(new Vector3(0.22f, 0.1f, 0.3f), new Vector3(hx * 0.45f, surface + 0.05f, -0.05f), ModelSwatch.BookSpines)
            .Build("TeacherDesk");
    }

    /// <summary>A blackboard: chalk-written slate in a wooden frame, with a ledge along its foot holding the chalk and the duster. Its back goes to the wall (+Z).</summary>
    public static Mesh Blackboard(Vector3 size)
    {
        float frame = 0.05f, hx = size.X * 0.5f, hz = size.Z * 0.5f, ledge = 0.06f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 2f * frame, size.Y - ledge - frame, 0.02f), new Vector3(0, ledge + (size.Y - ledge - frame) * 0.5f, hz - 0.02f), ModelSwatch.Chalkboard)
            .Box(new Vector3(size.X, frame, 0.03f), new Vector3(0, size.Y - frame * 0.5f, hz - 0.015f), ModelSwatch.Oak)
            .Box(new Vector3(size.X, ledge * 0.6f, size.Z), new Vector3(0, ledge * 0.3f, 0), ModelSwatch.Oak);
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(frame, size.Y - ledge, 0.03f), new Vector3(side * (hx - frame * 0.5f), ledge + (size.Y - ledge) * 0.5f, hz - 0.015f), ModelSwatch.Oak);
        return parts
            .Box(new Vector3(0.08f, 0.012f, 0.012f), new Vector3(-hx * 0.5f, ledge * 0.6f + 0.006f, -hz * 0.2f), ModelSwatch.Bone)
            .Box(new Vector3(0.14f, 0.035f, 0.05f), new Vector3(hx * 0.55f, ledge * 0.6f + 0.017f, -hz * 0.1f), ModelSwatch.Burlap)
            .Build("Blackboard");
    }

    /// <summary>A bank of narrow steel lockers side by side along X, each door with its vents, handle and number plate.</summary>
    public static Mesh LockerBank(Vector3 size)
    {
        int count = Math.Max(1, (int)MathF.Round(size.X / LockerWidth));
        // The handles reach furthest forward: the bank stands back from the front by their reach.
        float width = size.X / count, hz = size.Z * 0.5f, front = -hz + HandleReach;
        var parts = new ModelParts()
            .Box(new Vector3(size.X, size.Y, hz - front), new Vector3(0, size.Y * 0.5f, (front + hz) * 0.5f), ModelSwatch.Iron);
        for (int i = 0; i < count; i++)
        {
            float x = -size.X * 0.5f + width * (i + 0.5f);
            LockerFront(parts, x, width - 0.02f, size.Y - 0.08f, 0.04f, front);
        }
        return parts.Build("LockerBank");
    }

    /// <summary>The double locker's body, open at the front so that a player can stand inside.</summary>
    public static Mesh LockerCarcass(Vector3 size) =>
        ContainerModels.Carcass(new ModelParts(), size, ContainerModels.CupboardInset, ModelSwatch.Iron).Build("LockerCarcass");

    /// <summary>The double locker's door, about its hinge: a steel leaf with vents, handle and number.</summary>
    public static Mesh LockerDoor(Vector3 size)
    {
        var parts = ContainerModels.Door(new ModelParts(), size, ModelSwatch.LockerPaint);
        LockerFront(parts, -size.X * 0.5f, size.X - 0.04f, size.Y, 0f, -0.025f);
        return parts.Build("LockerDoor");
    }

    /// <summary>One locker's face standing on <paramref name="bottom"/>: the painted door, three vents at the top, the handle by its free edge and the number plate.</summary>
    private static void LockerFront(ModelParts parts, float x, float width, float height, float bottom, float front)
    {
        parts.Box(new Vector3(width, height, Proud), new Vector3(x, bottom + height * 0.5f, front - Proud * 0.5f), ModelSwatch.LockerPaint);
        for (int v = 0; v < 3; v++)
            parts.Box(new Vector3(width * 0.6f, 0.015f, 0.004f), new Vector3(x, bottom + height * (0.86f - 0.035f * v), front - Proud - 0.002f), ModelSwatch.Iron);
        parts.Box(new Vector3(0.025f, 0.12f, 0.02f), new Vector3(x - width * 0.36f, bottom + height * 0.52f, front - Proud - 0.01f), ModelSwatch.Steel)
            .Box(new Vector3(width * 0.3f, 0.04f, 0.004f), new Vector3(x, bottom + height * 0.74f, front - Proud - 0.002f), ModelSwatch.Label);
    }

    /// <summary>The gym's wall bars: two uprights against the wall (+Z) and round rungs between them.</summary>
    public static Mesh WallBars(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, post = 0.08f;
        var parts = new ModelParts();
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(post, size.Y, size.Z), new Vector3(side * (hx - post * 0.5f), size.Y * 0.5f, 0), ModelSwatch.Oak);
        int rungs = Math.Max(2, (int)(size.Y / 0.16f));
        for (int r = 1; r < rungs; r++)
            parts.Add(Mesh.Cylinder(0.018f, size.X - 2f * post, 4), ModelSwatch.Oak,
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, size.Y * r / rungs, -hz * 0.2f));
        return parts.Build("WallBars");
    }

    /// <summary>A basketball hoop: a white backboard held off the wall (+Z) by a steel frame, the orange ring in front of it and the net hanging from it. It hangs from the top of its box.</summary>
    public static Mesh Hoop(Vector3 size)
    {
        float hz = size.Z * 0.5f, board = MathF.Min(size.Y * 0.6f, 1.05f), ring = MathF.Min(0.23f, size.X * 0.2f);
        float boardZ = hz - 0.25f, ringY = size.Y - board + 0.15f;
        return new ModelParts()
            .Box(new Vector3(size.X, board, 0.03f), new Vector3(0, size.Y - board * 0.5f, boardZ), ModelSwatch.Bedding)
            .Box(new Vector3(size.X * 0.3f, board * 0.3f, 0.032f), new Vector3(0, ringY + board * 0.2f, boardZ), ModelSwatch.Plastic)
            .Box(new Vector3(0.05f, 0.05f, hz - boardZ), new Vector3(-size.X * 0.3f, size.Y - board * 0.3f, (hz + boardZ) * 0.5f), ModelSwatch.Steel)
            .Box(new Vector3(0.05f, 0.05f, hz - boardZ), new Vector3(size.X * 0.3f, size.Y - board * 0.3f, (hz + boardZ) * 0.5f), ModelSwatch.Steel)
            .Add(ModelParts.Torus(ring, 0.01f, 12, 3), ModelSwatch.Plastic, Matrix4x4.CreateTranslation(0, ringY, boardZ - ring - 0.05f))
            .Add(ModelParts.Lathe([new(ring * 0.7f, 0f), new(ring, 0.35f)], 8), ModelSwatch.Bedding,
                Matrix4x4.CreateTranslation(0, ringY - 0.35f, boardZ - ring - 0.05f))
            .Build("Hoop");
    }

    /// <summary>A portable radio: a wooden case with a cloth grille and a dial, two knobs, and a steel handle over its top.</summary>
    public static Mesh Radio(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, body = size.Y * 0.75f, front = -hz + 0.02f;
        return new ModelParts()
            .Box(new Vector3(size.X, body, hz - front), new Vector3(0, body * 0.5f, (front + hz) * 0.5f), ModelSwatch.Handle)
            .Box(new Vector3(size.X * 0.5f, body * 0.7f, Proud), new Vector3(-hx * 0.4f, body * 0.5f, front - Proud * 0.5f), ModelSwatch.Burlap)
            .Box(new Vector3(size.X * 0.3f, body * 0.3f, Proud), new Vector3(hx * 0.5f, body * 0.65f, front - Proud * 0.5f), ModelSwatch.Glass)
            .Cylinder(0.018f, Proud * 2f, new Vector3(hx * 0.35f, body * 0.25f, front), ModelSwatch.Ebony, 6)
            .Cylinder(0.018f, Proud * 2f, new Vector3(hx * 0.7f, body * 0.25f, front), ModelSwatch.Ebony, 6)
            .Box(new Vector3(Tube * 0.6f, size.Y - body, Tube * 0.6f), new Vector3(-hx * 0.7f, (size.Y + body) * 0.5f, 0), ModelSwatch.Steel)
            .Box(new Vector3(Tube * 0.6f, size.Y - body, Tube * 0.6f), new Vector3(hx * 0.7f, (size.Y + body) * 0.5f, 0), ModelSwatch.Steel)
            .Box(new Vector3(size.X * 0.7f, Tube * 0.6f, Tube * 0.6f), new Vector3(0, size.Y - Tube * 0.3f, 0), ModelSwatch.Steel)
            .Build("Radio");
    }

    /// <summary>The school bell on its wall plate (+Z): a brass dome with the striker's box under it.</summary>
    public static Mesh Bell(Vector3 size)
    {
        float hz = size.Z * 0.5f, r = MathF.Min(MathF.Min(size.X, size.Y) * 0.45f, (size.Z - 0.02f) / 0.8f);
        Vector2[] dome = [new(0f, 0f), new(r, 0f), new(r * 0.95f, r * 0.35f), new(r * 0.6f, r * 0.75f), new(0.01f, r * 0.8f)];
        return new ModelParts()
            .Box(new Vector3(size.X * 0.5f, size.Y, 0.02f), new Vector3(0, size.Y * 0.5f, hz - 0.01f), ModelSwatch.Iron)
            .Add(ModelParts.Lathe(dome, 10), ModelSwatch.Brass,
                Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, size.Y * 0.5f, hz - 0.02f))
            .Box(new Vector3(0.06f, 0.05f, size.Z - 0.02f), new Vector3(0, 0.025f, -0.01f), ModelSwatch.Iron)
            .Build("Bell");
    }

    /// <summary>A loudspeaker of the school's announcements: a wooden box with a cloth front, hung on the wall (+Z).</summary>
    public static Mesh Speaker(Vector3 size)
    {
        float hz = size.Z * 0.5f;
        return new ModelParts()
            .Box(new Vector3(size.X, size.Y, size.Z - Proud), new Vector3(0, size.Y * 0.5f, Proud * 0.5f), ModelSwatch.DarkWood)
            .Box(new Vector3(size.X * 0.8f, size.Y * 0.8f, Proud), new Vector3(0, size.Y * 0.5f, -hz + Proud * 0.5f), ModelSwatch.Burlap)
            .Build("Speaker");
    }

    /// <summary>A framed sheet on a wall (+Z): a diploma, the fire plan.</summary>
    public static Mesh FramedSheet(Vector3 size) => RoomModels.Framed(size, ModelSwatch.Paper, ModelSwatch.Ebony, 0.08f, "FramedSheet");

    /// <summary>A pile of library books lying flat, each a little askew of the one below.</summary>
    public static Mesh Books(Vector3 size)
    {
        var parts = new ModelParts();
        int count = Math.Max(2, (int)(size.Y / 0.05f));
        float each = size.Y / count;
        for (int i = 0; i < count; i++)
        {
            float shrink = 0.8f + 0.1f * ((i * 7) % 3) / 2f;
            var book = new Vector3(size.X * shrink, each * 0.95f, size.Z * shrink);
            float turn = (i % 2 == 0 ? 1f : -1f) * 0.06f;
            parts.Add(Mesh.Box(book), i % 2 == 0 ? ModelSwatch.BookSpines : ModelSwatch.Velvet,
                Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(0, each * (i + 0.5f), 0));
        }
        return parts.Build("Books");
    }

    /// <summary>A loose sheet or an exercise book lying flat: paper in the given cover.</summary>
    public static Mesh Sheet(Vector3 size, ModelSwatch cover) =>
        new ModelParts().Box(size, new Vector3(0, size.Y * 0.5f, 0), cover).Build("Sheet");

    /// <summary>The broadcast room's microphone on its desk stand beside the mixing box.</summary>
    public static Mesh Microphone(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f;
        return new ModelParts()
            .Box(new Vector3(size.X * 0.55f, 0.08f, size.Z), new Vector3(hx * 0.45f, 0.04f, 0), ModelSwatch.Iron)
            .Box(new Vector3(size.X * 0.45f, 0.012f, size.Z * 0.6f), new Vector3(hx * 0.45f, 0.086f, -hz * 0.2f), ModelSwatch.Keys)
            .Cylinder(0.05f, 0.02f, new Vector3(-hx * 0.6f, 0, 0), ModelSwatch.Iron, 8)
            .Cylinder(0.008f, size.Y - 0.1f, new Vector3(-hx * 0.6f, 0.02f, 0), ModelSwatch.Steel, 6)
            .Sphere(new Vector3(0.035f, 0.05f, 0.035f), new Vector3(-hx * 0.6f, size.Y - 0.05f, 0), ModelSwatch.Iron, 8, 5)
            .Build("Microphone");
    }
}
