/*
 * Exercises the shared screen pieces on a host launched into the menu scene: the backdrop, the
 * fader, toasts, message boxes, the loading progress and the typewriter. Most tests ask for
 * something, step the host by frames or by seconds, then look at the loaded scenes or at the
 * component's own state. Toasts and message boxes live in scenes of their own, so a loaded scene
 * stands for an open one. A toast may share the screen with another, while only one message box is
 * open at a time.
 */
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Game.Tests.ui;

public class ScreenKitTests
{
    /// <summary>
    /// Launch hands back the host itself, so the caller owns it and has to dispose it.
    /// </summary>
    private static GameHost InMenu() => new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.92f)]
    public void The_backdrop_paints_each_pixel_once_with_its_glow_shading_down_from_the_plain_colour(float opacity)
    {
        using var game = InMenu();
        var canvas = Ui.Canvas(game.Runtime.Scenes.ActiveScene!, "BackdropProbe");
        Ui.Backdrop(canvas, opacity);
        game.Host.Frame();
        // The sum of the areas and the pairwise check work together: equal area alone could hide
        // an overlap that makes up for a gap, and no overlap alone could leave part of the screen
        // bare.
        var panels = canvas.GameObject.GetComponentsInChildren<UiPanel>().ToList();
        var rects = panels.Select(p => p.ScreenRect).ToList();
        float screen = game.Runtime.ScreenWidth * game.Runtime.ScreenHeight;
        // Layers blended over each other would cost a pass of fill each: the pieces tile the screen.
        Assert.Equal(screen, rects.Sum(r => r.Width * r.Height), 0);
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].X < rects[j].Right && rects[j].X < rects[i].Right && rects[i].Y < rects[j].Bottom && rects[j].Y < rects[i].Bottom);
        // Only the pieces with a bottom colour are part of the gradient. Sorted from the top down,
        // the first must start in the plain backdrop colour and each next one must start where the
        // one above ended.
        var shaded = panels.Where(p => p.BottomColor != null).OrderBy(p => p.ScreenRect.Y).ToList();
        Assert.Equal(Ui.BackdropColor with { A = opacity }, shaded[0].Color);
        for (int i = 1; i < shaded.Count; i++) Assert.Equal(shaded[i - 1].BottomColor, shaded[i].Color); // no seams
        var last = shaded[^1].BottomColor!.Value;
        Assert.True(last.R > 0.15f && last.R > 4 * last.G, $"the bottom glows red: {last}");
    }

    [Fact]
    public void The_fader_starts_black_and_fades_in_over_a_hundred_rendered_frames()
    {
        using var game = InMenu();
        var fader = new GameObject("Fader").AddComponent<ScreenFader>();
        Assert.True(fader.faded);
        Assert.Equal(1f, fader.fadeMaterial.color.A);
        game.Host.Frames(50);
        Assert.Equal(0.5f, fader.fadeMaterial.color.A, 2);  // 50 × 0.02 s of a 2 s fade, whatever the frame time
        // These frames last 0.1 s, five seconds in all, so a fade driven by frame time would be
        // long over. Counted in fixed steps it has had 100, and the 101st, just below, is the one
        // that ends it.
        game.Host.Frames(50, 0.1f);
        Assert.True(fader.faded); // not quite two seconds of steps yet
        game.Host.Frame(0.1f);
        Assert.False(fader.faded);
        Assert.Equal(0f, fader.fadeMaterial.color.A, 3);
        // The clear control is dropped one frame after the fade has ended, not in the same frame.
        game.Host.Frame();
        Assert.Empty(fader.fadeControls);

        // Turning fadeIn off runs the same fade the other way, again with 101 frames to the end.
        fader.fadeIn = false;
        game.Host.Frames(50);
        Assert.Equal(0.5f, fader.fadeMaterial.color.A, 2);
        game.Host.Frames(51);
        Assert.True(fader.faded);
        Assert.Equal(1f, fader.fadeMaterial.color.A);
        Assert.Single(fader.fadeControls); // the screen stays black
    }

    [Fact]
    public void A_toast_closes_after_its_time_even_while_paused_and_two_toasts_close_separately()
    {
        using var game = InMenu();
        CustomToast.Show("first", 3);
        game.Host.Frame();
        // With the game's time stopped, a toast can only close if it counts real time.
        game.Runtime.Time.TimeScale = 0;
        CustomToast.Show("second", 1);
        game.Host.Frame();
        Assert.Equal(2, game.Runtime.Scenes.LoadedScenes.Count(s => s.Name == MyScenes.CUSTOM_TOAST));
        // 1.1 s is past the second toast's 1 s but short of the first one's 3 s; the 2 s that
        // follow bring the total above 3 s and close the first.
        game.Host.Run(1.1f);
        Assert.Single(game.Runtime.Scenes.LoadedScenes, s => s.Name == MyScenes.CUSTOM_TOAST);
        game.Host.Run(2f);
        Assert.DoesNotContain(game.Runtime.Scenes.LoadedScenes, s => s.Name == MyScenes.CUSTOM_TOAST);
    }

    [Fact]
    public void A_second_message_box_is_dropped_and_escape_closes_the_open_one()
    {
        using var game = InMenu();
        MessageBox.Show("one");
        // Asked for while the first box is still on its way, so this request must be refused
        // without replacing the text "one".
        MessageBox.Show("two");
        game.Host.Frames(2);
        Assert.Single(game.Runtime.Scenes.LoadedScenes, s => s.Name == MyScenes.MESSAGE_BOX);
        Assert.Equal("one", game.Find<MessageBox>().messageLabel!.Text);
        game.Host.Input.Tap(Key.Escape);
        game.Host.Frames(2);
        Assert.False(MessageBox.isMessageBoxActive);
        Assert.DoesNotContain(game.Runtime.Scenes.LoadedScenes, s => s.Name == MyScenes.MESSAGE_BOX);
    }

    [Fact]
    public void Two_toasts_asked_for_in_one_frame_keep_their_own_text_and_time()
    {
        using var game = InMenu();
        // Both requests are made before any frame runs, so a text or time kept in one shared place
        // would be overwritten by the second call and show up twice.
        CustomToast.Show("first", 3);
        CustomToast.Show("second", 1);
        game.Host.Frame();
        Assert.Equal(["first", "second"], ToastTexts(game));
        game.Host.Run(1.1f);
        Assert.Equal(["first"], ToastTexts(game));
        game.Host.Run(2f);
        Assert.Empty(ToastTexts(game));
    }

    /// <summary>
    /// Sorted, because the order in which the objects are found is not part of what the tests
    /// check.
    /// </summary>
    private static List<string> ToastTexts(GameHost game) =>
        game.Runtime.FindObjectsOfType<CustomToast>().Select(t => t.messageLabel!.Text).Order().ToList();

    [Fact]
    public void A_message_box_taken_away_by_a_scene_change_lets_the_next_one_show()
    {
        using var game = InMenu();
        MessageBox.Show("before");
        game.Host.Frame();
        // The scene change removes the box without its being answered. If it still counted as
        // active afterwards, the next Show would be dropped like any second box.
        game.Runtime.Scenes.Load(MyScenes.MENU);
        game.Host.Frames(2);
        Assert.False(game.Runtime.Scenes.IsLoaded(MyScenes.MESSAGE_BOX));

        MessageBox.Show("after");
        game.Host.Frames(2);
        Assert.Equal("after", game.Find<MessageBox>().messageLabel!.Text);
    }

    /// <summary>The box closes on the accept and decline actions, wherever the player has bound them.</summary>
    [Theory]
    [InlineData(InputActions.Accept)]
    [InlineData(InputActions.Decline)]
    public void The_message_box_closes_on_the_dialog_actions_as_rebound(int action)
    {
        // Built without launching, so the changed bindings are already in place when the game
        // starts.
        var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU));
        using var _ = game;
        var defaults = DefaultInputBindings.Create();
        // Only the action under test is replaced, with K as its single control; the other
        // definitions are passed on as they were. A box that read fixed keys would ignore K and
        // stay open.
        game.Runtime.InputActions = defaults with
        {
            Actions = defaults.Actions.Select(d => d.Id == action
                ? new InputActionDefinition(d.Id, d.Name, d.IsAxis, [.. d.Categories], [InputBinding.Of(Key.K)])
                : d).ToList(),
        };
        game.Launch();
        MessageBox.Show("rebound");
        game.Host.Frames(2);

        game.Host.Input.Tap(Key.K);
        game.Host.Frames(2);
        Assert.False(game.Runtime.Scenes.IsLoaded(MyScenes.MESSAGE_BOX));
        Assert.False(MessageBox.isMessageBoxActive);
        Assert.False(game.Runtime.InputMap.IsCategoryActive(InputCategory.Modal)); // the box gave the dialog input back
    }

    [Fact]
    public void Progress_shows_whole_percent_and_never_goes_backwards()
    {
        var progress = new LoadingProgress();
        using var game = InMenu();
        var label = new GameObject("l").AddComponent<UiLabel>();
        var image = new GameObject("i").AddComponent<UiImage>();
        // 0.456 gives 45% and not 46%: the label cuts the fraction off, while the bar keeps the
        // exact value. The lower 0.3 that follows changes neither.
        progress.Step(0.456f, image, label);
        Assert.Equal("45%", label.Text);
        progress.Step(0.3f, image, label);
        Assert.Equal("45%", label.Text);
        Assert.Equal(0.456f, image.FillAmount, 3);
    }

    [Fact]
    public void The_typewriter_reveals_one_character_per_step_and_announces_the_end_once()
    {
        using var game = InMenu();
        int finished = 0;
        game.Runtime.Bus.AddObserver(Messages.TYPEWRITER_FINISHED, () => finished++);
        var label = new GameObject("story").AddComponent<UiLabel>();
        var tw = label.GameObject.AddComponent<TypewriterText>();
        tw.label = label;
        tw.timeOut = 0.1f;
        tw.Play("abcde");
        // One character per 0.1 s makes three after three frames. The ten frames after that are
        // far more than the last two letters need, which would expose an end announced again on
        // later frames.
        game.Host.Frames(3, 0.1f);
        Assert.Equal(3, label.VisibleCharacters);
        game.Host.Frames(10, 0.1f);
        Assert.Equal(1, finished);
        Assert.True(tw.Finished);
    }
}
