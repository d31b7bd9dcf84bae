using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The things a player picks up, each made to read at two metres in the dark by its outline first:
/// a sack tied at the neck, an eyeball looking up, a corked bottle, a ham on the bone, a key, a folded
/// note, a saw. Each is made at its kind's usual size, in metres, standing on the origin.
/// </summary>
public static class PickupModels
{
    public const int SackBudget = 300;
    public const int EyeballBudget = 240;
    public const int PotionBudget = 220;
    public const int MeatBudget = 300;
    public const int KeyBudget = 150;
    public const int NoteBudget = 40;
    public const int SawBudget = 150;

    /// <summary>A cloth sack, bulging and creased, drawn in at the neck by a rope with a frill of cloth above.</summary>
    public static Mesh Sack(Vector3 size)
    {
        Vector2[] profile =
        [
            new(0f, 0f), new(0.3f, 0.01f), new(0.42f, 0.08f), new(0.47f, 0.25f), new(0.46f, 0.45f), new(0.4f, 0.6f),
            new(0.24f, 0.7f), new(0.12f, 0.76f), new(0.12f, 0.8f), new(0.2f, 0.88f), new(0.27f, 0.95f), new(0.2f, 1f), new(0f, 0.96f),
        ];
        // Soft creases down the body; the frill above the tie is gathered into deeper folds. Five of each, one on every other of the ten sides.
        static float Folds(float theta, float y) => y < 0.72f
            ? 1f + 0.06f * MathF.Cos(5f * theta) * MathF.Sin(MathF.PI * y / 0.72f)
            : y > 0.8f ? 1f + 0.2f * MathF.Cos(5f * theta) : 1f;
        var scale = Matrix4x4.CreateScale(size.X, size.Y, size.Z);
        return new ModelParts()
            .Add(ModelParts.Lathe(profile, 10, Folds), ModelSwatch.Burlap, scale)
            .Add(ModelParts.Torus(0.13f, 0.035f, 8, 4), ModelSwatch.Rope, Matrix4x4.CreateTranslation(0, 0.78f, 0) * scale)
            .Build("Sack");
    }

    /// <summary>An eyeball: a veined white, a coloured iris and a black pupil turned up towards the player, the nerve trailing behind.</summary>
    public static Mesh Eyeball(Vector3 size)
    {
        float r = size.Y * 0.43f;
        var parts = new ModelParts()
            .Sphere(new Vector3(r), Vector3.Zero, ModelSwatch.EyeWhite, 10, 7)
            .Add(Cap(r * 1.01f, 0.2f, 0.48f), ModelSwatch.Iris, Matrix4x4.Identity)
            .Add(Cap(r * 1.01f, 0f, 0.2f), ModelSwatch.Pupil, Matrix4x4.Identity)
            .Cylinder(r * 0.22f, r * 0.3f, new Vector3(0, -r * 1.12f, 0), ModelSwatch.RawMeat, 6);
        var tilt = Matrix4x4.CreateRotationX(-MathF.PI * 0.22f) * Matrix4x4.CreateTranslation(0, size.Y * 0.5f, 0);
        return MeshMerger.Merge([(parts.Build("Eyeball"), tilt)], "Eyeball");
    }

    /// <summary>A glass bottle, coloured liquid filling its belly, a paper label and a cork in the neck.</summary>
    public static Mesh Potion(Vector3 size)
    {
        Vector2[] liquid = [new(0f, 0f), new(0.44f, 0f), new(0.5f, 0.04f), new(0.5f, 0.5f)];
        Vector2[] glass =
        [
            new(0.5f, 0.5f), new(0.5f, 0.56f), new(0.44f, 0.63f), new(0.2f, 0.71f),
            new(0.16f, 0.75f), new(0.16f, 0.84f), new(0.21f, 0.86f), new(0.16f, 0.88f),
        ];
        var scale = Matrix4x4.CreateScale(size.X, size.Y, size.Z);
        return new ModelParts()
            .Add(ModelParts.Lathe(liquid, 8), ModelSwatch.Liquid, scale)
            .Add(ModelParts.Lathe(glass, 8), ModelSwatch.Glass, scale)
            .Add(Mesh.Cylinder(0.505f, 0.18f, 8), ModelSwatch.Label, Matrix4x4.CreateTranslation(0, 0.24f, 0) * scale)
            .Add(Mesh.Cylinder(0.14f, 0.16f, 8), ModelSwatch.Cork, Matrix4x4.CreateTranslation(0, 0.92f, 0) * scale)
            .Build("Potion");
    }

    /// <summary>A ham on the bone, lying along its length: raw meat round one end, the bone's knuckle at the other.</summary>
    public static Mesh Meat(Vector3 size)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f, hz = size.Z * 0.5f;
        var bone = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(hx * 0.45f, hy, 0);
        float knob = hz * 0.32f;
        return new ModelParts()
            .Sphere(new Vector3(hx * 0.66f, hy, hz), new Vector3(-hx * 0.32f, hy, 0), ModelSwatch.RawMeat, 10, 6)
            .Add(Mesh.Cylinder(hz * 0.22f, hx * 0.9f, 8), ModelSwatch.Bone, bone)
            .Sphere(new Vector3(knob * 0.8f, Math.Min(knob, hy), knob), new Vector3(hx - knob * 0.8f, hy, knob * 0.75f), ModelSwatch.Bone, 6, 4)
            .Sphere(new Vector3(knob * 0.8f, Math.Min(knob, hy), knob), new Vector3(hx - knob * 0.8f, hy, -knob * 0.75f), ModelSwatch.Bone, 6, 4)
            .Build("Meat");
    }

    /// <summary>An old iron-age key lying flat: a ring bow, a shaft and a two-toothed bit.</summary>
    public static Mesh Key(Vector3 size)
    {
        float hx = size.X * 0.5f, thick = size.Y * 0.6f, y = thick * 0.5f;
        float tube = thick * 0.5f, bow = size.Z * 0.5f - tube;
        float shaftStart = -hx + 2f * (bow + tube) - tube;
        float shaft = hx - shaftStart;
        return new ModelParts()
            .Add(ModelParts.Torus(bow, tube, 10, 4), ModelSwatch.Brass, Matrix4x4.CreateTranslation(-hx + bow + tube, y, 0))
            .Box(new Vector3(shaft, thick * 0.6f, thick * 0.6f), new Vector3(shaftStart + shaft * 0.5f, y, 0), ModelSwatch.Brass)
            .Box(new Vector3(size.X * 0.07f, thick * 0.6f, size.Z * 0.3f), new Vector3(hx - size.X * 0.05f, y, size.Z * 0.15f), ModelSwatch.Brass)
            .Box(new Vector3(size.X * 0.05f, thick * 0.6f, size.Z * 0.22f), new Vector3(hx - size.X * 0.16f, y, size.Z * 0.11f), ModelSwatch.Brass)
            .Build("Key");
    }

    /// <summary>A note folded once and lying half open, lines of ink and a row of red figures on it.</summary>
    public static Mesh Note(Vector3 size)
    {
        float sheet = size.Y * 0.2f, half = size.X * 0.5f;
        var open = Matrix4x4.CreateTranslation(half * 0.5f, 0, 0)
            * Matrix4x4.CreateRotationZ(MathF.Asin(Math.Min(1f, (size.Y - sheet) / half)))
            * Matrix4x4.CreateTranslation(0, sheet * 0.5f, 0);
        return new ModelParts()
            .Box(new Vector3(half, sheet, size.Z), new Vector3(-half * 0.5f, sheet * 0.5f, 0), ModelSwatch.Paper)
            .Add(Mesh.Box(new Vector3(half, sheet, size.Z)), ModelSwatch.Paper, open)
            .Build("Note");
    }

    /// <summary>A hand saw lying flat: a tapering steel blade with a row of teeth, an open wooden handle.</summary>
    public static Mesh Saw(Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, plate = 0.006f;
        float heel = hx * 0.45f, bladeLength = heel + hx, edge = -hz + 0.015f;
        var blade = Mesh.Box(new Vector3(bladeLength, plate, hz * 1.5f));
        var v = blade.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            float x = v[i].X + (heel - hx) * 0.5f, z = v[i].Z + edge + hz * 0.75f;
            float along = (x + hx) / bladeLength;
            // The back edge slopes down to the tip; the toothed edge stays straight.
            v[i] = new Vector3(x, v[i].Y + plate * 0.5f, edge + (z - edge) * (0.45f + 0.55f * along));
        }
        blade.Vertices = v;
        blade.RecalculateBounds();
        float grip = size.Y * 0.35f, bar = 0.035f, handleWidth = hx - heel;
        float handleX = heel + handleWidth * 0.5f;
        return new ModelParts()
            .Add(blade, ModelSwatch.Steel, Matrix4x4.Identity)
            .Add(Teeth(-hx, heel, edge, -hz, plate), ModelSwatch.SawTeeth, Matrix4x4.Identity)
            .Box(new Vector3(handleWidth, grip, bar), new Vector3(handleX, grip * 0.5f, hz - bar * 0.5f), ModelSwatch.Handle)
            .Box(new Vector3(handleWidth, grip, bar), new Vector3(handleX, grip * 0.5f, -hz + 0.03f + bar * 0.5f), ModelSwatch.Handle)
            .Box(new Vector3(bar, grip, size.Z - 0.03f), new Vector3(hx - bar * 0.5f, grip * 0.5f, 0.015f), ModelSwatch.Handle)
            .Box(new Vector3(bar, grip, size.Z - 0.03f), new Vector3(heel + bar * 0.5f, grip * 0.5f, 0.015f), ModelSwatch.Handle)
            .Build("Saw");
    }

    /// <summary>A cap of a sphere about +Y, from polar angle <paramref name="from"/> to <paramref name="to"/> in radians.</summary>
    private static Mesh Cap(float radius, float from, float to)
    {
        Vector2[] arc = [Polar(radius, to), Polar(radius, (from + to) * 0.5f), Polar(radius, from)];
        return ModelParts.Lathe(arc, 10);
    }

    private static Vector2 Polar(float radius, float angle) => new(radius * MathF.Sin(angle), radius * MathF.Cos(angle));

    /// <summary>Teeth along the blade's edge from <paramref name="start"/> to <paramref name="end"/>, pointing out to <paramref name="tip"/>, seen from above and below.</summary>
    private static Mesh Teeth(float start, float end, float edge, float tip, float plate)
    {
        const float Pitch = 0.02f;
        int count = (int)((end - start) / Pitch);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var indices = new List<int>();
        foreach (float y in new[] { plate, 0f })
        {
            var normal = y > 0 ? Vector3.UnitY : -Vector3.UnitY;
            for (int t = 0; t < count; t++)
            {
                float x = start + t * Pitch;
                int first = vertices.Count;
                vertices.AddRange([new Vector3(x, y, edge), new Vector3(x + Pitch, y, edge), new Vector3(x + Pitch * 0.3f, y, tip)]);
                normals.AddRange([normal, normal, normal]);
                uv.AddRange([new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.3f, 0)]);
                // Counter-clockwise from the side it faces.
                if (y > 0) indices.AddRange([first, first + 1, first + 2]);
                else indices.AddRange([first, first + 2, first + 1]);
            }
        }
        var mesh = new Mesh("Teeth") { Vertices = [.. vertices], Normals = [.. normals], UV = [.. uv], Indices = [.. indices] };
        mesh.RecalculateBounds();
        return mesh;
    }
}
