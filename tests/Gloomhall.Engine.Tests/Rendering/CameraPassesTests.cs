/*
 * Checks the decisions about which camera passes can be dropped, and how many renderers a camera
 * can see. The first test runs a table of camera lists through the three CameraPasses questions,
 * encodes the answers as one character per camera, and gathers mismatches before failing. The
 * second changes a culling mask and an object's active state and watches the renderer count.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class CameraPassesTests
{
    private static readonly RectF Full = RectF.Unit;
    /// <summary>
    /// Fractions of the target, as x, y, width and height.
    /// </summary>
    private static readonly RectF LeftHalf = new(0, 0, 0.5f, 1);

    /// <summary>A camera of a case: where it draws ('-' the window, 'A' or 'B' a texture), how it clears, which part.</summary>
    private readonly record struct Cam(char Target, CameraClear Clear, RectF Rect);

    /// <summary>
    /// RectF? stands in for a default of Full, which isn't a compile-time constant and so can't be
    /// a default parameter value.
    /// </summary>
    private static Cam Screen(CameraClear clear, RectF? rect = null) => new('-', clear, rect ?? Full);
    private static Cam Texture(char target, CameraClear clear) => new(target, clear, Full);

    /// <summary>
    /// Cameras in draw order; then, one character a camera, which are painted over and which may be
    /// skipped when nothing is on their layers ('x' yes, '.' no); then whether the window needs clearing first.
    /// </summary>
    private static readonly (string Case, Cam[] Cameras, string PaintedOver, string SkipWhenEmpty, bool ScreenNeedsClear)[] Cases =
    [
        ("one full-screen camera", [Screen(CameraClear.SolidColor)], ".", ".", false),
        ("the monster's view over the player's", [Screen(CameraClear.SolidColor), Screen(CameraClear.SolidColor)], "x.", "..", false),
        ("a later camera over half the screen", [Screen(CameraClear.SolidColor), Screen(CameraClear.SolidColor, LeftHalf)], "..", "..", false),
        ("an overlay that only clears depth", [Screen(CameraClear.SolidColor), Screen(CameraClear.Depth)], "..", ".x", false),
        ("an overlay relied on by a later one that clears nothing",
            [Screen(CameraClear.SolidColor), Screen(CameraClear.Depth), Screen(CameraClear.Nothing)], "...", "..x", false),
        ("a later camera into a texture hides nothing", [Screen(CameraClear.SolidColor), Texture('A', CameraClear.SolidColor)], "..", "..", false),
        ("a texture camera before the window's", [Texture('A', CameraClear.SolidColor), Screen(CameraClear.SolidColor)], "..", "..", false),
        ("a texture camera is never painted over", [Texture('A', CameraClear.Depth), Screen(CameraClear.SolidColor)], "..", "x.", false),
        ("only a texture camera: the window is left to clear", [Texture('A', CameraClear.SolidColor)], ".", ".", true),
        ("no camera at all", [], "", "", true),
        ("the first window camera clears only depth", [Screen(CameraClear.Depth), Screen(CameraClear.SolidColor)], "x.", "x.", true),
        ("the first window camera covers half", [Screen(CameraClear.SolidColor, LeftHalf)], ".", ".", true),
        ("a viewport beyond the edges covers the window", [Screen(CameraClear.Depth), Screen(CameraClear.SolidColor, new RectF(-0.1f, -0.1f, 1.2f, 1.2f))], "x.", "x.", true),
        ("a viewport a hair short does not", [Screen(CameraClear.Depth), Screen(CameraClear.SolidColor, new RectF(0, 0, 1, 0.99f))], "..", "x.", true),
        ("a later clear-nothing camera into another texture does not need this one's depth",
            [Texture('A', CameraClear.Depth), Texture('B', CameraClear.Nothing)], "..", "xx", true),
        ("a later clear-nothing camera into the same texture does", [Texture('A', CameraClear.Depth), Texture('A', CameraClear.Nothing)], "..", ".x", true),
    ];

    [Fact]
    public void Each_camera_is_drawn_painted_over_or_skipped_by_the_cameras_after_it()
    {
        using var host = TestScene.Start();
        // Two separate textures let the table tell cameras that share a target from cameras that
        // merely both draw into textures.
        var textures = new Dictionary<char, RenderTexture> { ['A'] = new(64, 64), ['B'] = new(64, 64) };
        var faults = new List<string>();
        foreach (var (name, specs, paintedOver, skip, needsClear) in Cases)
        {
            // Cameras from earlier cases stay in the scene, but the questions below receive this
            // list alone, so they don't affect the answers.
            var cameras = specs.Select(s =>
            {
                var camera = new GameObject(name).AddComponent<Camera>();
                camera.TargetTexture = s.Target == '-' ? null : textures[s.Target];
                camera.ClearFlags = s.Clear;
                camera.Rect = s.Rect;
                return camera;
            }).ToList();
            // A window camera is painted over when a later window camera clears to a colour across
            // the whole window. Half a window, a height of 0.99, a depth-only clear or a texture
            // target isn't enough, and texture cameras are never marked.
            string over = new(cameras.Select((_, i) => CameraPasses.IsPaintedOver(cameras, i) ? 'x' : '.').ToArray());
            // A camera that clears colour can't be skipped, because its clear is visible even with
            // nothing to draw. A depth-only camera can, unless a later camera on the same target
            // clears nothing and so relies on that depth.
            string skippable = new(cameras.Select((_, i) => CameraPasses.CanSkipWhenEmpty(cameras, i) ? 'x' : '.').ToArray());
            if (over != paintedOver) faults.Add($"{name}: painted over {over}, expected {paintedOver}");
            if (skippable != skip) faults.Add($"{name}: skippable when empty {skippable}, expected {skip}");
            // The first window camera decides this: unless it clears colour over the full window,
            // the window must be cleared beforehand. Texture cameras are ignored, and an empty
            // list gives true.
            if (CameraPasses.ScreenNeedsClear(cameras) != needsClear) faults.Add($"{name}: screen needs clearing should be {needsClear}");
        }
        // One failure message lists each mismatch across the table, so a broken rule shows its
        // whole pattern.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_camera_with_nothing_on_its_layers_counts_no_renderers()
    {
        using var host = TestScene.Start();
        var go = new GameObject("box") { Layer = TestLayers.Enemy };
        go.AddComponent<MeshFilter>().Mesh = Mesh.Box(System.Numerics.Vector3.One);
        go.AddComponent<MeshRenderer>().Material = new Material("box");
        var camera = new GameObject("cam").AddComponent<Camera>();
        Assert.Equal(1, host.Runtime.Rendering.CountOnLayers(camera));
        // Layer is an index while CullingMask is a set of bits, so LayerMask.Of converts it before
        // it is removed from the mask.
        camera.CullingMask = LayerMask.Everything & ~LayerMask.Of(TestLayers.Enemy);
        Assert.Equal(0, host.Runtime.Rendering.CountOnLayers(camera));
        // Lets the camera see the box's layer again, so the zero that follows can come just from
        // the inactive object.
        camera.CullingMask = LayerMask.Of(TestLayers.Enemy);
        go.SetActive(false);
        Assert.Equal(0, host.Runtime.Rendering.CountOnLayers(camera));
    }
}
