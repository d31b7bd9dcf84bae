using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Dresses a level for HALLOWEEN from its own plan: a cobweb in a ceiling corner of every room and a
/// carved, candle-lit jack-o'-lantern on the floor in the opposite corner of every other room, where
/// no furniture or object stands. Each piece is tagged "Halloween".
/// </summary>
public static class HalloweenDecorations
{
    public const float CobwebSize = 0.7f;
    public const float LanternRadius = 0.17f;
    /// <summary>How far a lantern stands from the two walls of its corner.</summary>
    private const float CornerInset = 0.45f;
    /// <summary>Plan distance a lantern keeps from furniture and from every placed object.</summary>
    private const float Clearance = 0.5f;
    /// <summary>Rooms smaller than this across get no lantern: a stairwell or a lift would trip the player.</summary>
    private const float MinRoomSide = 2.5f;
    private const int WebTextureSize = 64;

    private static readonly Lazy<Texture2D> WebTexture = new(PaintWeb);
    private static readonly Lazy<Mesh> LanternShell = new(() => PumpkinMeshes.Shell(LanternRadius));
    private static readonly Lazy<Mesh> LanternStalk = new(() => PumpkinMeshes.Stalk(LanternRadius));
    private static readonly Lazy<Mesh> LanternFace = new(() => PumpkinMeshes.Face(LanternRadius));

    public static void Dress(Scene scene, LevelDefinition level)
    {
        var web = new Material("Cobweb") { Mode = RenderMode.Transparent, Texture = WebTexture.Value, Color = new Color(0.85f, 0.85f, 0.82f, 0.8f) };
        var (skin, glow, vine) = PumpkinModel.Materials("JackO");
        var lit = new Material(skin) { Name = "JackOLit", Emission = new Color(0.2f, 0.08f, 0f) };
        var parent = scene.CreateObject("HalloweenDecorations");
        parent.AddComponent<PumpkinGlow>().glow = glow;
        for (int i = 0; i < level.Rooms.Count; i++)
        {
            var room = level.Rooms[i];
            var floor = level.Floors.FirstOrDefault(f => f.Index == room.Floor);
            if (floor == null) continue;
            // Corners taken in turn from room to room, so the webs do not all hang in the same direction.
            int corner = i % 4;
            Cobweb(scene, parent.Transform, room, floor, corner, web);
            if (i % 2 == 0 && Math.Min(room.Width, room.Depth) >= MinRoomSide)
            {
                var spot = CornerPoint(room, (corner + 2) % 4, CornerInset);
                if (IsClear(level, room.Floor, spot)) Lantern(scene, parent.Transform, new Vector3(spot.X, floor.Elevation, spot.Y), room, skin, lit, glow, vine);
            }
        }
    }

    /// <summary>Corner <paramref name="corner"/> (0 south-west, 1 south-east, 2 north-east, 3 north-west) moved in by <paramref name="inset"/>.</summary>
    private static Vector2 CornerPoint(RoomDefinition room, int corner, float inset)
    {
        bool east = corner is 1 or 2, north = corner is 2 or 3;
        return new Vector2(east ? room.X + room.Width - inset : room.X + inset, north ? room.Z + room.Depth - inset : room.Z + inset);
    }

    private static bool IsClear(LevelDefinition level, int floor, Vector2 spot)
    {
        foreach (var f in level.Furniture)
        {
            if (f.Floor != floor) continue;
            var half = new Vector2(f.Size.X, f.Size.Z) * 0.5f + new Vector2(Clearance);
            var d = Vector2.Abs(new Vector2(f.Position.X, f.Position.Z) - spot);
            if (d.X < half.X && d.Y < half.Y) return false;
        }
        foreach (var o in level.Objects)
        {
            if (o.Floor != floor) continue;
            float reach = Clearance + MathF.Max(o.Size.X, o.Size.Z) * 0.5f;
            if (Vector2.DistanceSquared(new Vector2(o.Position.X, o.Position.Z), spot) < reach * reach) return false;
        }
        return true;
    }

    /// <summary>A web spanning a ceiling corner: one sheet slanted from the ceiling down across the corner.</summary>
    private static void Cobweb(Scene scene, Transform parent, RoomDefinition room, FloorDefinition floor, int corner, Material web)
    {
        var c = CornerPoint(room, corner, 0.12f);
        float sx = corner is 1 or 2 ? -1f : 1f, sz = corner is 2 or 3 ? -1f : 1f;
        float top = floor.CeilingY - 0.02f;
        var go = scene.CreateObject("Cobweb", parent);
        go.Tag = HalloweenManager.DecorationTag;
        var mesh = new Mesh("Cobweb")
        {
            // The corner itself, a point along each wall under the ceiling, and one down the corner's edge.
            Vertices = [new(c.X, top, c.Y), new(c.X + sx * CobwebSize, top, c.Y), new(c.X, top, c.Y + sz * CobwebSize), new(c.X, top - CobwebSize, c.Y)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            UV = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
            // Both faces of each sheet, so the web shows from either side.
            Indices = [0, 1, 3, 0, 3, 1, 0, 3, 2, 0, 2, 3, 1, 2, 3, 1, 3, 2],
        };
        mesh.RecalculateBounds();
        MonsterModelParts.AddMesh(go, mesh, web);
    }

    private static void Lantern(Scene scene, Transform parent, Vector3 feet, RoomDefinition room, Material skin, Material lit, Material glow, Material vine)
    {
        var go = scene.CreateObject("JackO", parent);
        go.Tag = HalloweenManager.DecorationTag;
        go.Layer = Layers.Interactable;
        go.Transform.Position = feet;
        // It looks into the room, towards the room's middle.
        var middle = new Vector3(room.X + room.Width / 2, feet.Y, room.Z + room.Depth / 2);
        go.Transform.LookAt(middle);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(LanternRadius * 2, LanternRadius * 1.7f, LanternRadius * 2);
        box.Center = new Vector3(0, LanternRadius * 0.85f, 0);
        var shell = scene.CreateObject("Shell", go.Transform);
        shell.Transform.LocalPosition = new Vector3(0, LanternRadius * 0.8f, 0);
        MonsterModelParts.AddMesh(shell, LanternShell.Value, skin);
        var stalk = scene.CreateObject("Stalk", shell.Transform);
        stalk.Transform.LocalPosition = new Vector3(0, LanternRadius * 0.72f, 0);
        MonsterModelParts.AddMesh(stalk, LanternStalk.Value, vine);
        MonsterModelParts.AddMesh(scene.CreateObject("Face", shell.Transform), LanternFace.Value, glow);
        var jack = go.AddComponent<JackO>();
        jack.lanternRenderer = shell.GetComponent<MeshRenderer>();
        jack.materialAfterInteraction = lit;
    }

    /// <summary>Threads radiating from the corner (the texture's origin) crossed by sagging rings, on clear ground.</summary>
    private static Texture2D PaintWeb()
    {
        int n = WebTextureSize;
        var tex = new Texture2D(n, n, "Cobweb") { MipMaps = false };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n, v = (y + 0.5f) / n;
                float r = MathF.Sqrt(u * u + v * v);
                float angle = MathF.Atan2(v, u) / (MathF.PI / 2f); // 0..1 across the corner
                float spoke = MathF.Abs(angle * 7f - MathF.Round(angle * 7f)) * r * n / 7f;
                float sag = r + 0.04f * MathF.Sin(angle * MathF.PI * 7f);
                float ring = MathF.Abs(sag * 6f - MathF.Round(sag * 6f)) * n / 6f;
                float thread = MathF.Max(ThreadAlpha(spoke), ThreadAlpha(ring));
                float fade = r > 1f ? 0f : 1f - r * r * 0.6f;
                tex.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255 * thread * fade)));
            }
        tex.Apply();
        return tex;
    }

    private static float ThreadAlpha(float pixelsFromThread) => Math.Clamp(1.2f - pixelsFromThread, 0f, 1f);
}
