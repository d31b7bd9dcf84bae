/*
 * Checks that a collected eye is drawn flying to its counter on the head-up display. The test
 * starts a Mansion run, counts pale pixels round the counter, posts the message that starts the
 * animation and draws frame by frame until the eye is nearly there. A second count must then be
 * clearly higher. Each call of the local Draw steps the game by one frame, so the number of calls
 * sets how far the animation has come.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>A taken eye seen flying in a drawn Mansion run, head-up display included.</summary>
[Collection(WindowCollection.Name)]
public sealed class PickupWindowTests
{
    private readonly TestWindow _window;

    public PickupWindowTests(TestWindow window)
    {
        _window = window;
        Localization.LoadDefault();
    }

    /// <summary>Pale pixels (the eye's white) inside <paramref name="box"/>.</summary>
    private static int Pale(Color32[] pixels, RectF box)
    {
        int n = 0;
        // The box is clipped to the window, because the margin round the counter may reach past an
        // edge. A box starting at x -10 is read from 0.
        for (int y = Math.Max(0, (int)box.Y); y < Math.Min(TestWindow.Height, (int)(box.Y + box.Height)); y++)
            for (int x = Math.Max(0, (int)box.X); x < Math.Min(TestWindow.Width, (int)(box.X + box.Width)); x++)
            {
                var p = pixels[y * TestWindow.Width + x];
                // All channels must be high, with a warm tint allowed: (200, 190, 170) counts,
                // (180, 150, 150) does not.
                if (p.R > 170 && p.G > 160 && p.B > 140) n++;
            }
        return n;
    }

    [WindowFact]
    public void A_taken_eye_is_drawn_arriving_at_the_eye_counter()
    {
        Assert.True(_window.IsOpen);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox));
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        using var renderer = new RaylibSceneRenderer();
        using var painter = new RaylibUiPainter();
        // Without a file name a null path goes to Capture. The scene is drawn first, then the
        // display with the flying eye over it.
        Color32[] Draw(string? file = null)
        {
            game.Host.Frame();
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Render(game.Runtime);
            game.Runtime.Ui.Draw(painter);
            Raylib_cs.Rlgl.DrawRenderBatchActive(); // the painter's shapes are batched until flushed
            var pixels = TestWindow.Capture(file == null ? null : RendererWindowTests.ScreenshotPath(file));
            Raylib_cs.Raylib.EndDrawing();
            return pixels;
        }

        var handler = game.Find<CollectibleAnimationHandler>();
        var counter = handler.eyeAnimationTarget!.ScreenRect;
        // Widens the counter by 60 pixels left and right and 40 above and below, so an eye just
        // short of its target is counted too.
        var around = new RectF(counter.X - 60, counter.Y - 40, counter.Width + 120, counter.Height + 80);
        // A few frames are drawn before the baseline is taken.
        for (int i = 0; i < 3; i++) Draw();
        int before = Pale(Draw("eye-counter-before.png"), around);

        var cam = handler.mainCamera!.Transform;
        var eye = new GameObject("Eye");
        // In front of the camera and a little below its centre, as an eye being picked up would
        // be.
        eye.Transform.Position = cam.Position + cam.Forward * 1.2f - cam.Up * 0.3f;
        game.Runtime.Bus.Post(Messages.START_COLLECTIBLE_ANIMATION, (Interactable)eye.AddComponent<Eye>());
        // To the middle (1/6 s), the swell (1/2 s), to the counter (1/6 s).
        int frames = (int)MathF.Round(0.78f * 60f);
        // 0.78 s at 60 frames a second is 46.8, rounded to 47. With the capture below, that makes
        // 48 frames or 0.8 s, just short of the full 0.83 s, so the eye is still in flight. Frame
        // 30 falls in the swell.
        for (int i = 0; i < frames; i++) Draw(i == 30 ? "eye-flying.png" : null);
        int arriving = Pale(Draw("eye-counter-arriving.png"), around);
        // The counter's own pale pixels are in both counts, so only the rise is judged.
        Assert.True(arriving > before + 150, $"pale pixels round the eye counter: {before} before, {arriving} as the eye arrives");
    }
}
