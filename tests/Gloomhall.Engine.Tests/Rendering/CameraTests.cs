/*
 * Checks a camera's conversions between world, viewport and window coordinates, and how cameras
 * are chosen and ordered. Rig starts a host with a 1280 × 720 window and one posed camera, and
 * each test disposes that host itself. The conversion tests compare with worked pixel values or go
 * there and back. The last two change tags, state and depth and look at the resulting camera
 * lists.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static (HeadlessHost host, Camera camera) Rig(Vector3 position, Vector3 euler, string tag = Camera.MainCameraTag)
    {
        var host = new HeadlessHost();
        // The expected pixels depend on this size: the centre is (640, 360).
        host.Runtime.ScreenWidth = 1280;
        host.Runtime.ScreenHeight = 720;
        host.Runtime.Scenes.Register("s", _ => { });
        host.Runtime.Scenes.Load("s");
        host.Frame();
        var go = new GameObject("cam") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        return (host, camera);
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(1f, 0f, 764.71f, 360f)]
    [InlineData(0f, 1f, 640f, 235.29f)]
    [InlineData(-2f, -1f, 390.57f, 484.71f)]
    public void World_points_project_to_window_pixels_from_the_top_left(float x, float y, float expectedX, float expectedY)
    {
        var (host, camera) = Rig(Vector3.Zero, Vector3.Zero);
        using var _ = host;
        // The camera looks along -Z, so this point is 5 in front. The figures fit a 60° vertical
        // field of view: 360 / tan 30° ≈ 623.5, and 623.5 / 5 ≈ 124.7 pixels per unit. Thus x = 1
        // gives 764.7, and y = 1 gives 235.3 because pixels count downwards.
        var p = camera.WorldToScreenPoint(new Vector3(x, y, -5f));
        Assert.Equal(expectedX, p.X, 1);
        Assert.Equal(expectedY, p.Y, 1);
        Assert.Equal(5f, p.Z, 4);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        var (host, camera) = Rig(Vector3.Zero, Vector3.Zero);
        using var _ = host;
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 5)).Z < 0);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 100f, 100f)]
    [InlineData(1f, 2f, 3f, -20f, 35f, 1000f, 80f)]
    [InlineData(-4f, 1.5f, 9f, 10f, -120f, 640f, 700f)]
    [InlineData(0f, 0f, 0f, 0f, 90f, 1279f, 0f)]
    public void Screen_rays_pass_back_through_the_pixel_they_came_from(float px, float py, float pz, float pitch, float yaw, float sx, float sy)
    {
        var (host, camera) = Rig(new Vector3(px, py, pz), new Vector3(pitch, yaw, 0));
        using var _ = host;
        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
        // Every point on the ray should project to the same pixel, so the distance of 7 is
        // arbitrary.
        var back = camera.WorldToScreenPoint(ray.GetPoint(7f));
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The ray starts on the near plane.
        Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void Viewport_points_round_trip_with_half_width_viewports()
    {
        var (host, camera) = Rig(new Vector3(2, 1, 0), new Vector3(0, 30, 0));
        using var _ = host;
        camera.Rect = new RectF(0.5f, 0f, 0.5f, 1f);
        // Viewport coordinates are relative to the camera's own rectangle, not the window, and the
        // third value is depth in front of the camera.
        var world = camera.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 4f));
        var vp = camera.WorldToViewportPoint(world);
        Assert.Equal(0.25f, vp.X, 3);
        Assert.Equal(0.75f, vp.Y, 3);
        Assert.Equal(4f, vp.Z, 3);
        // The camera's right half of the window: its viewport centre sits at three quarters across.
        Assert.Equal(960f, camera.WorldToScreenPoint(camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 3f))).X, 1);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        var (host, first) = Rig(Vector3.Zero, Vector3.Zero, tag: "Untagged");
        using var _ = host;
        // An enabled camera exists here, but its tag keeps it from being chosen.
        Assert.Null(Camera.Main);
        var main = new GameObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        // Enabled again first, so the next null is due to the inactive object alone.
        main.Enabled = true;
        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.NotSame(first, Camera.Main);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_leave_the_list_when_disabled_or_destroyed()
    {
        var (host, a) = Rig(Vector3.Zero, Vector3.Zero);
        using var _ = host;
        a.Depth = 5;
        var b = new GameObject("b").AddComponent<Camera>();
        b.Depth = -1;
        var c = new GameObject("c").AddComponent<Camera>();
        c.Depth = 5;
        var order = new List<Camera>();
        host.Runtime.Rendering.CamerasInDrawOrder(order);
        // Lower depth draws first. a and c tie at 5 and keep their creation order.
        Assert.Equal(new[] { b, a, c }, order);

        a.Enabled = false;
        GameObject.Destroy(b.GameObject);
        // The frame lets the destruction take effect before the list is read again.
        host.Frame();
        host.Runtime.Rendering.CamerasInDrawOrder(order);
        // The same list object is passed again, so the query must replace its old contents rather
        // than add to them.
        Assert.Equal(new[] { c }, order);
        Assert.DoesNotContain(b, host.Runtime.Rendering.Cameras);
    }
}
