using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The Hospital's fittings: beds with tubular ends, a gurney, a wheelchair, a drip stand, the ceiling
/// tubes and the theatre lamp, a gramophone, and what a player may stop to look at (a covered body, a
/// tray of instruments, a shower head, an X-ray light box). Made in metres at their kind's usual size,
/// standing on the origin with their fronts (a bed's foot) towards -Z.
/// </summary>
public static class HospitalModels
{
    public const int BedBudget = 200;
    public const int GurneyBudget = 150;
    public const int WheelchairBudget = 200;
    public const int DripStandBudget = 100;
    public const int TubeBudget = 64;
    public const int TheatreLampBudget = 120;
    public const int GramophoneBudget = 180;
    public const int BodyBudget = 120;
    public const int TrayBudget = 80;
    public const int ShowerBudget = 80;
    public const int LightBoxBudget = 40;
    public const int CrossBudget = 36;

    private const float Bar = 0.04f;

    /// <summary>A ward bed: a steel frame on four legs, a mattress with a pillow at the head (+Z) and a folded blanket at the foot, tubular bed ends.</summary>
    public static Mesh Bed(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, frameTop = 0.43f, mattressTop = 0.59f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 0.06f, 0.08f, size.Z - 0.1f), new Vector3(0, frameTop - 0.04f, 0), ModelSwatch.Steel)
            .Box(new Vector3(size.X - 0.1f, mattressTop - frameTop, size.Z - 0.2f), new Vector3(0, (frameTop + mattressTop) * 0.5f, 0), ModelSwatch.Bedding)
            .Box(new Vector3(size.X - 0.3f, 0.1f, 0.35f), new Vector3(0, mattressTop + 0.05f, hz - 0.35f), ModelSwatch.Bedding)
            .Box(new Vector3(size.X - 0.12f, 0.04f, 0.55f), new Vector3(0, mattressTop + 0.02f, -hz + 0.45f), ModelSwatch.Velvet);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (hx - Bar * 0.5f);
            parts.Box(new Vector3(Bar, size.Y, Bar), new Vector3(x, size.Y * 0.5f, hz - Bar * 0.5f), ModelSwatch.Steel)
                .Box(new Vector3(Bar, 0.72f, Bar), new Vector3(x, 0.36f, -hz + Bar * 0.5f), ModelSwatch.Steel);
        }
        return parts
            .Box(new Vector3(size.X, Bar, Bar), new Vector3(0, size.Y - Bar * 0.5f, hz - Bar * 0.5f), ModelSwatch.Steel)
            .Box(new Vector3(size.X, Bar, Bar), new Vector3(0, 0.7f, hz - Bar * 0.5f), ModelSwatch.Steel)
            .Box(new Vector3(size.X, Bar, Bar), new Vector3(0, 0.7f, -hz + Bar * 0.5f), ModelSwatch.Steel)
            .Build("Bed");
    }

    /// <summary>A gurney: a steel tray on four legs and castors, a thin pad, a shelf below and a push bar at the foot.</summary>
    public static Mesh Gurney(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, tray = size.Y - 0.13f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X, 0.05f, size.Z - 0.1f), new Vector3(0, tray - 0.025f, 0.05f), ModelSwatch.Steel)
            .Box(new Vector3(size.X - 0.08f, 0.08f, size.Z - 0.25f), new Vector3(0, tray + 0.04f, 0.08f), ModelSwatch.Bedding)
            .Box(new Vector3(size.X - 0.1f, 0.03f, size.Z - 0.4f), new Vector3(0, 0.28f, 0.05f), ModelSwatch.Steel)
            .Box(new Vector3(size.X, Bar, Bar), new Vector3(0, size.Y - Bar * 0.5f, -hz + Bar * 0.5f), ModelSwatch.Steel);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                var at = new Vector3(sx * (hx - 0.05f), 0, sz * (hz - 0.2f));
                parts.Box(new Vector3(Bar, tray - 0.1f, Bar), at + new Vector3(0, 0.1f + (tray - 0.1f) * 0.5f, 0), ModelSwatch.Steel)
                    .Box(new Vector3(0.05f, 0.1f, 0.1f), at + new Vector3(0, 0.05f, 0), ModelSwatch.Iron);
            }
        return parts.Build("Gurney");
    }

    /// <summary>A wheelchair: two big wheels either side of a canvas seat and back, push handles behind and castors in front.</summary>
    public static Mesh Wheelchair(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, wheel = 0.28f, tube = 0.02f;
        var parts = new ModelParts()
            .Box(new Vector3(size.X - 0.16f, 0.05f, 0.45f), new Vector3(0, 0.48f, 0), ModelSwatch.Velvet)
            .Box(new Vector3(size.X - 0.16f, 0.4f, 0.04f), new Vector3(0, 0.72f, hz - 0.12f), ModelSwatch.Velvet);
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Add(ModelParts.Torus(wheel, tube, 8, 3), ModelSwatch.Iron,
                    Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * (hx - tube), wheel + tube, 0.05f))
                .Box(new Vector3(Bar, size.Y - 0.4f, Bar), new Vector3(side * (hx - 0.1f), 0.4f + (size.Y - 0.4f) * 0.5f, hz - 0.1f), ModelSwatch.Steel)
                .Box(new Vector3(Bar, 0.08f, 0.08f), new Vector3(side * (hx - 0.12f), 0.04f, -hz + 0.05f), ModelSwatch.Iron)
                .Box(new Vector3(Bar, Bar, size.Z - 0.15f), new Vector3(side * (hx - 0.1f), 0.44f, -0.04f), ModelSwatch.Steel);
        }
        return parts.Build("Wheelchair");
    }

    /// <summary>A drip stand: a cross foot, a tall pole, a hook bar and a bag hanging from it.</summary>
    public static Mesh DripStand(Vector3 size)
    {
        float top = size.Y - 0.02f;
        return new ModelParts()
            .Box(new Vector3(size.X, 0.03f, 0.05f), new Vector3(0, 0.015f, 0), ModelSwatch.Steel)
            .Box(new Vector3(0.05f, 0.03f, size.Z), new Vector3(0, 0.015f, 0), ModelSwatch.Steel)
            .Cylinder(0.015f, top, Vector3.Zero, ModelSwatch.Steel, 6)
            .Box(new Vector3(0.3f, 0.02f, 0.02f), new Vector3(0, top + 0.01f, 0), ModelSwatch.Steel)
            .Box(new Vector3(0.12f, 0.22f, 0.04f), new Vector3(0.12f, top - 0.14f, 0), ModelSwatch.Glass)
            .Box(new Vector3(0.01f, 0.9f, 0.01f), new Vector3(0.12f, top - 0.7f, 0), ModelSwatch.Glass)
            .Build("DripStand");
    }

    /// <summary>A ceiling fitting of two fluorescent tubes under a shallow steel tray; it hangs from its top.</summary>
    public static Mesh Tube(Vector3 size)
    {
        float length = size.X - 0.08f, r = 0.02f;
        var parts = new ModelParts().Box(new Vector3(size.X, 0.03f, size.Z), new Vector3(0, size.Y - 0.015f, 0), ModelSwatch.Steel);
        foreach (float z in new[] { -0.07f, 0.07f })
            parts.Add(Mesh.Cylinder(r, length, 6), ModelSwatch.Glass,
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, size.Y - 0.03f - r, z * size.Z / 0.3f));
        return parts.Build("Tube");
    }

    /// <summary>The operating theatre's lamp: a wide dome on a stem from the ceiling.</summary>
    public static Mesh TheatreLamp(Vector3 size)
    {
        Vector2[] dome = [new(0f, 0.02f), new(0.42f, 0.02f), new(0.5f, 0.08f), new(0.3f, 0.3f), new(0.06f, 0.34f)];
        return new ModelParts()
            .Add(ModelParts.Lathe(dome, 10), ModelSwatch.Shade, Matrix4x4.CreateScale(size.X, 1f, size.Z))
            .Cylinder(0.03f, size.Y - 0.34f, new Vector3(0, 0.34f, 0), ModelSwatch.Steel, 6)
            .Build("TheatreLamp");
    }

    /// <summary>A gramophone: a wooden case and its brass horn; the record and the tone arm move, so they are pieces of their own.</summary>
    public static Mesh Gramophone(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, caseTop = 0.16f;
        Vector2[] horn = [new(0.02f, 0f), new(0.03f, 0.2f), new(0.07f, 0.38f), new(0.14f, 0.5f), new(0.2f, 0.56f)];
        float hornHeight = size.Y - caseTop;
        return new ModelParts()
            .Box(new Vector3(size.X, caseTop, size.Z), new Vector3(0, caseTop * 0.5f, 0), ModelSwatch.DarkWood)
            .Add(ModelParts.Lathe(horn, 10), ModelSwatch.Brass,
                Matrix4x4.CreateScale(MathF.Min(1f, hx / 0.2f), hornHeight / 0.56f, MathF.Min(1f, hz / 0.2f)) * Matrix4x4.CreateTranslation(0, caseTop, 0))
            .Build("Gramophone");
    }

    /// <summary>The record on the gramophone's turntable, about its spindle: it turns while the gramophone plays.</summary>
    public static Mesh GramophoneDisc() =>
        new ModelParts()
            .Cylinder(0.16f, 0.012f, new Vector3(0, -0.01f, 0), ModelSwatch.Ebony, 10)
            .Cylinder(0.05f, 0.014f, new Vector3(0, -0.01f, 0), ModelSwatch.Label, 6)
            .Build("GramophoneDisc");

    /// <summary>The tone arm, pivoting at its back end, swung in over the record to play.</summary>
    public static Mesh GramophoneArm() =>
        new ModelParts().Box(new Vector3(0.02f, 0.02f, 0.18f), new Vector3(0, 0, -0.07f), ModelSwatch.Brass).Build("GramophoneArm");

    /// <summary>A body under a sheet: the head at +Z, shoulders, a chest and legs and the feet standing up the sheet at -Z.</summary>
    public static Mesh CoveredBody(Vector3 size)
    {
        float hz = size.Z * 0.5f, h = size.Y;
        return new ModelParts()
            .Box(new Vector3(size.X, h * 0.55f, size.Z - 0.1f), new Vector3(0, h * 0.275f, -0.05f), ModelSwatch.Bedding)
            .Box(new Vector3(size.X * 0.8f, h * 0.75f, size.Z * 0.38f), new Vector3(0, h * 0.375f, hz - 0.25f - size.Z * 0.19f), ModelSwatch.Bedding)
            .Sphere(new Vector3(0.11f, h * 0.4f, 0.12f), new Vector3(0, h * 0.6f, hz - 0.12f), ModelSwatch.Bedding, 6, 4)
            .Box(new Vector3(0.1f, h * 0.3f, 0.08f), new Vector3(-0.08f, h * 0.7f, -hz + 0.05f), ModelSwatch.Bedding)
            .Box(new Vector3(0.1f, h * 0.3f, 0.08f), new Vector3(0.08f, h * 0.7f, -hz + 0.05f), ModelSwatch.Bedding)
            .Build("CoveredBody");
    }

    /// <summary>A kidney tray of steel instruments: scalpels, forceps and a saw laid out side by side.</summary>
    public static Mesh InstrumentTray(Vector3 size)
    {
        var parts = new ModelParts().Box(new Vector3(size.X, 0.02f, size.Z), new Vector3(0, 0.01f, 0), ModelSwatch.Steel);
        for (int i = 0; i < 4; i++)
            parts.Box(new Vector3(0.015f, size.Y - 0.02f, size.Z * 0.75f), new Vector3(-size.X * 0.3f + i * size.X * 0.2f, 0.02f + (size.Y - 0.02f) * 0.5f, 0), ModelSwatch.SawTeeth);
        return parts.Build("InstrumentTray");
    }

    /// <summary>A shower head on its riser: a pipe up the wall (+Z), an arm out and the rose facing down.</summary>
    public static Mesh ShowerHead(Vector3 size)
    {
        float hz = size.Z * 0.5f;
        return new ModelParts()
            .Box(new Vector3(0.03f, size.Y, 0.03f), new Vector3(0, size.Y * 0.5f, hz - 0.015f), ModelSwatch.Steel)
            .Box(new Vector3(0.03f, 0.03f, size.Z - 0.1f), new Vector3(0, size.Y - 0.015f, 0.05f), ModelSwatch.Steel)
            .Cylinder(size.X * 0.5f, 0.04f, new Vector3(0, size.Y - 0.07f, -hz + size.X * 0.5f), ModelSwatch.Steel, 8)
            .Build("ShowerHead");
    }

    /// <summary>An X-ray light box on the wall: a steel frame round a pale screen with a film clipped to it.</summary>
    public static Mesh LightBox(Vector3 size)
    {
        float hz = size.Z * 0.5f;
        return new ModelParts()
            .Box(new Vector3(size.X, size.Y, size.Z * 0.6f), new Vector3(0, size.Y * 0.5f, hz - size.Z * 0.3f), ModelSwatch.Steel)
            .Box(new Vector3(size.X - 0.08f, size.Y - 0.08f, size.Z * 0.4f), new Vector3(0, size.Y * 0.5f, -hz + size.Z * 0.2f), ModelSwatch.Paper)
            .Build("LightBox");
    }

    /// <summary>A lit sign on a wall: a cross on a backing plate, its back towards +Z.</summary>
    public static Mesh Cross(Vector3 size)
    {
        float arm = size.X * 0.3f, depth = size.Z * 0.5f, hz = size.Z * 0.5f;
        return new ModelParts()
            .Box(new Vector3(size.X, size.Y, depth), new Vector3(0, size.Y * 0.5f, hz - depth * 0.5f), ModelSwatch.Steel)
            .Box(new Vector3(size.X * 0.8f, arm, depth), new Vector3(0, size.Y * 0.5f, -hz + depth * 0.5f), ModelSwatch.Liquid)
            .Box(new Vector3(arm, size.Y * 0.8f, depth), new Vector3(0, size.Y * 0.5f, -hz + depth * 0.5f), ModelSwatch.Liquid)
            .Build("Cross");
    }
}
