/*
 * Covers pixel mode, where the world is drawn into a small texture that is then shown across the
 * window. The first two tests check the size calculation alone; the others start a run and follow
 * the cameras, the texture and the plane that displays it. The long test is a sequence on one run:
 * first picture, minimise, resize, then leaving the run.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.Pixel;

public sealed class PixelModeTests
{
    /// <summary>
    /// The height is the width times screen height over screen width, rounded: 320 × 1080 / 2400 =
    /// 144, and 320 × 1280 / 720 = 568.9 gives 569. The last case would round to 0 and is held at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(320, 1280, 720, 320, 180)]
    [InlineData(320, 2400, 1080, 320, 144)]
    [InlineData(320, 720, 1280, 320, 569)]   // a tall window
    [InlineData(320, 100000, 1, 320, 1)]     // never a picture with no rows
    public void The_small_picture_is_a_fixed_width_and_the_screens_shape(int width, int screenWidth, int screenHeight, int w, int h)
    {
        Assert.Equal((w, h), PixelTargetSize.For(width, screenWidth, screenHeight));
    }

    /// <summary>
    /// A zero on either side is enough for null.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1280, 0)]
    [InlineData(0, 720)]
    public void A_minimised_window_has_no_shape_to_follow(int screenWidth, int screenHeight)
    {
        Assert.Null(PixelTargetSize.For(320, screenWidth, screenHeight));
    }

    [Fact]
    public void A_pixel_run_draws_the_world_small_and_point_filtered_and_follows_resizes_but_not_a_minimise()
    {
        using var run = new RunScope(Enemy.Rozuvi, mode: Mode.PIXEL, level: Level.Mansion);
        run.Host.Frames(3);
        var rig = run.Find<PikselozaFixSettings>();
        var main = PlayerManager.Instance!.PlayerCamera!.GetComponent<Camera>()!;
        var target = main.TargetTexture;
        Assert.NotNull(target);
        Assert.Same(rig.renderTexture, target);
        Assert.Equal((320, 180), (target!.Width, target.Height));
        Assert.Equal(FilterMode.Point, target.Filter);
        // The two cameras split the work: the main one draws all but the weapon layer into the
        // texture, and the second draws only that layer, where the plane carrying the texture
        // stands.
        Assert.False(Layers.Contains(main.CullingMask, Layers.Weapon));
        Assert.Equal(Layers.Mask(Layers.Weapon), rig.pixelCamera!.CullingMask);
        Assert.True(rig.pixelCamera.Enabled);
        Assert.Equal(Layers.Weapon, rig.renderPlane!.Layer);
        Assert.Same(target, rig.renderPlane.GetComponent<MeshRenderer>()!.Material!.Texture);
        // The monster's eyes see into the same small picture.
        Assert.Contains(run.Runtime.FindObjectsOfType<EnemyCameraSettings>(includeInactive: true), s => s.cam!.TargetTexture == target);

        // A size of zero must leave the last good picture size alone.
        run.Runtime.ScreenWidth = 0;
        run.Runtime.ScreenHeight = 0;
        run.Host.Frames(2);
        Assert.Equal((320, 180), (target.Width, target.Height));

        run.Runtime.ScreenWidth = 2400;
        run.Runtime.ScreenHeight = 1080;
        run.Host.Frames(2);
        Assert.Equal((320, 144), (target.Width, target.Height));
        // Resized in place: the camera and the plane hold this very object, so a new one would
        // have to be handed to both.
        Assert.Same(target, main.TargetTexture);
        // The plane keeps filling the view of the wider screen.
        var scale = rig.renderPlane.Transform.LocalScale;
        Assert.Equal(2400f / 1080f, scale.X / scale.Y, 3);

        // Makes sure the texture exists before leaving, or the last assert would pass without
        // anything having been released.
        target.Create();
        run.Runtime.Scenes.Load(MyScenes.MENU_LOADER);
        run.Host.Frames(2);
        Assert.False(target.IsCreated, "leaving the run keeps the small picture");
    }

    [Fact]
    public void Other_modes_draw_straight_to_the_window()
    {
        using var run = new RunScope(Enemy.Rozuvi, mode: Mode.STANDARD, level: Level.Mansion);
        run.Host.Frames(3);
        Assert.Null(run.Runtime.FindObjectOfType<PikselozaFixSettings>());
        Assert.Null(PlayerManager.Instance!.PlayerCamera!.GetComponent<Camera>()!.TargetTexture);
    }
}
