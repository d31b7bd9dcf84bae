/*
 * Lays out the options window in code and wires it to the components that run it. Build makes the
 * canvas, the OptionsScreen and the tabs, then calls one page builder per tab; each fills its
 * panel and returns the control that takes the focus first. The tab, page and first control go
 * into the screen's pages list, which ShowPage uses to switch pages and link the up and down
 * navigation. Rows get their behaviour from small components added to the row's own object and
 * handed their controls here. Texts are looked up while building, so they are in the language
 * current at that moment.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Builds the options scene: a framed window with four tabs, their pages, and Back.</summary>
public static class OptionsScreenBuilder
{
    private const float WindowWidth = 980;
    private const float WindowHeight = 660;
    private const float TabTop = 68;
    private const float PageTop = 124;
    private const float RowHeight = 52;
    /// <summary>
    /// Tighter than RowHeight because each action takes a line. The page is 464 high (124 to 588),
    /// and the header, the lines and the status text need 30 + 14 × 29 + 2 + 26 = 464, so 14
    /// actions just fit.
    /// </summary>
    private const float ControlRowHeight = 29;
    private const float BottomTop = 596;

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "OptionsCanvas", CanvasOrder.Options, modal: true);
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "OptionsWindow", Localization.Get("OptionsTitle"), UiLayout.Centered(0, 0, WindowWidth, WindowHeight));
        window.Color = window.Color with { A = 1 }; // the window under it must not show through the rows
        var screen = canvas.GameObject.AddComponent<OptionsScreen>();

        // Titles and builders are matched by index, so a new page needs an entry at the same place
        // in both arrays. A title serves as localization key, as page name and, after "Tab", as
        // tab name.
        string[] titles = ["OptionsPageSound", "OptionsPageLook", "OptionsPageControls", "OptionsPageDisplay", "OptionsPageAbout"];
        var builders = new Func<UiPanel, OptionsScreen, UiSelectable?>[] { SoundPage, LookPage, ControlsPage, DisplayPage, AboutPage };
        const float tabWidth = 172, gap = 12;
        // Centres the row of tabs on the window's middle: five tabs take 5 × 172 + 4 × 12 = 908,
        // so the first starts at -454 and the last ends at 454, inside the window's half width of
        // 490. A sixth tab would not fit at this width.
        float left = -(titles.Length * tabWidth + (titles.Length - 1) * gap) / 2;
        for (int i = 0; i < titles.Length; i++)
        {
            // The click handler needs its own copy: a for loop has one shared i, which would be 5
            // for every tab by the time one is clicked.
            int index = i;
            float x = left + i * (tabWidth + gap);
            var tab = Ui.Button(window, "Tab" + titles[i], Localization.Get(titles[i]),
                new UiLayout(new(0.5f, 0), new(0.5f, 0), new(x, TabTop), new(x + tabWidth, TabTop + 44)), () => screen.ShowPage(index));
            tab.FontSize = 24;
            var page = Ui.Panel(window, titles[i], new UiLayout(new(0, 0), new(1, 0), new(20, PageTop), new(-20, BottomTop - 8)), Color.Clear);
            var first = builders[i](page, screen);
            screen.pages.Add((tab, page.GameObject, first));
        }

        // The handler looks up screen.controls when clicked. The button is handed to the screen
        // because ShowPage shows it only while the controls page is up.
        var reset = Ui.Button(window, "ResetControls", Localization.Get("ResetControls"),
            new UiLayout(new(0, 0), new(0, 0), new(400, BottomTop), new(660, BottomTop + 48)), () => screen.controls?.ResetToDefaults());
        screen.resetButton = reset.GameObject;
        Ui.Button(window, "Back", Localization.Get("Back"),
            new UiLayout(new(1, 0), new(1, 0), new(-300, BottomTop), new(-40, BottomTop + 48)), screen.Back, "Esc");
        Ui.Label(window, "PageHint", Localization.Get("OptionsPageHint"),
            new UiLayout(new(0, 0), new(0, 0), new(40, BottomTop + 10), new(300, BottomTop + 40)), 17, TextAlign.Start).Color = Ui.Dim;
    }

    /// <summary>
    /// Rows sit at multiples of RowHeight from the page's top. The master slider comes first and is
    /// returned as the page's first control.
    /// </summary>
    private static UiSelectable? SoundPage(UiPanel page, OptionsScreen screen)
    {
        var master = OptionsPanel.Volume(page, 0).slider;
        Level(page, "Music", "OptionsMusic", RowHeight, OptionsVolumeLevel.Kind.Music);
        Level(page, "Effects", "OptionsEffects", 2 * RowHeight, OptionsVolumeLevel.Kind.Effects);
        Level(page, "MonsterVoices", "OptionsMonsterVoices", 3 * RowHeight, OptionsVolumeLevel.Kind.MonsterVoices);
        // Captions need no apply step, so null is passed: writing the setting is all the switch
        // does.
        Switch(page, "Captions", "OptionsCaptions", 4 * RowHeight, () => PlayerSettings.Captions, v => PlayerSettings.Captions = v, null);
        Ui.Label(page, "CaptionsNote", Localization.Get("OptionsCaptionsNote"),
            new UiLayout(new(0, 0), new(1, 0), new(36, 5 * RowHeight), new(-36, 5 * RowHeight + 30)), 19, TextAlign.Start).Color = Ui.Dim;
        return master;
    }

    private static UiSelectable? LookPage(UiPanel page, OptionsScreen screen)
    {
        var sensitivity = OptionsPanel.Sensitivity(page, 0).slider;
        Switch(page, "InvertY", "OptionsInvertY", RowHeight, () => PlayerSettings.InvertY, v => PlayerSettings.InvertY = v, ApplyLook);
        var fovSlider = OptionsPanel.SliderRow(page, "FieldOfView", Localization.Get("OptionsFieldOfView"), 2 * RowHeight, PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView);
        // The step is a share of the slider's range, not degrees: dividing 5 by the range makes
        // one step 5 degrees, or 0.1 for a range of 60 to 110.
        fovSlider.Step = 5f / (PlayerSettings.MaxFieldOfView - PlayerSettings.MinFieldOfView);
        var fov = fovSlider.GameObject.AddComponent<OptionsFieldOfView>();
        fov.slider = fovSlider;
        fov.valueLabel = OptionsPanel.ValueLabel(fovSlider);
        Switch(page, "HeadBob", "OptionsHeadBob", 3 * RowHeight, () => PlayerSettings.HeadBob, v => PlayerSettings.HeadBob = v, ApplyLook);
        // The joystick row is built only where touch controls exist; being the last row, it leaves
        // no gap when absent.
        if (OptionsDynamicJoystick.TouchControlsExist)
        {
            var joystick = OptionsPanel.ChoiceRow(page, "DynamicJoystick", Localization.Get("OptionsDynamicJoystick"), 4 * RowHeight);
            joystick.GameObject.AddComponent<OptionsDynamicJoystick>().dynamicJoystickToggle = joystick;
        }
        return sensitivity;
    }

    private static UiSelectable? ControlsPage(UiPanel page, OptionsScreen screen)
    {
        // The component must sit on the page's own object: ShowPage compares that object with the
        // current page to decide on the reset button, and switching the page on runs the
        // component's OnEnable, which refreshes the cells.
        var controls = page.GameObject.AddComponent<OptionsControls>();
        screen.controls = controls;
        ColumnHeader(page, "KeyboardHeader", "OptionsKeyboard", 400);
        ColumnHeader(page, "GamepadHeader", "OptionsGamepad", 640);
        UiSelectable? first = null;
        for (int i = 0; i < RebindableAction.All.Length; i++)
        {
            var line = RebindableAction.All[i];
            float top = 30 + i * ControlRowHeight;
            Ui.Label(page, line.Slot + "Caption", Localization.Get(line.Term), new UiLayout(new(0, 0), new(0, 0), new(36, top), new(380, top + ControlRowHeight - 3)), 20, TextAlign.Start);
            var keys = Cell(page, controls, line, BindingDevice.Keyboard, 400, top);
            // Keeps the keyboard cell of the first action only, as the place where the focus
            // enters the page.
            first ??= keys;
            // An action without a pad button gets a plain label instead of a cell, so it never
            // enters controls.cells and its stick cannot be rebound here.
            if (line.HasGamepadButton) Cell(page, controls, line, BindingDevice.Gamepad, 640, top);
            else Ui.Label(page, line.Slot + "Stick", Localization.Get("LeftStick"), new UiLayout(new(0, 0), new(0, 0), new(640, top), new(860, top + ControlRowHeight - 3)), 18).Color = Ui.Dim;
        }
        // The status line follows the last action, so it moves down as actions are added.
        float statusTop = 30 + RebindableAction.All.Length * ControlRowHeight + 2;
        controls.status = Ui.Label(page, "ControlsStatus", "", new UiLayout(new(0, 0), new(1, 0), new(36, statusTop), new(-36, statusTop + 26)), 19, TextAlign.Start);
        return first;
    }

    private static UiSelectable? DisplayPage(UiPanel page, OptionsScreen screen)
    {
        // OptionsDisplay stores nothing unless all four rows are set, so each must be assigned
        // here. Brightness is a row of its own and not part of the display settings it stores.
        var display = page.GameObject.AddComponent<OptionsDisplay>();
        display.mode = OptionsPanel.ChoiceRow(page, "WindowMode", Localization.Get("OptionsWindowMode"), 0);
        display.resolution = OptionsPanel.ChoiceRow(page, "Resolution", Localization.Get("OptionsResolution"), RowHeight);
        display.frameCap = OptionsPanel.ChoiceRow(page, "FrameCap", Localization.Get("OptionsFrameCap"), 2 * RowHeight);
        display.vsync = OptionsPanel.ChoiceRow(page, "VSync", Localization.Get("OptionsVSync"), 3 * RowHeight);
        OptionsPanel.Brightness(page, 4 * RowHeight);
        return display.mode;
    }

    private static UiSelectable? AboutPage(UiPanel page, OptionsScreen screen)
    {
        var version = Ui.Label(page, "Version", "", new UiLayout(new(0, 0), new(1, 0), new(36, 0), new(-36, 40)), 26);
        version.GameObject.AddComponent<ApplicationVersioon>().label = version;
        var first = LinkButton(page, "PrivacyPolicy", 70, GameLinks.OpenPrivacyPolicy);
        LinkButton(page, "GamePage", 70 + RowHeight, GameLinks.OpenGamePage);
        LinkButton(page, "FacebookPage", 70 + 2 * RowHeight, GameLinks.OpenFacebook);
        // The link is decided once, while building. The connectivity label below keeps its place
        // at 70 + 4 × 52 + 10 = 288 either way, so without this button its row stays empty.
        if (GameLinks.ShowsVk) LinkButton(page, "VkPage", 70 + 3 * RowHeight, GameLinks.OpenVk);
        var online = Ui.Label(page, "Connectivity", "", new UiLayout(new(0, 0), new(1, 0), new(36, 70 + 4 * RowHeight + 10), new(-36, 70 + 4 * RowHeight + 40)), 20);
        online.Color = Ui.Dim;
        online.GameObject.AddComponent<ConnectivityLabel>().label = online;
        return first;
    }

    private static UiButton LinkButton(UiPanel page, string term, float top, Action open) =>
        Ui.Button(page, term, Localization.Get(term), Window.Line(top, 360, 44), open);

    private static void Level(UiPanel page, string name, string term, float top, OptionsVolumeLevel.Kind kind)
    {
        var slider = OptionsPanel.SliderRow(page, name, Localization.Get(term), top, 0, 1);
        var level = slider.GameObject.AddComponent<OptionsVolumeLevel>();
        level.slider = slider;
        level.kind = kind;
    }

    /// <summary>
    /// Builds an on/off row for any setting: read and write are the setting's accessors, and apply,
    /// when given, brings the change into the running game.
    /// </summary>
    private static void Switch(UiPanel page, string name, string term, float top, Func<bool> read, Action<bool> write, Action<GameRuntime>? apply)
    {
        var choice = OptionsPanel.ChoiceRow(page, name, Localization.Get(term), top);
        var s = choice.GameObject.AddComponent<OptionsSwitch>();
        s.choice = choice;
        s.read = read;
        s.write = write;
        s.apply = apply;
    }

    private static void ApplyLook(GameRuntime runtime) => LookSettings.Apply(LookSettings.PlayerController(runtime));

    private static void ColumnHeader(UiPanel page, string name, string term, float x) =>
        Ui.Label(page, name, Localization.Get(term), new UiLayout(new(0, 0), new(0, 0), new(x, 0), new(x + 220, 26)), 19).Color = Ui.Dim;

    /// <summary>
    /// The text starts empty and is written by OptionsControls.Refresh, which goes through
    /// controls.cells; a button left out of that list would stay blank, and Listen would not find
    /// it. The action and device together identify the cell. At 220 wide, the keyboard column ends
    /// at 620, 20 short of the pad column.
    /// </summary>
    private static UiButton Cell(UiPanel page, OptionsControls controls, RebindableAction line, BindingDevice device, float x, float top)
    {
        var button = Ui.Button(page, line.Slot + device, "", new UiLayout(new(0, 0), new(0, 0), new(x, top), new(x + 220, top + ControlRowHeight - 3)),
            () => controls.Listen(line, device));
        button.FontSize = 19;
        controls.cells.Add((line, device, button));
        return button;
    }
}
