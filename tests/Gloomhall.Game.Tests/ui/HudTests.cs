/*
 * Checks the in-game HUD in two ways. Some tests start a whole run in a RunScope and read its live
 * buttons; the others build just the HUD and its pause menu in a GameTestScope, through HudBuilder
 * and PauseMenuBuilder, and inspect the objects that result. The pause tests step the host one
 * frame between the input and the asserts, because the menu is expected to react within that
 * frame. Each test makes its own scope and disposes it at the end.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.ui;

public sealed class HudTests
{
    [Theory]
    [InlineData("PauseButton", "Esc")]
    [InlineData("EyeButton", "Q")]
    [InlineData("SprintButton", "Shift")]
    public void The_hud_buttons_are_compact_key_hints(string name, string key)
    {
        using var run = new RunScope();
        var button = run.Button(name);
        Assert.Equal(key, button.KeyHint);
        Assert.NotEmpty(button.Text);
        // Offsets are measured from the anchors, so their difference is the full size only while
        // both anchors coincide, which the last assert checks.
        var size = button.Layout.OffsetMax - button.Layout.OffsetMin;
        Assert.InRange(size.Y, 24, HudBuilder.KeyHintHeight);
        Assert.InRange(size.X, 60, 140);
        Assert.Equal(button.Layout.AnchorMin, button.Layout.AnchorMax); // a fixed size in its corner, not stretched
    }

    [Fact]
    public void A_click_on_the_pause_hint_opens_the_menu_with_resume_focused()
    {
        using var run = new RunScope();
        run.Button("PauseButton").Click();
        run.Host.Frame();
        Assert.True(run.Find<PauseManager>().IsPauseMenuOpen());
        Assert.Same(run.Button("Resume"), run.Runtime.Ui.Focused);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_pause_key_opens_the_menu_with_resume_focused_each_time(Key key)
    {
        using var run = new RunScope();
        // Two rounds, with the focus moved to QuitToMenu before closing: the second opening passes
        // only if the menu puts the focus back on Resume instead of keeping the last choice.
        for (int i = 0; i < 2; i++)
        {
            run.Host.Input.Tap(key);
            run.Host.Frame();
            Assert.Same(run.Button("Resume"), run.Runtime.Ui.Focused);
            run.Runtime.Ui.Focus(run.Button("QuitToMenu"));
            run.Host.Input.Tap(key);
            run.Host.Frame();
            Assert.False(run.Find<PauseManager>().IsPauseMenuOpen());
        }
    }

    [Theory]
    [InlineData(Level.Mansion, Enemy.Dog)]
    [InlineData(Level.Hospital, Enemy.Dog)]
    [InlineData(Level.School, Enemy.Dog)]
    [InlineData(Level.School, Enemy.Rozuvi)]
    public void The_right_hand_buttons_stand_in_one_column_and_never_overlap(Level level, Enemy enemy)
    {
        using var run = new RunScope(enemy, level: level);
        string[] names = ["PauseButton", "EyeButton", "SprintButton", "MapButton", "JournalButton", MeatSetup.ButtonName];
        // A button that is absent drops out at the null filter, so the two asserts below pin down
        // the optional ones: the map in the Mansion, the meat counter with the Dog.
        var rects = names.Select(n => (Name: n, Element: run.Runtime.Find(n)?.GetComponent<UiElement>()))
            .Where(p => p.Element != null).Select(p => (p.Name, Rect: p.Element!.ScreenRect)).ToList();
        Assert.Equal(level == Level.Mansion, rects.Any(r => r.Name == "MapButton"));
        Assert.Equal(enemy == Enemy.Dog, rects.Any(r => r.Name == MeatSetup.ButtonName));
        // Ordinal name order takes each pair once and skips a button against itself. The
        // comparisons are strict, so rectangles that only share an edge pass.
        foreach (var a in rects)
            foreach (var b in rects)
                if (string.CompareOrdinal(a.Name, b.Name) < 0)
                    Assert.False(a.Rect.X < b.Rect.Right && b.Rect.X < a.Rect.Right && a.Rect.Y < b.Rect.Bottom && b.Rect.Y < a.Rect.Bottom,
                        $"{a.Name} {a.Rect} overlaps {b.Name} {b.Rect}");
    }

    [Theory]
    [InlineData(Enemy.Dog, true)]
    [InlineData(Enemy.Rozuvi, false)]
    [InlineData(Enemy.Sandbox, false)]
    [InlineData(Enemy.Charlie, false)]
    public void The_meat_counter_shows_only_with_good_boy(Enemy enemy, bool shown)
    {
        using var game = new GameTestScope();
        // Set before Load, so the choice is in place when the HUD is built.
        GameState.currentEnemy = enemy;
        game.Load("Hud", scene => HudBuilder.Build(scene, PauseMenuBuilder.Build(scene)));
        Assert.Equal(shown, game.Runtime.FindIncludingInactive("MeatCount")!.GetComponent<UiLabel>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void The_eye_icon_is_an_almond_with_a_round_iris_and_a_pupil()
    {
        using var game = new GameTestScope();
        game.Load("Hud", scene => HudBuilder.Build(scene, PauseMenuBuilder.Build(scene)));
        var icon = game.Runtime.FindIncludingInactive("EyeIcon")!;
        // Each part of the icon is a stack of panels, one per band in child order; a band's width
        // is its right offset minus its left.
        float Width(string part, int band)
        {
            var l = icon.Transform.Find(part)!.GetChild(band).GameObject.GetComponent<UiPanel>()!.Layout;
            return l.OffsetMax.X - l.OffsetMin.X;
        }
        int mid = HudEyeIcon.Bands / 2;
        Assert.True(Width("EyeWhite", 0) < Width("EyeWhite", mid) * 0.4f, "the white narrows to points at the corners");
        Assert.Equal(HudEyeIcon.Width * HudEyeIcon.Almond(0), Width("EyeWhite", mid), 3);
        // Each step inward is under half the width around it, which keeps the pupil below a
        // quarter of the white.
        Assert.True(Width("Iris", mid) < Width("EyeWhite", mid) / 2);
        Assert.True(Width("Pupil", mid) < Width("Iris", mid) / 2);
    }
}
