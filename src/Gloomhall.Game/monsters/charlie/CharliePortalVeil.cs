using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// What a portal looks like: a tall smear of darkness on the wall, deepest at its heart, its edge
/// stirring in faint cold threads, facing the spot where Charlie steps in and out.
/// </summary>
public static class CharliePortalVeil
{
    public const float Width = 1.0f;
    public const float Height = 1.9f;
    private const int TextureSize = 128;
    private static readonly Lazy<Texture2D> VeilTexture = new(Paint);
    private static readonly Lazy<Mesh> VeilMesh = new(() => Mesh.Quad(Width, Height));
    private static readonly Lazy<Material> VeilMaterial = new(() => new Material("CharliePortal")
    {
        Texture = VeilTexture.Value,
        Color = Color.White,
        Mode = RenderMode.Transparent,
        Emission = new Color(0.015f, 0.02f, 0.03f),
        RenderType = "Transparent",
    });

    public static GameObject Build(CharliePortal portal)
    {
        var go = portal.GameObject.Scene.CreateObject("Veil", portal.Transform);
        go.Transform.LocalPosition = new Vector3(0, Height / 2 + 0.05f, 0);
        var toEntry = portal.GetEntryPoint().Position - portal.Transform.Position;
        toEntry.Y = 0;
        // The quad faces +z; turned so that face looks at the entry point.
        if (toEntry.LengthSquared() > 1e-6f) go.Transform.LookAt(go.Transform.Position - toEntry);
        go.AddComponent<MeshFilter>().Mesh = VeilMesh.Value;
        go.AddComponent<MeshRenderer>().Material = VeilMaterial.Value;
        return go;
    }

    private static Texture2D Paint()
    {
        var tex = new Texture2D(TextureSize, TextureSize, "CharliePortalVeil");
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                float u = (x + 0.5f) / TextureSize * 2f - 1f, v = (y + 0.5f) / TextureSize * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v * 0.9f);
                float angle = MathF.Atan2(v, u);
                float threads = RozuviNoise.Smooth(angle * 5f + r * 9f, r * 6f);
                float edge = MathUtil.Clamp01((1f - r) / 0.5f) * (0.75f + 0.25f * threads);
                float glow = MathUtil.Clamp01(1f - MathF.Abs(r - 0.55f) / 0.25f) * threads * threads * 0.25f;
                var c = new Color(0.02f + glow * 0.5f, 0.02f + glow * 0.6f, 0.035f + glow, MathUtil.Clamp01(edge * 1.15f));
                tex.SetPixel(x, y, c.ToColor32());
            }
        tex.Apply();
        return tex;
    }
}
