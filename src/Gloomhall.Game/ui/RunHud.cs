/*
 * Builds the run's display in code: a canvas, its panels and labels, and the components that work
 * on them. Build creates the elements, wires them to components on the canvas object or on the
 * element itself, and returns the parts other code refers to. BagIcon, SweetsIcon and Crosshair
 * draw their pictures from plain coloured panels for Build to place and wire. The labels Build
 * creates start empty and are filled in later.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The head-up display of a run, laid out on the 1280 × 720 reference screen: bag counter with its
/// icon and objective line (top left), ENDLESS count under it, feedback text (bottom centre),
/// crosshair and prompt (centre). Texts sit on dark backings so they read over a dark picture.
/// </summary>
public static class RunHud
{
    public const float Margin = 24f;
    /// <summary>
    /// The endless count is placed from this height too: its top is at 24 + 64 + 8 = 96.
    /// </summary>
    public const float CounterHeight = 64f;
    public const float CounterWidth = 520f;
    public const float IconSize = 44f;
    public const float ObjectiveFontSize = 30f;
    public const float FeedbackFontSize = 26f;
    public const float PromptFontSize = 22f;

    private static readonly Color Backing = new(0, 0, 0, 0.55f);
    private static readonly Color BagColor = new(0.78f, 0.62f, 0.3f);
    private static readonly Color BagTieColor = new(0.42f, 0.3f, 0.14f);
    private static readonly Color GlowColor = new(1f, 0.86f, 0.45f, 0.55f);

    /// <summary>The parts other components point at.</summary>
    public sealed record Parts(UiCanvas Canvas, UiElement BagIcon, UiLabel Objective, UiLabel Feedback, UiLabel Prompt, UiLabel EndlessCounter);

    public static Parts Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "HudCanvas", CanvasOrder.RunHud);
        var root = canvas.GameObject;

        // Both anchors are the top left corner, so the offsets are plain positions: 24 to 544
        // across and 24 to 88 down.
        var counter = Ui.Panel(canvas, "BagCounter",
            new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(Margin, Margin), new Vector2(Margin + CounterWidth, Margin + CounterHeight)), Backing);
        // Anchored to the left edge at half height, which centres the icon vertically: 22 above
        // the middle to 22 below, and 12 to 56 across.
        var iconBox = new UiLayout(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, -IconSize / 2), new Vector2(12 + IconSize, IconSize / 2));
        // The icon's box grown by 6 on each side, so 44 becomes 56 square.
        var glow = Ui.Panel(counter, "MoneyBagGlow", iconBox with { OffsetMin = iconBox.OffsetMin - new Vector2(6), OffsetMax = iconBox.OffsetMax + new Vector2(6) }, GlowColor);
        var sackAnimator = HudIconPulse.Add(glow);
        // The glow starts hidden; its animator goes to InteractableHandler at the end of Build.
        glow.GameObject.SetActive(false);
        var icon = Ui.Panel(counter, "ObjectiveIcon", iconBox, Color.Clear);
        var objectIcon = root.AddComponent<ObjectiveObjectsIcon>();
        // Both pictures fill the same box, so they would overlap if shown together.
        objectIcon.moneyBag = BagIcon(icon).GameObject;
        objectIcon.sweets = SweetsIcon(icon).GameObject;
        // The left inset is 12 + 44 + 14 = 70, so the text begins 14 after the icon's right edge.
        var objective = Ui.Label(counter, "Objective", "", UiLayout.Inset(12 + IconSize + 14, 0, 12, 0), ObjectiveFontSize, TextAlign.Start);
        objective.Wrap = false;
        var objectives = root.AddComponent<InGameObjectives>();
        objectives.label = objective;
        // This is the box around both pictures, so switching it off hides whichever one is
        // showing.
        objectives.moneyBagImage = icon.GameObject;

        var endless = Ui.Label(canvas, "EndlessCounter", "",
            new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(Margin, Margin + CounterHeight + 8), new Vector2(Margin + CounterWidth, Margin + CounterHeight + 48)), 24, TextAlign.Start);
        endless.GameObject.AddComponent<EndlessModeBagsCounter>().text = endless;

        var feedbackBacking = Ui.Panel(canvas, "FeedbackBacking",
            new UiLayout(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(-400, -150), new Vector2(400, -92)), Backing);
        var feedback = Ui.Label(feedbackBacking, "FeedbackText", "", UiLayout.Inset(16, 0, 16, 0), FeedbackFontSize);
        var feedbackLabel = root.AddComponent<FeedbackLabel>();
        feedbackLabel.textField = feedback;
        feedbackLabel.background = feedbackBacking.GameObject;

        // Looking through the monster's eyes there is nothing to aim at or take.
        var aside = canvas.GameObject.AddComponent<HideWhenEnemyVision>();
        // The dot and the four ticks are separate children of the canvas with no common panel, so
        // each piece is listed.
        aside.imagesToHide.AddRange(Crosshair(canvas));
        // Spans 28 to 64 below the centre, clear of the crosshair's lower tick, which ends at 17.
        var promptBacking = Ui.Panel(canvas, "PromptBacking", UiLayout.Centered(0, 46, 220, 36), Backing);
        var prompt = Ui.Label(promptBacking, "PromptText", "", UiLayout.Fill, PromptFontSize);
        aside.imagesToHide.Add(promptBacking);
        aside.textToHide = prompt;
        // Sits on the canvas object rather than the backing, because it switches the backing and
        // label off when nothing is aimed at.
        var promptComponent = root.AddComponent<InteractionPrompt>();
        promptComponent.label = prompt;
        promptComponent.backing = promptBacking.GameObject;

        root.AddComponent<InteractableHandler>().sackAnimator = sackAnimator;
        // The second part is the shared icon box, not the money bag alone, so it also stands for
        // the sweets.
        return new Parts(canvas, icon, objective, feedback, prompt, endless);
    }

    /// <summary>A money bag drawn from panels: a round-shouldered sack with a tied neck.</summary>
    private static UiElement BagIcon(Component parent)
    {
        var icon = Ui.Panel(parent, "MoneyBagIcon", UiLayout.Fill, Color.Clear);
        // Placed by fractions of the icon with zero offsets, so the drawing scales with its box:
        // in a height of 44 the sack starts about 15 down.
        var body = Ui.Panel(icon, "Sack", new UiLayout(new Vector2(0.08f, 0.34f), new Vector2(0.92f, 1f), Vector2.Zero, Vector2.Zero), BagColor);
        body.BorderColor = BagTieColor;
        body.BorderWidth = 2;
        // Overlaps the sack below and the top above by 0.02 each, so no gap shows between the
        // pieces.
        Ui.Panel(icon, "Neck", new UiLayout(new Vector2(0.34f, 0.16f), new Vector2(0.66f, 0.36f), Vector2.Zero, Vector2.Zero), BagTieColor);
        Ui.Panel(icon, "Top", new UiLayout(new Vector2(0.24f, 0f), new Vector2(0.76f, 0.18f), Vector2.Zero, Vector2.Zero), BagColor);
        var sign = Ui.Label(body, "Sign", "$", UiLayout.Fill, 22);
        sign.Color = BagTieColor;
        sign.Shadow = false;
        return icon;
    }

    /// <summary>A wrapped sweet drawn from panels: a striped candy with its wrapper fanning out from a twist at each side.</summary>
    private static UiElement SweetsIcon(Component parent)
    {
        var icon = Ui.Panel(parent, "SweetsIcon", UiLayout.Fill, Color.Clear);
        var wrapper = SweetsLook.WrapperColor;
        var knot = new Color(wrapper.R * 0.6f, wrapper.G * 0.6f, wrapper.B * 0.6f);
        // Each entry is left, right, top and bottom as fractions of the icon. The right side
        // mirrors the left (0.2 to 0.27 becomes 0.73 to 0.8), and the heights shrink from 0.72
        // through 0.48 to 0.2 at the knot.
        foreach (var (from, to, top, bottom, color) in new[]
        {
            (0f, 0.1f, 0.14f, 0.86f, wrapper), (0.1f, 0.2f, 0.26f, 0.74f, wrapper), (0.2f, 0.27f, 0.4f, 0.6f, knot),
            (0.73f, 0.8f, 0.4f, 0.6f, knot), (0.8f, 0.9f, 0.26f, 0.74f, wrapper), (0.9f, 1f, 0.14f, 0.86f, wrapper),
        })
            Ui.Panel(icon, "Wrapper", new UiLayout(new Vector2(from, top), new Vector2(to, bottom), Vector2.Zero, Vector2.Zero), color);
        // Fills the space between the two knots exactly, from 0.27 to 0.73; move one and the other
        // must follow.
        var candy = Ui.Panel(icon, "Candy", new UiLayout(new Vector2(0.27f, 0.2f), new Vector2(0.73f, 0.8f), Vector2.Zero, Vector2.Zero), SweetsLook.CandyColor);
        candy.BorderColor = knot;
        candy.BorderWidth = 1.5f;
        var stripe = new Color(1f, 0.86f, 0.6f);
        // Fractions of the candy, not of the icon: the stripes cover 0.3 to 0.4 and 0.62 to 0.72
        // of its width.
        foreach (float x in new[] { 0.3f, 0.62f })
            Ui.Panel(candy, "Stripe", new UiLayout(new Vector2(x, 0.08f), new Vector2(x + 0.1f, 0.92f), Vector2.Zero, Vector2.Zero), stripe);
        return icon;
    }

    /// <summary>A light dot with a dark rim and four short ticks: visible on black and on a lit wall.</summary>
    private static List<UiElement> Crosshair(UiCanvas canvas)
    {
        var dot = Ui.Panel(canvas, "Crosshair", UiLayout.Centered(0, 0, 6, 6), Ui.Ink.WithAlpha(0.9f));
        dot.BorderColor = new Color(0, 0, 0, 0.8f);
        dot.BorderWidth = 1.5f;
        var pieces = new List<UiElement> { dot };
        // Each tick is given by its centre and size: 8 long and centred 13 out, it runs from 9 to
        // 17, leaving 6 free beyond the dot's edge at 3.
        foreach (var (x, y, w, h) in new[] { (-13f, 0f, 8f, 2f), (13f, 0f, 8f, 2f), (0f, -13f, 2f, 8f), (0f, 13f, 2f, 8f) })
            pieces.Add(Ui.Panel(canvas, "CrosshairTick", UiLayout.Centered(x, y, w, h), Ui.Ink.WithAlpha(0.6f)));
        return pieces;
    }
}
