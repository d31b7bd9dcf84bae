using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The mask that carries the player's picture over Rozuvi's face: a curved sheet just proud of the
/// skull from brow to upper lip and cheek to cheek, so sockets and nose hole disappear under it.
/// Its texture coordinates run 0..1 across the sheet; the placement moves the picture within them.
/// </summary>
public static class CustomFaceMask
{
    public const string ObjectName = "CustomMask";
    private const int Columns = 24;
    private const int Rows = 20;
    private const float HalfWidthDegrees = 64f;
    private const float LowDegrees = -34f;
    private const float HighDegrees = 46f;
    /// <summary>Clear of the brow and cheek bumps, so the skull never pokes through the picture.</summary>
    private const float Lift = 0.008f;

    private static readonly Lazy<Mesh> SheetMesh = new(BuildMesh);

    /// <summary>A mask object under <paramref name="head"/> (in the head's space), switched off, with a material of its own.</summary>
    public static (GameObject Mask, Material Material) Build(Transform head)
    {
        var go = head.GameObject.Scene.CreateObject(ObjectName, head);
        go.Layer = Layers.Enemy;
        var material = new Material("CustomFace")
        {
            Color = Color.White,
            Emission = new Color(0.05f, 0.05f, 0.05f),
            RenderType = "Hot",
        };
        MonsterModelParts.AddMesh(go, SheetMesh.Value, material);
        go.SetActive(false);
        return (go, material);
    }

    /// <summary>Shows <paramref name="picture"/> on the mask at <paramref name="placement"/>.</summary>
    public static void Apply(Material mask, Texture picture, UVConfig placement)
    {
        mask.Texture = picture;
        mask.Tiling = placement.GetScale();
        mask.Offset = placement.GetOffset();
    }

    private static Mesh BuildMesh()
    {
        var b = new RozuviMeshBuilder();
        b.Grid(Columns, Rows, (c, r) =>
        {
            float s = (float)c / Columns, t = 1f - (float)r / Rows;
            float yaw = MathUtil.Deg2Rad * HalfWidthDegrees * (2f * s - 1f);
            float pitch = MathUtil.Deg2Rad * (LowDegrees + (HighDegrees - LowDegrees) * t);
            var n = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
            float radius = MathF.Max(RozuviSkullShape.FeatureRadius(n), RozuviSkullShape.FeatureRadius(n) - RozuviSkullShape.Relief(n)) + Lift;
            return (n * radius, new Vector2(s, t));
        });
        return b.ToMesh("CustomFaceMask");
    }
}
