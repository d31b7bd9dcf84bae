/*
 * Builds the tutorial manager of a level and, where the tutorial plays, the tip canvases that it
 * switches on and off. Build creates the manager, hands it the two HUD buttons, then stores each
 * tip's canvas object in the manager's fields. Each tip method lays out its controls, attaches a
 * TutorialControlsText whose callback fills in the words and caps, and returns the canvas switched
 * off. The callback runs again when the tip is switched on and when the bindings or the device
 * change, so the texts are set there and not at building.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The tutorial of a level and its four tips. The movement tip lies low on the screen over the
/// running game; the eye, map and journal tips are framed windows on a dimmed screen, each with the
/// control it teaches drawn as a key cap. All are hidden until their moment.
/// </summary>
public static class TutorialTipsBuilder
{
    private const float CapSize = 48;
    private const float CapGap = 6;
    private const float StickCapWidth = 84;

    private static readonly Color CapFace = new(0.13f, 0.115f, 0.11f, 1f);
    private static readonly Color CapEdge = new(0.78f, 0.66f, 0.58f, 0.95f);
    private static readonly Color DimScreen = new(0, 0, 0, 0.6f);

    public static TutorialManager Build(Scene scene, HideWhenGamePaused pauseButton, HideWhenGamePaused sprintButton)
    {
        var manager = scene.CreateObject(nameof(TutorialManager)).AddComponent<TutorialManager>();
        manager.pauseButton = pauseButton;
        manager.sprintButton = sprintButton;
        // In the other levels the manager still exists but its panel fields stay null, which its
        // own null checks allow for.
        if (!TutorialManager.ShouldPlayTutorial()) return manager;
        manager.moveControls = MovementTip(scene);
        // The word function and the action name must mean the same control, and must match the
        // action the manager's Start pairs with this panel; otherwise the tip names one key and
        // answers to another.
        manager.eye = PausingTip(scene, "EyeTip", "TutorialEyeTitle", TutorialTexts.Eye, "MonsterView", manager.CloseTip);
        manager.map = PausingTip(scene, "MapTip", "TutorialMapTitle", TutorialTexts.Map, "Map", manager.CloseTip);
        manager.journal = PausingTip(scene, "JournalTip", "TutorialJournalTitle", TutorialTexts.Journal, "Journal", manager.CloseTip);
        return manager;
    }

    private static GameObject MovementTip(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "MovementTip", CanvasOrder.TutorialTips);
        var window = Window.Build(canvas, "MovementTipWindow", Localization.Get("TutorialMovementTitle"),
            new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-380, -352), new(380, -168)));
        // Sized for the walking keys: 3 * 48 + 2 * 6 = 156 wide and 2 * 48 + 6 = 102 high.
        var capsBox = Ui.Panel(window, "Caps", new UiLayout(new(0, 0), new(0, 0), new(30, Window.HeaderHeight + 14), new(30 + 3 * CapSize + 2 * CapGap, Window.HeaderHeight + 14 + 2 * CapSize + CapGap)), Color.Clear);
        // The fill layout is only a start; LayCaps gives each cap in use its place and size.
        var caps = Enumerable.Range(0, 4).Select(i => KeyCap(capsBox, "Cap" + i, UiLayout.Fill, 26)).ToArray();
        var text = Ui.Label(window, "MovementText", "", new UiLayout(new(0, 0), new(1, 0), new(220, Window.HeaderHeight + 8), new(-26, Window.HeaderHeight + 88)), 23, TextAlign.Start);
        var hint = Ui.Label(window, "MovementHint", "", new UiLayout(new(0, 1), new(1, 1), new(220, -40), new(-26, -12)), 19, TextAlign.Start);
        hint.Color = Ui.Dim;
        // Attach runs the callback at once, so the labels and caps it captures must be built
        // before this call.
        TutorialControlsText.Attach(canvas.GameObject, (map, device) =>
        {
            text.Text = TutorialTexts.Movement(map, device);
            hint.Text = TutorialTexts.MovementHint(device);
            LayCaps(caps, TutorialTexts.MovementCaps(map, device));
        });
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>Four caps as the walking keys lie (one above three), or two wide ones side by side for the sticks.</summary>
    private static void LayCaps(UiPanel[] caps, string[] names)
    {
        // Four names mean keys and two mean sticks, so the number of caps must stay equal to the
        // number of walking keys.
        bool keys = names.Length == caps.Length;
        for (int i = 0; i < caps.Length; i++)
        {
            bool used = i < names.Length;
            // Spare caps are switched off, not destroyed, so they can return when the player goes
            // back to the keyboard.
            caps[i].GameObject.SetActive(used);
            if (!used) continue;
            caps[i].GetComponentInChildren<UiLabel>()!.Text = names[i];
            // Keys come as forward, left, back, right: the first lies at (54, 0), the others at x
            // = 0, 54 and 108 with y = 54. Sticks lie at x = 0 and 90, with y = 27 to centre them
            // in the two rows.
            Vector2 at = keys
                ? (i == 0 ? new(CapSize + CapGap, 0) : new((i - 1) * (CapSize + CapGap), CapSize + CapGap))
                : new(i * (StickCapWidth + CapGap), (CapSize + CapGap) / 2);
            var size = new Vector2(keys ? CapSize : StickCapWidth, CapSize);
            caps[i].Layout = new UiLayout(Vector2.Zero, Vector2.Zero, at, at + size);
            caps[i].GetComponentInChildren<UiLabel>()!.FontSize = keys ? 26 : 19;
        }
    }

    private static GameObject PausingTip(Scene scene, string name, string titleTerm, Func<InputMap, BindingDevice, string> words, string slot, Action close)
    {
        var canvas = Ui.Canvas(scene, name, CanvasOrder.TutorialTips, modal: true);
        Ui.Panel(canvas, "Dim", UiLayout.Fill, DimScreen);
        var window = Window.Build(canvas, name + "Window", Localization.Get(titleTerm), UiLayout.Centered(0, -30, 660, 300));
        var cap = KeyCap(window, "Cap", new UiLayout(new(0, 0), new(0, 0), new(34, Window.HeaderHeight + 34), new(34 + 104, Window.HeaderHeight + 34 + 104)), 36);
        var text = Ui.Label(window, "Text", "", new UiLayout(new(0, 0), new(1, 0), new(166, Window.HeaderHeight + 20), new(-30, Window.HeaderHeight + 152)), 24, TextAlign.Start);
        // The manager's OpenTip looks for a UiButton under the canvas to give it the focus, which
        // lets this one be pressed without a pointer.
        var button = Ui.Button(window, name + "Close", Localization.Get("Continue"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-120, -78), new(120, -22)), close);
        var line = RebindableAction.Named(slot);
        TutorialControlsText.Attach(canvas.GameObject, (map, device) =>
        {
            text.Text = words(map, device);
            cap.GetComponentInChildren<UiLabel>()!.Text = ControlBindings.Name(map, line, device);
            button.KeyHint = TutorialTexts.CloseKey(map, device);
        });
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static UiPanel KeyCap(Component parent, string name, UiLayout layout, float fontSize)
    {
        var cap = Ui.Panel(parent, name, layout, CapFace);
        cap.BorderColor = CapEdge;
        cap.BorderWidth = 2;
        // The refresh callbacks find this label by type under the cap and assume it exists. The
        // inset equals the border width, and wrapping is off so that a long key name stays on one
        // line.
        Ui.Label(cap, name + "Key", "", UiLayout.Inset(2, 2, 2, 2), fontSize).Wrap = false;
        return cap;
    }
}
