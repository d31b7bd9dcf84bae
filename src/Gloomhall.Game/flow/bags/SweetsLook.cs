using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The HALLOWEEN sweet that stands in for a money bag: an orange candy in a purple wrapper twisted
/// shut at both ends, lying along its local X. Two pieces, so each keeps its own colour under the
/// run-time lights; the wrapper's ends flare, which reads as "sweet" even as a dark outline.
/// </summary>
public static class SweetsLook
{
    public const float CandyRadius = 0.085f;
    public const float CandyStretch = 1.45f;
    public const float TwistLength = 0.1f;
    public const float TwistFlare = 0.08f;
    /// <summary>How thin the wrapper is where it is twisted against the candy, as a share of the flare.</summary>
    private const float KnotShare = 0.22f;
    private const int Segments = 12;

    public static readonly Color CandyColor = new(0.95f, 0.45f, 0.08f);
    public static readonly Color WrapperColor = new(0.58f, 0.22f, 0.72f);

    /// <summary>End to end, twists included.</summary>
    public static float Length => 2f * (CandyRadius * CandyStretch + TwistLength);

    /// <summary>
    /// Builds the sweet under <paramref name="parent"/>, resting on the parent's origin, on the parent's
    /// layer. <paramref name="unlit"/> for a copy drawn over the scene (the pickup flight); otherwise
    /// the pieces are lit and blink like every collectible.
    /// </summary>
    public static GameObject Build(Scene scene, Transform parent, bool unlit)
    {
        var sweet = scene.CreateObject("Sweets", parent);
        sweet.Layer = parent.GameObject.Layer;
        var lift = Matrix4x4.CreateTranslation(0, CandyRadius, 0);
        Piece(scene, sweet, "Candy", MeshMerger.Merge([(Mesh.Sphere(CandyRadius, Segments, 8), Matrix4x4.CreateScale(CandyStretch, 1f, 1f) * lift)], "SweetCandy"),
            Look("SweetCandy", CandyColor, unlit));
        float end = CandyRadius * CandyStretch * 0.9f;
        // The twist is made upright, thin end down; turned to lie along +X and -X, thin end at the candy.
        var twist = Twist();
        var right = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(end + TwistLength / 2, 0, 0) * lift;
        var left = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-end - TwistLength / 2, 0, 0) * lift;
        Piece(scene, sweet, "Wrapper", MeshMerger.Merge([(twist, right), (twist, left)], "SweetWrapper"), Look("SweetWrapper", WrapperColor, unlit));
        return sweet;
    }

    /// <summary>A cone cut short: the cylinder's lower ring drawn in to the knot.</summary>
    private static Mesh Twist()
    {
        var mesh = Mesh.Cylinder(TwistFlare, TwistLength, Segments);
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++)
            if (v[i].Y < 0) v[i] = new Vector3(v[i].X * KnotShare, v[i].Y, v[i].Z * KnotShare);
        mesh.Vertices = v;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Material Look(string name, Color color, bool unlit) => unlit
        ? new Material(name) { Shader = Shader.Find(Shader.UnlitName), Color = color }
        : new Material(name) { Color = color, IsCollectible = true, RenderType = "Collectible", Emission = color * 0.06f };

    private static void Piece(Scene scene, GameObject sweet, string name, Mesh mesh, Material material)
    {
        var piece = scene.CreateObject(name, sweet.Transform);
        piece.Layer = sweet.Layer;
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        piece.AddComponent<MeshRenderer>().Material = material;
    }
}
