/*
 * Assembles the main menu out of objects and components in a single call to Build, which is given
 * the scene to fill. Build first creates the manager objects, then the menu canvas with its labels
 * and buttons, then the preset cards, and last the windows, which start hidden. The
 * MenuContentWindow on the canvas ties these together: buttons call its Show methods, the private
 * window builders receive it for their close actions, and the canvas objects they return are
 * stored in its fields. WindowOn supplies the common shell of a window, and Selector the captioned
 * page picker used by the chooser and the options. Some steps lean on earlier ones, so the order
 * inside Build matters.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The main menu: the preset list with its previews in the middle, the streak and the coins along
/// the top, the full chooser, options, credits and quit along the bottom, and their windows.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Order given to the canvas of a window in WindowOn; the menu's own canvas is created without
    /// an explicit order.
    /// </summary>
    public const int WindowOrder = 50;
    private static readonly Color Gold = new(0.93f, 0.74f, 0.32f);

    public static void Build(Scene scene)
    {
        scene.CreateObject(nameof(RemoteConfigRefresh)).AddComponent<RemoteConfigRefresh>();
        scene.CreateObject(nameof(LevelLoadedCustomEvent)).AddComponent<LevelLoadedCustomEvent>();
        scene.CreateObject(nameof(CoinsManager)).AddComponent<CoinsManager>();
        var input = scene.CreateObject(nameof(InputStartingContext));
        input.AddComponent<InputStartingContext>().startingCategory = InputCategory.MainMenu;
        input.AddComponent<FreePointer>();

        var previews = scene.CreateObject(nameof(MonsterLevelPresentationManager));
        var presentation = previews.AddComponent<MonsterLevelPresentationManager>();
        // Two texture holders of the same type sit on this one object, so the manager gets each
        // through its own field; a lookup by type could not tell them apart.
        presentation.standardTexture = previews.AddComponent<MonsterLevelPresentationRenderTexture>();
        var small = previews.AddComponent<MonsterLevelPresentationRenderTexture>();
        // 128 by 64 keeps the 2:1 shape of the default 512 by 256 at a quarter of the size each
        // way, so one texel covers 4 by 4 units of the card's preview image, and point filtering
        // keeps those blocks sharp. Size and filter must be set before the first GetTexture call,
        // because the texture is made from them once and then kept.
        small.width = 128;
        small.height = 64;
        small.filtering = FilterMode.Point;
        presentation.smallTexture = small;

        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        canvas.GameObject.AddComponent<GameManager>();
        canvas.GameObject.AddComponent<MKCleaner>();
        canvas.GameObject.AddComponent<MenuNotice>();
        var windows = canvas.GameObject.AddComponent<MenuContentWindow>();
        var title = Ui.Label(canvas, "Title", "GLOOMHALL", UiLayout.Centered(0, -318, 600, 60), 52);
        title.Color = new Color(0.86f, 0.82f, 0.76f);

        // The streak manager lives on the menu canvas but its labels are split: the menu counter
        // is assigned here, the rest when Streak builds the window, which is why the same instance
        // is handed on to it.
        var streak = canvas.GameObject.AddComponent<StreakManager>();
        windows.streak = streak;
        Ui.Button(canvas, "Streak", Localization.Get("MenuStreak"), UiLayout.Centered(-500, -322, 240, 46), windows.ShowStreak);
        streak.streakCounterLabelInMenu = Ui.Label(canvas, "StreakCounterInMenu", "", UiLayout.Centered(-500, -284, 240, 26), 20);
        streak.streakCounterLabelInMenu.Color = Gold;
        Ui.Button(canvas, "Social", Localization.Get("MenuSocial"), UiLayout.Centered(-500, -226, 240, 46), windows.ShowSocial);

        var coinsButton = Ui.Button(canvas, "Coins", "", UiLayout.Centered(500, -322, 240, 46), windows.ShowCoins);
        // A 22 by 22 square, anchored to the middle of the button's left edge and starting 24
        // units in. It ends at 46, so the label, inset by 56, starts 10 units after it.
        Ui.Panel(coinsButton, "Coin", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(24, -11), new(46, 11)), Gold);
        var coinsLabel = Ui.Label(coinsButton, "CoinsLabel", "", UiLayout.Inset(56, 0, 16, 0), 28, TextAlign.Start);
        coinsLabel.Color = Gold;
        coinsButton.GameObject.AddComponent<MenuTotalCoinsLabel>().label = coinsLabel;

        // Must exist before Presets runs, since the help button on a card binds to its Show
        // method. Its window is assigned only further down, which is early enough because a click
        // cannot come before Build has finished.
        var stars = canvas.GameObject.AddComponent<StarDescriptionWindow>();
        Presets(canvas, stars, out var firstPlay);

        Ui.Button(canvas, "ChooseAll", Localization.Get("MenuChooseAll"), UiLayout.Centered(-390, 310, 240, 52), windows.ShowChooseLevel);
        Ui.Button(canvas, "Options", Localization.Get("MenuOptions"), UiLayout.Centered(-130, 310, 240, 52), windows.ShowOptions);
        Ui.Button(canvas, "Credits", Localization.Get("MenuCredits"), UiLayout.Centered(130, 310, 240, 52), windows.ShowCredits);
        Ui.Button(canvas, "Quit", Localization.Get("MenuQuit"), UiLayout.Centered(390, 310, 240, 52), windows.ShowQuitWindow);
        canvas.GameObject.AddComponent<MenuFocus>().first = firstPlay;

        // The builders return the window's canvas object, not the inner panel, because the canvas
        // is what WindowOn hides and what firstFocus uses as its key.
        windows.chooseLevelWindow = Chooser(scene, windows);
        windows.optionsWindow = Options(scene, windows);
        windows.creditsWindow = Credits(scene, windows);
        windows.coinsWindow = Coins(scene, windows);
        windows.streakWindow = Streak(scene, windows, streak);
        windows.quitWindow = QuitWindow(scene, windows);
        windows.privacyPolicyWindow = PrivacyPolicy(scene, windows);
        windows.socialWindow = SocialWindowBuilder.Build(scene, windows);
        stars.window = StarsWindow(scene, windows);
        // The star window belongs to StarDescriptionWindow and has no field of its own on windows,
        // so it is registered through this list; its Back button still goes through
        // windows.CloseAllWindows.
        windows.otherWindows.Add(stars.window);
        var custom = CustomRozuviWindow.Build(scene, windows);
        // Chooser has set windows.chooseLevel as a side effect by now, which is what the
        // null-forgiving mark relies on. Moving this above the Chooser call would end in a null
        // reference.
        windows.chooseLevel!.customRozuvi = custom;
        Ui.Button(canvas, "CustomRozuvi", Localization.Get("MenuCustomRozuvi"), UiLayout.Centered(500, -266, 240, 40), custom.ShowCustomRozuvi).FontSize = 22;
        var journal = JournalMenu.Build(scene, windows);
        Ui.Button(canvas, "Journal", Localization.Get("MenuJournal"), UiLayout.Centered(-500, -170, 240, 46), () => journal.ShowJournal(0));
    }

    /// <summary>
    /// Builds one card per preset and hands back the play button that should hold the focus first.
    /// The preset's index is the shared key: scroll pages, previews, stillCards, entries, cards and
    /// allChapters are filled in the order of Preset.All, one element per preset. Skipping an
    /// element for some preset would shift the later ones against the page number, so optional
    /// parts are left unset on the entry instead.
    /// </summary>
    private static void Presets(UiCanvas canvas, StarDescriptionWindow starsHelp, out UiButton firstPlay)
    {
        var list = Ui.Panel(canvas, "PresetList", UiLayout.Centered(0, -8, 720, 500), Color.Clear);
        var menu = list.GameObject.AddComponent<PresetMenu>();
        var scroll = Ui.Child(list, "PresetScroll").AddComponent<PageSnap>();
        // The titles are not drawn by this scroll, but their number is its page count and so the
        // limit to which page changes are clamped.
        scroll.Pages = Preset.All.Select(p => p.Title).ToArray();
        scroll.DrawCaption = false;
        // Makes PageSnap.Adjust return false, so this scroll never turns by focus navigation.
        // Pages are turned from code instead, by the two arrow buttons below and through the
        // pager, which is given the same scroll.
        scroll.Interactable = false;
        scroll.Layout = UiLayout.Centered(0, 0, 0, 0);
        menu.scroll = scroll;
        var pager = list.GameObject.AddComponent<ControlScrollSnapViaInputActions>();
        pager.scrollSnap = scroll;
        var play = list.GameObject.AddComponent<HandlePlayButtonViaInputActions>();
        play.chaptersScroll = scroll;

        foreach (var preset in Preset.All)
        {
            // The cards are all created on the same spot; the menu component receives both the
            // cards and the scroll whose eased position says where they belong.
            var card = Ui.Panel(list, "Preset_" + preset.Item, UiLayout.Centered(0, 0, 720, 500), new Color(0.06f, 0.055f, 0.06f, 0.94f));
            card.BorderColor = new Color(0.4f, 0.3f, 0.28f, 0.9f);
            card.BorderWidth = 2;
            var entry = card.GameObject.AddComponent<StoreEntry>();
            entry.storeItem = preset.Item;
            Ui.Label(card, "Title", preset.Title, Window.Line(10, 680, 44), 32);

            var image = Ui.Image(card, "Preview", Window.Line(60, 512, 256), Color.White);
            // Covers exactly the same rectangle as the preview image. Both are handed to the menu
            // under the same index, so a preset whose level cannot be staged can show this card in
            // place of the picture.
            var still = Ui.Panel(card, "StillCard", Window.Line(60, 512, 256), new Color(0.1f, 0.08f, 0.08f, 1f));
            still.BorderColor = new Color(0.3f, 0.22f, 0.2f, 1f);
            still.BorderWidth = 1.5f;
            var stillText = Ui.Label(still, "StillName", StillCardText(preset), UiLayout.Inset(20, 20, 20, 20), 30);
            stillText.Color = Ui.Dim;
            menu.previews.Add(image);
            menu.stillCards.Add(still.GameObject);

            var description = Ui.Label(card, "Description", preset.Description, Window.Line(320, 680, 34), 19);
            description.Color = Ui.Dim;
            // Shares its line with the description, and the alternating component gets both. The
            // two-line card text is flattened here: "level\nmonster" in standard mode becomes
            // "level · monster · Standard", each part localized.
            var names = Ui.Label(card, "Names", StillCardText(preset).Replace("\n", " · ", StringComparison.Ordinal) + " · " + Localization.Get(ModeTerm(preset.Mode)), Window.Line(320, 680, 34), 19);
            names.Color = Ui.Dim;
            var alternate = card.GameObject.AddComponent<AlternateDescriptionsOfMonsterLevelPreview>();
            alternate.first = description;
            alternate.second = names;
            // A preset without a stars key gets neither the row nor the help button, and
            // entry.stars stays unset.
            if (preset.StarsKey != null)
            {
                entry.stars = StarRow(card);
                // The with expression keeps the anchors chosen by Window.Line and replaces the
                // offsets, which moves the button sideways beside the track. Its height range of
                // 358 to 390 has its middle at 374, the same as the track's, 362 + 24 / 2.
                Ui.Button(card, "StarsHelp", "?", Window.Line(358, 32, 32) with { OffsetMin = new(138, 358), OffsetMax = new(170, 390) }, starsHelp.Show).FontSize = 20;
            }
            // Only presets that leave the difficulty open get a picker; for the others
            // entry.difficultySelect stays unset.
            if (preset.FixedDifficulty == null)
            {
                var difficulty = Ui.Child(card, "DifficultySelect").AddComponent<PageSnap>();
                difficulty.Layout = Window.Line(396, 320, 42);
                difficulty.Pages = DifficultyNames();
                // Has to follow the Pages assignment: with no pages the clamp yields 0, and the
                // picker would start on the first difficulty instead of Normal. It raises no page
                // change event.
                difficulty.SetStartingPage((int)Difficulty.Normal);
                entry.difficultySelect = difficulty;
            }
            entry.playButton = Ui.Button(card, "Play", Localization.Get("MenuPlay"), Window.Line(448, 320, 44), entry.Play, "P");
            menu.entries.Add(entry);
            menu.cards.Add(card);
            play.allChapters.Add(entry);
        }
        // The stored index may lie outside the present list, so it is clamped: a stored 9 with 6
        // presets gives 5, and nothing stored gives 0. At least one preset is required, because an
        // upper limit of -1 makes Math.Clamp throw. The button is non-null since the loop gives
        // every entry one.
        firstPlay = menu.entries[Math.Clamp(PlayerPrefs.GetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, 0), 0, menu.entries.Count - 1)].playButton!;
        // Wraps is left false on the scroll, so at the first or last preset the target is clamped
        // to the current page and the press changes nothing. The arrows' inner edges lie at 378
        // from the centre, 18 units outside the 720 wide list.
        Ui.Button(canvas, "PreviousPreset", "<", UiLayout.Centered(-420, -8, 84, 120), scroll.PreviousPage, "Q");
        Ui.Button(canvas, "NextPreset", ">", UiLayout.Centered(420, -8, 84, 120), scroll.NextPage, "E");
    }

    /// <summary>
    /// Level name above monster name. A level without a term of its own passes its enum name to the
    /// localization lookup instead.
    /// </summary>
    private static string StillCardText(Preset preset) =>
        Localization.Get(ScoreDetails.LevelTerm(preset.Level) ?? preset.Level.ToString()) + "\n" +
        Localization.Get(MonsterTerm(preset.Enemy));

    private static StarsForLevelCompletion StarRow(UiPanel card)
    {
        var track = Ui.Panel(card, "Stars", Window.Line(362, 220, 24), new Color(0.16f, 0.13f, 0.12f, 1f));
        var fill = Ui.Image(track, "StarsFill", UiLayout.Fill, Gold, FillMethod.Horizontal);
        fill.FillAmount = 0; // empty until the stored stars are read
        // Starts at 1 because gaps belong between stars, not at the ends: with 4 stars they would
        // stand at 0.25, 0.5 and 0.75 of the width.
        for (int i = 1; i < StarsForLevelCompletion.Stars; i++)
        {
            // The cast matters: integer division would give 0 for every i and pile the gaps up at
            // the left edge.
            float x = i / (float)StarsForLevelCompletion.Stars;
            // Four units wide and as high as the track, in the card's background colour, so that
            // one continuous fill reads as separate stars.
            Ui.Panel(track, "Gap", new UiLayout(new(x, 0), new(x, 1), new(-2, 0), new(2, 0)), new Color(0.06f, 0.055f, 0.06f, 1f));
        }
        var stars = track.GameObject.AddComponent<StarsForLevelCompletion>();
        stars.mask = fill;
        return stars;
    }

    /// <summary>
    /// The position in this array is the page number in the difficulty pickers, and Presets casts
    /// Difficulty.Normal straight to a page, so the order has to follow the enum's values.
    /// </summary>
    private static readonly string[] DifficultyTerms = ["DifficultyCasual", "DifficultyEasy", "DifficultyNormal", "DifficultyHard", "DifficultyNightmare"];

    /// <summary>
    /// Looks the texts up at the moment of the call and returns a new array, so pages already built
    /// keep the language they were built in.
    /// </summary>
    public static string[] DifficultyNames() => DifficultyTerms.Select(Localization.Get).ToArray();

    /// <summary>
    /// Gives the localization key, not the display text. Keys can differ from the enum names, as
    /// with Dog and "GoodBoy", and any enemy not listed falls through to the double enemy name, so
    /// a new enemy needs its own arm.
    /// </summary>
    public static string MonsterTerm(Enemy enemy) => enemy switch
    {
        Enemy.Rozuvi => "Rozuvi",
        Enemy.Charlie => "Charlie",
        Enemy.Dog => "GoodBoy",
        Enemy.Custom => "RozuviYourself",
        Enemy.Sandbox => "SandboxMode",
        _ => "DoubleEnemyModeName",
    };

    /// <summary>
    /// Like MonsterTerm, returns a key; any mode without an arm of its own is labelled as pixel
    /// mode.
    /// </summary>
    public static string ModeTerm(Mode mode) => mode switch
    {
        Mode.STANDARD => "Standard",
        Mode.ENDLESS => "Endless",
        Mode.HALLOWEEN => "trickOrTreat",
        _ => "PixelMode",
    };

    /// <summary>A window on a modal canvas of its own (so keys and pads stay inside it), hidden until opened.</summary>
    internal static UiPanel WindowOn(Scene scene, MenuContentWindow windows, string name, string title, float width, float height, Action close, out UiButton back)
    {
        var canvas = Ui.Canvas(scene, name, WindowOrder, modal: true);
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "Window", title, UiLayout.Centered(0, 0, width, height));
        // Anchored to the bottom centre: 260 wide, 50 high and 20 above the edge. Content
        // therefore has to stay clear of the lowest 70 units, which the bottom insets of 90 in the
        // text windows respect.
        back = Ui.Button(window, "Back", Localization.Get("Back"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-130, -70), new(130, -20)), close, "Esc");
        // Back is the default focus; a builder that wants another button overwrites this entry, as
        // QuitWindow does.
        windows.firstFocus[canvas.GameObject] = back;
        // Callers go on adding content to the returned panel while its canvas is already inactive.
        canvas.GameObject.SetActive(false);
        return window;
    }

    private static GameObject Chooser(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "ChooseLevelWindow", Localization.Get("MenuChooseAll"), 720, 600, windows.CloseAllWindows, out _);
        var chooser = window.GameObject.AddComponent<ChooseLevelManager>();
        chooser.chooseLevelWindow = window.Canvas!.GameObject;
        // The page number is an index into ChooseLevelManager.Levels, and likewise for Modes and
        // Enemies below, so the names must keep the order of those arrays. The rows are 48 high
        // and 66 apart: 84, 150, 216, then 282 for the difficulty.
        chooser.levelSelect = Selector(window, "LevelSelect", "ChooseLevel", 84, ChooseLevelManager.Levels.Select(l => Localization.Get(ScoreDetails.LevelTerm(l) ?? l.ToString())));
        chooser.modeSelect = Selector(window, "ModeSelect", "ChooseMode", 150, ChooseLevelManager.Modes.Select(m => Localization.Get(ModeTerm(m))));
        chooser.enemySelect = Selector(window, "MonsterSelect", "ChooseMonster", 216, ChooseLevelManager.Enemies.Select(e => Localization.Get(MonsterTerm(e))));
        // The difficulty gets a panel of its own so that caption and picker can be switched as one
        // object through difficultySelect. The row already starts at 282, hence the top of 0 for
        // the selector inside it.
        var difficultyRow = Ui.Panel(window, "DifficultyRow", new UiLayout(new(0, 0), new(1, 0), new(0, 282), new(0, 330)), Color.Clear);
        chooser.difficultySelect = difficultyRow.GameObject;
        chooser.difficultyScroll = Selector(difficultyRow, "DifficultySelect", "ChooseDifficulty", 0, DifficultyNames());
        chooser.lockedNote = Ui.Label(window, "SandboxLocked", Localization.Get("SandboxNeedsStandard"), Window.Line(350, 640, 34), 20);
        chooser.lockedNote.Color = new Color(0.95f, 0.55f, 0.45f);
        // The button is inset by 4 on each side, leaving a rim of this panel visible around it.
        chooser.playButtonBackground = Ui.Panel(window, "PlayBackground", Window.Line(394, 348, 62), Color.White);
        chooser.playButton = Ui.Button(chooser.playButtonBackground, "ChooserPlay", Localization.Get("MenuPlay"), UiLayout.Inset(4, 4, 4, 4), chooser.Play, "Enter");
        chooser.playButton.FontSize = 30;
        // Comes after the selectors, note and buttons have been assigned; anything added to the
        // chooser for Wire to use belongs above this call.
        chooser.Wire();
        windows.chooseLevel = chooser;
        return chooser.chooseLevelWindow;
    }

    /// <summary>
    /// Lays out a caption in the left 36% of the parent and a picker in the rest, with 40 units of
    /// margin at both sides. In a 720 wide window the caption runs from 40 to about 259 and the
    /// picker from there to 680. The pages are copied to an array here, so a lazy sequence is
    /// evaluated once.
    /// </summary>
    private static PageSnap Selector(UiElement parent, string name, string captionTerm, float top, IEnumerable<string> pages)
    {
        Ui.Label(parent, name + "Caption", Localization.Get(captionTerm), new UiLayout(new(0, 0), new(0.36f, 0), new(40, top), new(0, top + 48)), 24, TextAlign.Start);
        var snap = Ui.Child(parent, name).AddComponent<PageSnap>();
        snap.Layout = new UiLayout(new(0.36f, 0), new(1, 0), new(0, top), new(-40, top + 48));
        snap.Pages = pages.ToArray();
        return snap;
    }

    private static GameObject Options(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "OptionsWindow", Localization.Get("OptionsTitle"), 720, 420, windows.CloseAllWindows, out _);
        OptionsPanel.Build(window, 86);
        // Takes the fourth row slot, directly after three rows of the options panel. The 86 must
        // stay equal to the start passed to OptionsPanel.Build above, or the row will drift from
        // the others.
        var row = Ui.Panel(window, "DifficultyRow", new UiLayout(new(0, 0), new(1, 0), new(0, 86 + 3 * OptionsPanel.RowHeight), new(0, 86 + 4 * OptionsPanel.RowHeight)), Color.Clear);
        var picker = row.GameObject.AddComponent<SetDifficulty>();
        picker.dropdown = Selector(row, "Difficulty", "DifficultyLevel", 0, DifficultyNames());
        return window.Canvas!.GameObject;
    }

    private static GameObject Credits(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "CreditsWindow", Localization.Get("MenuCredits"), 720, 460, windows.CloseCredits, out _);
        var text = Ui.Label(window, "CreditsText", "", UiLayout.Inset(40, 76, 40, 90), 20);
        text.GameObject.AddComponent<Credits>().text = text;
        // Sits in the bottom left corner, from 20 to 200. In this 720 wide window Back covers 230
        // to 490, so the two do not overlap.
        var privacy = Ui.Button(window, "MenuPrivacyPolicy", Localization.Get("PrivacyPolicy"), new UiLayout(new(0, 1), new(0, 1), new(20, -64), new(200, -26)), windows.ShowPrivacyPolicy);
        privacy.FontSize = 16;
        return window.Canvas!.GameObject;
    }

    private static GameObject PrivacyPolicy(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "PrivacyPolicyWindow", Localization.Get("PrivacyPolicyTitle"), 760, 520, windows.ClosePrivacyPolicy, out _);
        // The bottom inset of 140 is larger than in the other text windows because two buttons are
        // stacked below: Back up to 70 and the online button from 82 to 130 above the edge.
        var text = Ui.Label(window, "PolicyText", Localization.Get("PrivacyPolicyText"), UiLayout.Inset(40, 76, 40, 140), 19, TextAlign.Start);
        text.Color = Ui.Dim;
        Ui.Button(window, "ReadOnline", Localization.Get("PrivacyPolicyOpen"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-160, -130), new(160, -82)), () => LinkOpener.Open(GameLink.PrivacyPolicy));
        return window.Canvas!.GameObject;
    }

    private static GameObject Coins(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "CoinsWindow", Localization.Get("MenuCoins"), 560, 300, windows.CloseAllWindows, out _);
        var balance = Ui.Label(window, "Balance", "", Window.Line(100, 480, 60), 30);
        balance.Color = Gold;
        window.GameObject.AddComponent<CoinsBalanceText>().label = balance;
        return window.Canvas!.GameObject;
    }

    /// <summary>
    /// Fills in the label fields of the streak manager that Build created, so the manager must
    /// exist before this window is built.
    /// </summary>
    private static GameObject Streak(Scene scene, MenuContentWindow windows, StreakManager streak)
    {
        var window = WindowOn(scene, windows, "StreakWindow", Localization.Get("StreakTitle"), 640, 520, windows.CloseAllWindows, out var back);
        back.Text = Localization.Get("OK");
        var dismiss = back.GameObject.AddComponent<ButtonDismissableByKeyPress>();
        dismiss.button = back;
        streak.streakCounterLabel = Ui.Label(window, "StreakCounter", "", Window.Line(74, 560, 44), 34);
        streak.rewardLabel = Ui.Label(window, "Reward", "0", Window.Line(124, 560, 80), 72);
        streak.rewardLabel.Color = Gold;
        // Success and failure share one line of the window. Both start hidden, and the manager
        // holds their objects so that it can show the one that applies.
        streak.labelSuccess = Ui.Label(window, "Collected", Localization.Get("StreakCollected"), Window.Line(210, 560, 50), 20).GameObject;
        streak.labelFail = Ui.Label(window, "NoConnection", Localization.Get("StreakNoConnection"), Window.Line(210, 560, 50), 20).GameObject;
        streak.labelFail.GetComponent<UiLabel>()!.Color = new Color(0.95f, 0.55f, 0.45f);
        streak.labelSuccess.SetActive(false);
        streak.labelFail.SetActive(false);
        Ui.Label(window, "DailyCaption", Localization.Get("StreakDailyRewardLabel"), new UiLayout(new(0, 0), new(0.6f, 0), new(60, 272), new(0, 308)), 22, TextAlign.Start);
        // The daily and weekly amounts are read from GameState while the menu is being built; the
        // manager also gets both labels.
        streak.labelDaily = Ui.Label(window, "Daily", Amount(GameState.streakDailyReward), new UiLayout(new(0.6f, 0), new(1, 0), new(0, 272), new(-60, 308)), 22, TextAlign.End);
        Ui.Label(window, "WeeklyCaption", Localization.Get("StreakWeeklyRewardLabel"), new UiLayout(new(0, 0), new(0.6f, 0), new(60, 312), new(0, 348)), 22, TextAlign.Start);
        streak.labelWeekly = Ui.Label(window, "Weekly", Amount(GameState.streakWeeklyReward), new UiLayout(new(0.6f, 0), new(1, 0), new(0, 312), new(-60, 348)), 22, TextAlign.End);
        var hint = Ui.Label(window, "Hint", Localization.Get("StreakHint"), Window.Line(360, 560, 60), 18);
        hint.Color = Ui.Dim;
        return window.Canvas!.GameObject;
    }

    private static string Amount(int coins) => Localization.Format("CoinsAmount", coins);

    private static GameObject StarsWindow(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "StarDescriptionWindow", Localization.Get("MenuStars"), 600, 300, windows.CloseAllWindows, out _);
        Ui.Label(window, "StarsDescription", Localization.Get("StarsDescription"), UiLayout.Inset(40, 76, 40, 90), 22);
        return window.Canvas!.GameObject;
    }

    private static GameObject QuitWindow(Scene scene, MenuContentWindow windows)
    {
        var window = WindowOn(scene, windows, "QuitWindow", Localization.Get("MenuQuit"), 560, 280, windows.CloseAllWindows, out var back);
        // Yes and No replace the common Back button, so it is hidden instead of being left as a
        // third choice.
        back.GameObject.SetActive(false);
        Ui.Label(window, "Question", Localization.Get("QuitGameQuestion"), Window.Line(84, 480, 60), 28);
        Ui.Button(window, "QuitYes", Localization.Get("Yes"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-230, -86), new(-20, -30)), windows.QuitGame);
        var no = Ui.Button(window, "QuitNo", Localization.Get("No"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(20, -86), new(230, -30)), windows.CloseAllWindows, "Esc");
        // Replaces the entry WindowOn made, which points at the hidden Back button. It also puts
        // the first focus on No and not on the button that quits.
        windows.firstFocus[window.Canvas!.GameObject] = no;
        return window.Canvas.GameObject;
    }
}
