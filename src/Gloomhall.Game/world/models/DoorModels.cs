using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Doors that read as doors at five metres: panelled leaves with a brass knob each side, a moulded frame
/// round the opening, and the house's front door, heavy and studded, chained and padlocked while the
/// way out is shut.
/// </summary>
public static class DoorModels
{
    public const int LeafBudget = 420;
    public const int FrameBudget = 80;
    public const int FrontDoorBudget = 700;
    public const int ChainsBudget = 200;

    private const float FrameWidth = 0.09f;
    private const float FrameDepth = 0.03f;
    private const float PanelDepth = 0.012f;

    /// <summary>
    /// A leaf of <paramref name="size"/> in its hinge's space (see <see cref="LevelDoorways.LeafCenter"/>):
    /// four raised panels on each face and a knob each side at the edge away from the hinge.
    /// </summary>
    public static Mesh Leaf(Vector3 size, bool second)
    {
        var centre = LevelDoorways.LeafCenter(size, second);
        var parts = new ModelParts().Add(Mesh.Box(size, LevelObjectMeshes.LightCell), ModelSwatch.Oak, Matrix4x4.CreateTranslation(centre));
        Panels(parts, centre, size, ModelSwatch.DarkWood, rows: [(0.12f, 0.38f), (0.46f, 0.9f)]);
        float edge = centre.X + (second ? -1f : 1f) * (size.X * 0.5f - 0.08f);
        Knobs(parts, new Vector3(edge, 0.95f, centre.Z), size.Z, 0.028f);
        return parts.Build("DoorLeaf");
    }

    /// <summary>Mouldings round both faces of an opening, in the doorway's space.</summary>
    public static Mesh Frame(Vector3 opening)
    {
        var parts = new ModelParts();
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * (opening.Z * 0.5f + FrameDepth * 0.5f);
            float jambX = opening.X * 0.5f + FrameWidth * 0.5f;
            var jamb = new Vector3(FrameWidth, opening.Y + FrameWidth, FrameDepth);
            parts.Box(jamb, new Vector3(-jambX, jamb.Y * 0.5f, z), ModelSwatch.DarkWood)
                .Box(jamb, new Vector3(jambX, jamb.Y * 0.5f, z), ModelSwatch.DarkWood)
                .Box(new Vector3(opening.X + 2f * FrameWidth, FrameWidth, FrameDepth), new Vector3(0, opening.Y + FrameWidth * 0.5f, z), ModelSwatch.DarkWood);
        }
        return parts.Build("DoorFrame");
    }

    /// <summary>
    /// The front door filling its opening, <paramref name="depth"/> thick, standing on the doorway's origin:
    /// six heavy panels, iron straps across it, a brass knob and a lock plate, in its frame.
    /// </summary>
    public static Mesh FrontDoor(Vector3 opening, float depth)
    {
        var size = new Vector3(opening.X, opening.Y, depth);
        var centre = new Vector3(0, size.Y * 0.5f, 0);
        var parts = new ModelParts().Add(Mesh.Box(size, LevelObjectMeshes.LightCell), ModelSwatch.DarkWood, Matrix4x4.CreateTranslation(centre));
        Panels(parts, centre, size, ModelSwatch.Oak, rows: [(0.08f, 0.32f), (0.38f, 0.62f), (0.68f, 0.92f)]);
        foreach (float y in new[] { 0.2f, 0.8f })
            foreach (float side in new[] { -1f, 1f })
                parts.Box(new Vector3(size.X * 0.94f, 0.06f, 0.012f), new Vector3(0, size.Y * y, side * (depth * 0.5f + 0.02f)), ModelSwatch.Iron);
        Knobs(parts, new Vector3(size.X * 0.36f, 1.0f, 0), depth, 0.04f);
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(0.1f, 0.18f, 0.02f), new Vector3(size.X * 0.36f, 1.18f, side * (depth * 0.5f + 0.01f)), ModelSwatch.Brass)
                .Box(new Vector3(0.02f, 0.05f, 0.004f), new Vector3(size.X * 0.36f, 1.17f, side * (depth * 0.5f + 0.022f)), ModelSwatch.Pupil);
        return MeshMerger.Merge([(parts.Build("FrontDoor"), Matrix4x4.Identity), (Frame(opening), Matrix4x4.Identity)], "FrontDoor");
    }

    /// <summary>Two chains crossed over the front door's outer face and a padlock where they meet: the way out is shut.</summary>
    public static Mesh Chains(Vector3 opening, float depth)
    {
        float z = -(depth * 0.5f + 0.04f);
        float halfW = opening.X * 0.5f - 0.05f, low = 0.4f, high = opening.Y - 0.4f;
        float length = MathF.Sqrt(4f * halfW * halfW + (high - low) * (high - low));
        float angle = MathF.Atan2(high - low, 2f * halfW);
        var middle = new Vector3(0, (low + high) * 0.5f, z);
        var parts = new ModelParts();
        foreach (float turn in new[] { angle, -angle })
            parts.Add(Mesh.Box(new Vector3(length, 0.035f, 0.035f)), ModelSwatch.Iron,
                Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(middle));
        parts.Box(new Vector3(0.16f, 0.14f, 0.06f), middle + new Vector3(0, -0.1f, -0.02f), ModelSwatch.Brass)
            .Add(ModelParts.Torus(0.05f, 0.012f, 8, 4), ModelSwatch.Iron,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(middle + new Vector3(0, -0.01f, -0.02f)))
            .Box(new Vector3(0.025f, 0.05f, 0.004f), middle + new Vector3(0, -0.11f, -0.052f), ModelSwatch.Pupil);
        return parts.Build("ExitChains");
    }

    /// <summary>Raised panels on both faces of a board about <paramref name="centre"/>: two across in each row (bottom, top as shares of the height), in a wood that parts them from the board.</summary>
    private static void Panels(ModelParts parts, Vector3 centre, Vector3 size, ModelSwatch wood, (float Bottom, float Top)[] rows)
    {
        float width = size.X * 0.34f;
        foreach (var (bottom, top) in rows)
            foreach (float across in new[] { -1f, 1f })
                foreach (float side in new[] { -1f, 1f })
                {
                    float height = (top - bottom) * size.Y;
                    var at = new Vector3(centre.X + across * size.X * 0.22f, (bottom + top) * 0.5f * size.Y, centre.Z + side * (size.Z + PanelDepth) * 0.5f);
                    parts.Box(new Vector3(width, height, PanelDepth), at, wood);
                }
    }

    /// <summary>A brass knob, drawn out towards the hand, on a square plate, on each face of a board <paramref name="thickness"/> thick.</summary>
    private static void Knobs(ModelParts parts, Vector3 at, float thickness, float radius)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float face = at.Z + side * thickness * 0.5f;
            parts.Box(new Vector3(radius * 2.2f, radius * 2.2f, 0.01f), new Vector3(at.X, at.Y, face + side * 0.005f), ModelSwatch.Brass)
                .Sphere(new Vector3(radius, radius, radius * 1.3f), new Vector3(at.X, at.Y, face + side * (0.01f + radius * 1.2f)), ModelSwatch.Brass, 5, 3);
        }
    }
}
