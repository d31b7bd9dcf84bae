/*
 * Exercises the window in which the player places the picture on the mask and starts a custom run.
 * Open builds the menu, chooses a face if asked and shows the window; the tests then feed pointer,
 * wheel, trigger, key and file-drop input and step frames by hand. The results are read from the
 * window's shift and scale, from the mask material and from CustomRozuviSettings, which has to
 * agree with them. Movement tests repeat the same input at 30 and 144 frames a second and compare
 * the outcomes. The scope must be created before the menu and outlive it.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;

namespace Gloomhall.Game.Tests.custom;

public sealed class CustomWindowTests
{
    /// <summary>
    /// The face is chosen before the window is shown, so the window opens with it already on the
    /// mask. It is stored with a copy, which the restart check in the drag test relies on. The
    /// caller disposes the menu.
    /// </summary>
    private static (MenuScope Menu, CustomRozuvi Window) Open(CustomScope scope, bool withFace = true)
    {
        var menu = new MenuScope();
        if (withFace) CustomRozuviSettings.Choose(scope.Files.Write("face.png", TestFiles.FacePng()), keepCopy: true);
        var window = menu.Chooser.customRozuvi!;
        window.ShowCustomRozuvi();
        menu.Host.Frames(2);
        return (menu, window);
    }

    [Fact]
    public void Play_with_the_Custom_monster_in_the_chooser_opens_the_window_which_starts_the_run()
    {
        using var scope = new CustomScope();
        using var menu = new MenuScope();
        GameState.currentEnemy = Enemy.Custom;
        menu.Windows.ShowChooseLevel();
        menu.Chooser.Play();
        menu.Host.Frame();

        Assert.False(menu.IsOpen(menu.Windows.chooseLevelWindow));
        Assert.True(menu.IsOpen(menu.Windows.customRozuviWindow));
        Assert.True(menu.Chooser.customRozuvi!.customRozuviPreview!.Enabled);
        Assert.Single(menu.Events.Named(AnalyticsEventNames.MenuCustomRozuvi));
        // Play with the custom monster must stop at the window. The scene before the level may
        // enter the history only after CustomPlay is pressed.
        Assert.DoesNotContain(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);

        menu.Windows.CloseAllWindows();
        Assert.False(menu.Chooser.customRozuvi.customRozuviPreview.Enabled); // nobody watches it now
        menu.Game.Button("CustomRozuvi").Click();
        Assert.True(menu.IsOpen(menu.Windows.customRozuviWindow));
        menu.Game.Button("CustomPlay").Click();
        menu.Host.Frames(2);
        Assert.Contains(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);
        Assert.True(GameState.expertMode);
    }

    /// <summary>Drags the pointer <paramref name="distance"/> pixels right over the preview in steps of <paramref name="frame"/> seconds.</summary>
    private static void Drag(MenuScope menu, CustomRozuvi window, float distance, float frame)
    {
        // One frame passes with the pointer at the start before the button goes down, so the jump
        // to the preview's centre does not count as part of the drag.
        var input = menu.Host.Input;
        var start = window.previewImage!.ScreenRect.Center;
        input.PointerPosition = start;
        menu.Host.Frame(frame);
        input.SetMouseDown(MouseButton.Left, true);
        // The drag lasts a quarter of a second at any frame rate, for example 36 steps at 144
        // frames a second and 15 at 60.
        int steps = (int)MathF.Round(0.25f / frame);
        for (int i = 1; i <= steps; i++)
        {
            // Each position is worked out from the start and not added to the last one, so the
            // pointer ends exactly the full distance away whatever the number of steps.
            input.PointerPosition = start + new Vector2(distance * i / steps, 0);
            menu.Host.Frame(frame);
        }
        input.SetMouseDown(MouseButton.Left, false);
        menu.Host.Frame(frame);
    }

    [Fact]
    public void A_drag_moves_the_picture_by_the_same_amount_at_any_frame_rate_and_wraps_round_the_mask()
    {
        var moved = new List<float>();
        foreach (float frame in new[] { 1f / 30f, 1f / 144f })
        {
            using var scope = new CustomScope();
            var (menu, window) = Open(scope);
            using var _ = menu;
            Drag(menu, window, 48f, frame);
            moved.Add(window._xTrans);
            Assert.Equal(window._xTrans, CustomRozuviSettings.TextureUVConfig.xTrans);
            Assert.Equal(window._xTrans, window.maskMaterial!.Offset.X, 4); // scale 1: the offset is the shift
        }
        Assert.Equal(moved[0], moved[1], 4);
        // A shift of -0.2, for example, wraps to 0.8. The range therefore stands for a move of
        // between 0.05 and 0.3 of the mask.
        Assert.InRange(moved[0], 0.7f, 0.95f); // a drag to the right moves the picture right: a shift below 0, wrapped into 0..1

        using var far = new CustomScope();
        var (m, w) = Open(far);
        using var __ = m;
        Drag(m, w, 900f, 1f / 60f);
        Assert.InRange(w._xTrans, 0f, 1f);

        // The placement is kept with the picture when the window closes, for the next start.
        float placed = w._xTrans;
        // Closing the window is what stores the placement, so it has to come before the simulated
        // restart.
        m.Windows.CloseAllWindows();
        CustomRozuviSettings.ResetForNewProcess();
        Assert.NotNull(CustomRozuviSettings.Picture);
        Assert.Equal(placed, CustomRozuviSettings.TextureUVConfig.xTrans, 4);
    }

    [Fact]
    public void The_wheel_a_held_trigger_and_held_keys_place_the_picture_the_same_at_any_frame_rate_within_one_fifth_and_five()
    {
        var scales = new List<float>();
        var shifts = new List<float>();
        foreach (float frame in new[] { 1f / 30f, 1f / 144f })
        {
            using var scope = new CustomScope();
            var (menu, window) = Open(scope);
            using var _ = menu;
            var input = menu.Host.Input;
            input.PointerPosition = window.previewImage!.ScreenRect.Center;
            input.IsGamepadAvailable = true;
            // Trigger and key are held together for half a second and then released, followed by
            // one more frame, so zoom and shift are measured over the same time.
            input.SetAxis(GamepadAxis.RightTrigger, 1f);
            input.Press(Key.L);
            menu.Host.Run(0.5f, frame);
            input.SetAxis(GamepadAxis.RightTrigger, 0f);
            input.Release(Key.L);
            menu.Host.Frame(frame);
            scales.Add(window._xScale);
            shifts.Add(window._xTrans);
        }
        Assert.Equal(scales[0], scales[1], 2);
        Assert.Equal(shifts[0], shifts[1], 2);
        Assert.NotEqual(0f, shifts[0]); // L moves the picture too
        // A smaller scale shows a larger picture: growing by √2 takes the scale from 1 to 1 /
        // 1.414 = 0.707.
        Assert.InRange(scales[0], 0.65f, 0.75f); // half a second of trigger: the picture grows by √2

        using var wheel = new CustomScope();
        var (m, w) = Open(wheel);
        using var __ = m;
        m.Host.Input.PointerPosition = w.previewImage!.ScreenRect.Center;
        // The delta is set again before each frame, here and in the loops below, so that each
        // frame gets one notch.
        m.Host.Input.WheelDelta = 1;
        m.Host.Frame();
        Assert.Equal(1f / 1.1f, w._xScale, 4);
        // Each notch divides the scale by 1.1, so 17 of them take it from 1 to below one fifth.
        // From there 34 notches the other way pass five, so 40 and 80 press well against both
        // limits, which must hold exactly.
        for (int i = 0; i < 40; i++) { m.Host.Input.WheelDelta = 1; m.Host.Frame(); }
        Assert.Equal(CustomRozuvi.MinScale, w._xScale);
        for (int i = 0; i < 80; i++) { m.Host.Input.WheelDelta = -1; m.Host.Frame(); }
        Assert.Equal(CustomRozuvi.MaxScale, w._xScale);
        Assert.Equal(CustomRozuvi.MaxScale, w.maskMaterial!.Tiling.Y); // a square picture: height follows width
    }

    [Fact]
    public void A_dropped_picture_becomes_the_face_and_a_hostile_one_is_refused_with_its_reason()
    {
        using var scope = new CustomScope();
        var (menu, window) = Open(scope, withFace: false);
        using var _ = menu;
        Assert.False(window.customMask!.ActiveSelf);

        menu.Host.Input.Drop(scope.Files.Write("dropped.png", TestFiles.FacePng(32, 64)));
        menu.Host.Frame();
        var face = CustomRozuviSettings.Picture;
        Assert.NotNull(face);
        Assert.True(window.customMask.ActiveSelf);
        Assert.Same(face, window.maskMaterial!.Texture);
        // The picture is 32 x 64, half as wide as high, so the vertical scale is half the
        // horizontal one.
        Assert.Equal(0.5f * window._xScale, window._yScale, 4);

        // The header claims 30000 x 30000 over three bytes of pixel data. The refusal must name
        // that size and leave the earlier face in place.
        menu.Host.Input.Drop(scope.Files.Write("huge.png", TestFiles.PngWith(30000, 30000, [1, 2, 3])));
        menu.Host.Frame();
        Assert.Same(face, CustomRozuviSettings.Picture);
        Assert.Contains("30000 x 30000", window.pictureStatus!.Text);
        Assert.Equal([CustomRozuviResults.Picked, CustomRozuviResults.Refused], menu.Events.Named(AnalyticsEventNames.CustomRozuviResult).Select(e => (string?)e["Type"]));

        // Resetting has to clear all three traces: the picture in memory, the mask on the preview
        // and the stored copy, which would otherwise bring the face back at the next start.
        window.ResetCustom();
        Assert.Null(CustomRozuviSettings.Picture);
        Assert.False(window.customMask.ActiveSelf);
        Assert.False(File.Exists(CustomRozuviSettings.StoredCopyPath));
    }
}
