using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Hangs the tap icons of a first Mansion run: one over the money bag, the cupboard and the eye
/// nearest the player's start, for each of the three not used yet.
/// </summary>
public static class TutorialTapIcons
{
    /// <summary>The ring's centre above the top of the thing it marks.</summary>
    public const float Above = 0.3f;
    public const float RingRadius = 0.11f;
    private const int RingSegments = 12;
    /// <summary>Another floor's thing is "nearer" only when it is this much closer: a first bag is found on the start's floor.</summary>
    private const float OtherFloorPenalty = 30f;

    private static readonly Color Glow = new(1f, 0.8f, 0.35f);

    public static List<TutorialTapIcon> Place(GameRuntime runtime, Vector3 start)
    {
        var icons = new List<TutorialTapIcon>();
        Hang(icons, TutorialStep.MoneyBag, Nearest(runtime.FindObjectsOfType<MoneyBag>().Select(b => b.GameObject), start));
        Hang(icons, TutorialStep.Cupboard, Nearest(runtime.FindObjectsOfType<Container>().Where(c => c.postsFirstOpen).Select(c => c.GameObject), start));
        Hang(icons, TutorialStep.Eye, Nearest(runtime.FindObjectsOfType<Eye>().Select(e => e.GameObject), start));
        return icons;
    }

    private static void Hang(List<TutorialTapIcon> icons, TutorialStep step, GameObject? over)
    {
        if (over == null || TutorialSteps.IsCompleted(step)) return;
        var go = over.Scene.CreateObject($"TapIcon{step}");
        go.Transform.Position = Top(over) + new Vector3(0, Above, 0);
        go.AddComponent<MeshFilter>().Mesh = Ring();
        go.AddComponent<MeshRenderer>().Material = new Material("TapIcon") { Shader = Shader.Find(Shader.UnlitName), Color = Glow };
        var icon = go.AddComponent<TutorialTapIcon>();
        icon.tutorialObject = step;
        icons.Add(icon);
    }

    private static GameObject? Nearest(IEnumerable<GameObject> things, Vector3 start)
    {
        int floor = FloorOf(start);
        return things.Where(t => t.ActiveInHierarchy)
            .MinBy(t => Vector3.Distance(t.Transform.Position, start) + (FloorOf(t.Transform.Position) == floor ? 0 : OtherFloorPenalty));
    }

    private static Vector3 Top(GameObject thing)
    {
        var p = thing.Transform.Position;
        return thing.GetComponentInChildren<Collider>() is { } c ? new Vector3(p.X, c.Bounds.Max.Y, p.Z) : p;
    }

    /// <summary>A ring of short bars round a dot, in the plane facing its forward axis.</summary>
    private static Mesh Ring()
    {
        var bar = Mesh.Box(new Vector3(0.05f, 0.018f, 0.01f));
        var parts = new List<(Mesh, Matrix4x4)> { (Mesh.Box(new Vector3(0.03f, 0.03f, 0.01f)), Matrix4x4.Identity) };
        for (int i = 0; i < RingSegments; i++)
        {
            float a = MathF.Tau * i / RingSegments;
            parts.Add((bar, Matrix4x4.CreateRotationZ(a + MathF.PI / 2) * Matrix4x4.CreateTranslation(RingRadius * MathF.Cos(a), RingRadius * MathF.Sin(a), 0)));
        }
        return MeshMerger.Merge(parts, "TapIconRing");
    }

    private static int FloorOf(Vector3 p) => FloorManager.HasInstance ? FloorManager.Instance!.GetFloor(p) : 0;
}
