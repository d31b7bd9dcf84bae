/*
 * Checks that a UiLabel's kept layout never makes it draw something stale, and that redrawing an
 * unchanged label allocates nothing. Rig holds a host, a label and a recording painter, and its
 * Draw returns the texts and positions of one pass. The change test compares a label that was
 * drawn, changed and drawn again with one changed before its first draw.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.UI;

public class UiLabelTests
{
    private const string Words = "the lamps go out one by one along the hall";

    /// <summary>A label on a canvas and the one painter that draws it throughout, as in the game (the label keeps its layout for the painter that measured it).</summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host = TestScene.Start();
            var canvas = new GameObject("Canvas").AddComponent<UiCanvas>();
            Label = Host.Runtime.Scenes.ActiveScene!.CreateObject("Label", canvas.Transform).AddComponent<UiLabel>();
            Label.Layout = UiLayout.Centered(0, 0, 200, 120);
            Label.Text = Words;
            Host.Frame();
        }

        public HeadlessHost Host { get; }
        public UiLabel Label { get; }
        public RecordingUiPainter Painter { get; } = new();

        public List<(string, Vector2)> Draw()
        {
            Painter.Texts.Clear();
            Host.Runtime.Ui.Draw(Painter);
            // Copied because the next Draw clears the painter's list; without the copy, before and
            // after would be the same list.
            return Painter.Texts.ToList();
        }

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<string> Changes => new() { "text", "width", "size", "reveal", "unwrapped", "same text, new string" };

    private static void Apply(UiLabel label, string change)
    {
        switch (change)
        {
            case "text": label.Text = "a door creaks somewhere upstairs"; break;
            case "width": label.Layout = UiLayout.Centered(0, 0, 120, 120); break;
            case "size": label.FontSize = 30; break;
            case "reveal": label.VisibleCharacters = 13; break;
            case "unwrapped": label.Wrap = false; label.Text = "first\nsecond"; break;
            // Equal text in a different string object: what is drawn must not depend on which
            // object holds the text.
            case "same text, new string": label.Text = new string(Words.AsSpan()); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_drawn_before_a_change_draws_exactly_as_one_made_after_it(string change)
    {
        using var drawn = new Rig();
        var before = drawn.Draw();
        Apply(drawn.Label, change);
        var after = drawn.Draw();

        using var fresh = new Rig();
        Apply(fresh.Label, change);
        Assert.Equal(fresh.Draw(), after);
        // An Apply without effect would pass the comparison above, so each real change must also
        // alter the recorded texts or positions.
        if (change != "same text, new string") Assert.NotEqual(before, after);
    }

    [Fact]
    public void Redrawing_an_unchanged_label_allocates_nothing()
    {
        using var rig = new Rig();
        // This first pass lets the label lay itself out for this painter before counting starts.
        // The counter covers this thread only, so allocations on other threads do not disturb it.
        rig.Host.Runtime.Ui.Draw(NullUiPainter.Instance);
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) rig.Host.Runtime.Ui.Draw(NullUiPainter.Instance);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
    }
}
