using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The containers whose door or lid moves, in two pieces: the carcass, open at the front (towards -Z) so
/// the inside shows once the piece has moved, and the door or lid made about its hinge. A door hangs on
/// the front's +X edge and spans the front towards -X; a lid hangs on the back's top edge and spans the
/// top towards -Z. Made at the object's own size in metres, within its box: the carcass stands back from
/// the front by what its door and knobs need.
/// </summary>
public static class ContainerModels
{
    private const float Board = 0.03f;
    private const float Leaf = 0.025f;
    private const float Proud = 0.012f;
    private const float SafeWall = 0.06f;
    private const float SafeLeaf = 0.05f;

    /// <summary>How far each carcass stands back from the front of its box: the door's thickness and what stands out of it.</summary>
    public const float CupboardInset = Leaf + 0.06f;
    public const float SafeInset = SafeLeaf + 0.035f;
    public const float PlainInset = Leaf;
    private const float SuitcaseInset = 0.03f;

    /// <summary>Where the door turns, in the object's space: the carcass's front +X edge at the floor.</summary>
    public static Vector3 DoorHinge(Vector3 size, float inset) => new(size.X * 0.5f, 0, -size.Z * 0.5f + inset);

    /// <summary>Where a lid turns: the back's top edge of the lower half.</summary>
    public static Vector3 LidHinge(Vector3 size) => new(0, size.Y * SuitcaseBaseShare, size.Z * 0.5f);

    private const float SuitcaseBaseShare = 0.55f;

    /// <summary>Back, sides, top and bottom boards round an open front, <paramref name="inset"/> back from the box's front.</summary>
    public static ModelParts Carcass(ModelParts parts, Vector3 size, float inset, ModelSwatch swatch, float board = Board)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, depth = size.Z - inset, mid = hz - depth * 0.5f;
        return parts
            .Box(new Vector3(size.X, size.Y, board), new Vector3(0, size.Y * 0.5f, hz - board * 0.5f), swatch)
            .Box(new Vector3(board, size.Y, depth), new Vector3(-hx + board * 0.5f, size.Y * 0.5f, mid), swatch)
            .Box(new Vector3(board, size.Y, depth), new Vector3(hx - board * 0.5f, size.Y * 0.5f, mid), swatch)
            .Box(new Vector3(size.X - 2f * board, board, depth), new Vector3(0, board * 0.5f, mid), swatch)
            .Box(new Vector3(size.X - 2f * board, board, depth), new Vector3(0, size.Y - board * 0.5f, mid), swatch);
    }

    /// <summary>A board over the whole front, about its hinge, standing proud of the carcass by its thickness.</summary>
    public static ModelParts Door(ModelParts parts, Vector3 size, ModelSwatch swatch, float thickness = Leaf) =>
        parts.Box(new Vector3(size.X, size.Y, thickness), new Vector3(-size.X * 0.5f, size.Y * 0.5f, -thickness * 0.5f), swatch);

    public static Mesh CupboardCarcass(Vector3 size) => Carcass(new ModelParts(), size, CupboardInset, ModelSwatch.DarkWood).Build("CupboardCarcass");

    /// <summary>A panelled oak door with a brass knob by its free edge.</summary>
    public static Mesh CupboardDoor(Vector3 size)
    {
        float w = size.X, h = size.Y, front = -Leaf - Proud * 0.5f;
        return Door(new ModelParts(), size, ModelSwatch.Oak)
            .Box(new Vector3(w * 0.7f, h * 0.36f, Proud), new Vector3(-w * 0.5f, h * 0.7f, front), ModelSwatch.DarkWood)
            .Box(new Vector3(w * 0.7f, h * 0.3f, Proud), new Vector3(-w * 0.5f, h * 0.28f, front), ModelSwatch.DarkWood)
            .Sphere(new Vector3(0.025f), new Vector3(-w + 0.07f, h * 0.5f, -Leaf - 0.03f), ModelSwatch.Brass, 6, 4)
            .Build("CupboardDoor");
    }

    public static Mesh SafeCarcass(Vector3 size) => Carcass(new ModelParts(), size, SafeInset, ModelSwatch.Iron, SafeWall).Build("SafeCarcass");

    /// <summary>A heavy iron door with its dial and handle.</summary>
    public static Mesh SafeDoor(Vector3 size)
    {
        float w = size.X, h = size.Y;
        return Door(new ModelParts(), size, ModelSwatch.Iron, SafeLeaf)
            .Add(Mesh.Cylinder(w * 0.1f, 0.03f, 10), ModelSwatch.Steel,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-w * 0.62f, h * 0.55f, -SafeLeaf - 0.015f))
            .Box(new Vector3(0.03f, h * 0.25f, 0.03f), new Vector3(-w * 0.26f, h * 0.5f, -SafeLeaf - 0.015f), ModelSwatch.Brass)
            .Build("SafeDoor");
    }

    /// <summary>The suitcase's lower half, open on top, with its handle and latches on the front.</summary>
    public static Mesh SuitcaseBase(Vector3 size)
    {
        float h = size.Y * SuitcaseBaseShare, front = -size.Z * 0.5f + SuitcaseInset;
        var parts = Carcass(new ModelParts(), new Vector3(size.X, h, size.Z), SuitcaseInset, ModelSwatch.Handle);
        parts.Box(new Vector3(size.X * 0.28f, 0.025f, 0.03f), new Vector3(0, h * 0.85f, front - 0.015f), ModelSwatch.DarkWood);
        foreach (float side in new[] { -1f, 1f })
            parts.Box(new Vector3(0.04f, 0.05f, 0.01f), new Vector3(side * size.X * 0.32f, h * 0.95f, front - 0.005f), ModelSwatch.Brass);
        return parts.Build("SuitcaseBase");
    }

    /// <summary>The lid, about its hinge on the back edge.</summary>
    public static Mesh SuitcaseLid(Vector3 size)
    {
        float h = size.Y * (1f - SuitcaseBaseShare);
        return new ModelParts()
            .Box(new Vector3(size.X, h, size.Z - SuitcaseInset), new Vector3(0, h * 0.5f, -(size.Z - SuitcaseInset) * 0.5f), ModelSwatch.Handle)
            .Build("SuitcaseLid");
    }

    /// <summary>An open-fronted box of plain boards, for a kind in a flat material (freezer, cubicle).</summary>
    public static Mesh PlainCarcass(Vector3 size) => Plain(Carcass(new ModelParts(), size, PlainInset, ModelSwatch.Oak), "PlainCarcass");

    public static Mesh PlainDoor(Vector3 size) => Plain(Door(new ModelParts(), size, ModelSwatch.Oak), "PlainDoor");

    // Flat materials have no atlas: the boards keep their shape and drop the swatch's place in it.
    private static Mesh Plain(ModelParts parts, string name)
    {
        var mesh = parts.Build(name);
        var uvs = new Vector2[mesh.Vertices.Length];
        for (int i = 0; i < uvs.Length; i++) uvs[i] = new Vector2(mesh.Vertices[i].X + mesh.Vertices[i].Z, mesh.Vertices[i].Y);
        mesh.UV = uvs;
        return mesh;
    }
}
