/*
 * Builds the widget trees of the two result screens and hands the pieces to the components that
 * fill them. BuildWin and BuildOver both put up the level's room, then the shared canvas from
 * Common, then a card whose labels and panels are assigned to Score or GameOverButtons. Level,
 * enemy and bag count are read from GameState while building, so it must still describe the
 * finished run. Labels created with empty text get it later, many from the Start of those two
 * components, which also choose between panels that share one rectangle. Those fields therefore
 * have to be assigned before Start runs.
 */
using System.Globalization;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The result screens after a run: "Win" and "Over".</summary>
public static class ResultScenes
{
    /// <summary>
    /// Alpha 0.94 lets only about 6% of the room through, so the card stays readable on top of the
    /// dimmed backdrop.
    /// </summary>
    private static readonly Color CardColor = new(0.06f, 0.055f, 0.06f, 0.94f);
    private static readonly Color CardBorder = new(0.4f, 0.3f, 0.28f, 0.9f);
    private static readonly Color Gold = new(0.93f, 0.74f, 0.32f);
    public const float BackdropOpacity = 0.3f;

    public static void BuildWin(Scene scene)
    {
        // All three results are null for a level that has no room; Score accepts missing figures.
        var room = Backdrop(scene, caught: false, out var monster, out var charlie);
        var canvas = Common(scene);
        var background = canvas.GameObject.AddComponent<WinScreenBackground>();
        background.Show(room);
        Title(canvas, Localization.Get("WinTitle"));

        var score = canvas.GameObject.AddComponent<Score>();
        canvas.GameObject.AddComponent<AchievementsWin>();
        // Only the monsters that are built have a figure; the others show none.
        score.enemyRozuvi = monster;
        score.enemyCharlie = charlie;

        // Shifted 90 to the right, which leaves the monster on the left in view; the lost run's
        // card is centred instead.
        var card = Card(canvas, "ResultCard", UiLayout.Centered(90, -40, 640, 300));
        // Offsets count down from the card's top edge. The rows must fit its height of 300: this
        // panel takes 18 to 118, the details 128 to 230 and the coins row 236 to 300.
        var normal = Ui.Panel(card, "NormalPanel", new UiLayout(new(0, 0), new(1, 0), new(0, 18), new(0, 118)), Color.Clear);
        score.normalPanel = normal.GameObject;
        score.currentTime = Ui.Label(normal, "CurrentTime", "", new UiLayout(new(0, 0), new(1, 0), new(0, 0), new(0, 56)), 38);
        score.bestTimeLabel = Ui.Label(normal, "BestTime", "", new UiLayout(new(0, 0), new(1, 0), new(0, 58), new(0, 96)), 26);
        score.bestTimeLabel.Color = Ui.Dim;
        // Same rectangle as NormalPanel, so the two would overlap if both were active; Score
        // activates one and hides the other.
        var endless = Ui.Panel(card, "EndlessPanel", new UiLayout(new(0, 0), new(1, 0), new(0, 18), new(0, 118)), Color.Clear);
        score.endlessPanel = endless.GameObject;
        score.endlessScore = Ui.Label(endless, "EndlessScore", "", new UiLayout(new(0, 0), new(1, 0), new(0, 0), new(0, 56)), 36);
        score.endlessBestScore = Ui.Label(endless, "EndlessBestScore", "", new UiLayout(new(0, 0), new(1, 0), new(0, 58), new(0, 96)), 26);
        score.endlessBestScore.Color = Ui.Dim;
        Details(card, new UiLayout(new(0, 0), new(1, 0), new(40, 128), new(-40, 230)));
        CoinsRow(card);
        // Sits just under the card, whose lower edge is at 110 while this label starts at 120.
        // Score.Start decides whether it is shown, after the payment is known.
        score.firstWinOfTheDay = Ui.Label(canvas, "FirstWinOfTheDay", Localization.Get("FirstWinOfTheDay"), UiLayout.Centered(90, 138, 640, 36), 24).GameObject;
        score.firstWinOfTheDay.GetComponent<UiLabel>()!.Color = Gold;

        Buttons(canvas, score.PlayAgain, score.BackToMenu);
        Share.AddTo(canvas);
        var credits = Ui.Label(canvas, "Credits", "", new UiLayout(new(0, 1), new(1, 1), new(0, -112), new(0, -6)), 15);
        credits.Color = Ui.Dim with { A = 0.8f };
        credits.GameObject.AddComponent<Credits>().text = credits;
    }

    public static void BuildOver(Scene scene)
    {
        // The figures are not kept, because ResultBackdrop has already activated the one that fits
        // the current enemy and GameOverButtons does not touch them.
        var room = Backdrop(scene, caught: true, out _, out _);
        var canvas = Common(scene);
        canvas.GameObject.AddComponent<WinScreenBackground>().Show(room);
        Title(canvas, Localization.Get("GameOverTitle"));
        var line = Ui.Label(canvas, "GameOverText", Localization.Get("GameOverText"), UiLayout.Centered(0, -190, 1000, 44), 28);
        line.Color = Ui.Dim;
        var over = canvas.GameObject.AddComponent<GameOverButtons>();
        canvas.GameObject.AddComponent<AchievementsOver>();
        var card = Card(canvas, "ResultCard", UiLayout.Centered(0, -20, 640, 260));
        // Both panels are built in the same place with the same bag count and details;
        // GameOverButtons.Start leaves one active according to the mode.
        over.panelNormal = OverPanel(card, "PanelNormal").GameObject;
        var withoutDifficulty = OverPanel(card, "PanelWithoutDifficultyLevel");
        over.panelWithoutDifficultyLevel = withoutDifficulty.GameObject;
        // Lives only in the panel used for HALLOWEEN and ENDLESS, and is filled only for ENDLESS.
        // It occupies 50 to 84, the gap OverPanel leaves between the bags (ending at 50) and the
        // details (starting at 86).
        over.endlessBestScore = Ui.Label(withoutDifficulty, "EndlessBestScore", "", new UiLayout(new(0, 0), new(1, 0), new(0, 50), new(0, 84)), 24);
        over.endlessBestScore.Color = Ui.Dim;
        // Belongs to the card and not to either panel, so the coins stay visible whichever panel
        // is active.
        CoinsRow(card);
        TipsManager.Attach(canvas, UiLayout.Centered(0, 140, 1000, 36));
        Buttons(canvas, over.PlayAgain, over.BackToMenu);
    }

    private static UiCanvas Common(Scene scene)
    {
        scene.CreateObject(nameof(RemoteConfigRefresh)).AddComponent<RemoteConfigRefresh>();
        scene.CreateObject(nameof(LevelLoadedCustomEvent)).AddComponent<LevelLoadedCustomEvent>();
        // The payment goes through CoinsManager.Instance; while that is null, RunPayment.Pay
        // credits nothing and only reports the stored balance.
        scene.CreateObject(nameof(CoinsManager)).AddComponent<CoinsManager>();
        var canvas = Ui.Canvas(scene, "Canvas");
        // See-through, so the room behind shows, and dark enough that the text reads.
        Ui.Backdrop(canvas, BackdropOpacity);
        canvas.GameObject.AddComponent<MKCleaner>();
        return canvas;
    }

    /// <summary>The level's room with the run's monster; null for a level without a room.</summary>
    private static GameObject? Backdrop(Scene scene, bool caught, out GameObject? monster, out GameObject? charlie)
    {
        // Assigned before the early return, since out parameters must be set on every path.
        monster = charlie = null;
        var room = ResultBackdrop.Build(scene, GameState.currentLevel);
        if (room == null) return null;
        // Both figures are created for every run at the same spot. Each activates itself only for
        // its own enemies, and those conditions exclude each other, so they never show together.
        monster = ResultBackdrop.Rozuvi(scene, room, caught);
        charlie = ResultBackdrop.Charlie(scene, room, caught);
        return room;
    }

    private static void Title(UiCanvas canvas, string text)
    {
        var t = Ui.Label(canvas, "Title", text, UiLayout.Centered(0, -270, 1000, 100), 72);
        t.Color = new Color(0.86f, 0.82f, 0.76f);
        Ui.Panel(canvas, "Underline", UiLayout.Centered(0, -222, 360, 3), Ui.Blood);
    }

    private static UiPanel Card(UiCanvas canvas, string name, UiLayout layout)
    {
        var card = Ui.Panel(canvas, name, layout, CardColor);
        card.BorderColor = CardBorder;
        card.BorderWidth = 2;
        return card;
    }

    private static void Details(UiPanel parent, UiLayout layout)
    {
        var details = Ui.Label(parent, "ScoreDetails", "", layout, 22);
        // Red, green and blue are all replaced, so only the alpha of Ui.Dim is carried over.
        details.Color = Ui.Dim with { R = 0.78f, G = 0.74f, B = 0.7f };
        details.GameObject.AddComponent<ScoreDetails>().label = details;
    }

    private static UiPanel OverPanel(UiPanel card, string name)
    {
        var panel = Ui.Panel(card, name, new UiLayout(new(0, 0), new(1, 0), new(0, 16), new(0, 190)), Color.Clear);
        // The count is written once, at build time; later changes to GameState.bagsCollected would
        // not appear here.
        var bags = Ui.Label(panel, "Bags", Localization.Get("CollectedBags") + " " + GameState.bagsCollected.ToString(CultureInfo.InvariantCulture),
            new UiLayout(new(0, 0), new(1, 0), new(0, 0), new(0, 50)), 34);
        bags.Color = Ui.Ink;
        Details(panel, new UiLayout(new(0, 0), new(1, 0), new(40, 86), new(-40, 172)));
        return panel;
    }

    /// <summary>"Coins earned" and the counter that counts them up, along the bottom of the card.</summary>
    private static void CoinsRow(UiPanel card)
    {
        // Anchored to the lower edge (y = 1) with a height of 64, so it follows the card's height:
        // 236 to 300 on the win card, 196 to 260 on the other.
        var row = Ui.Panel(card, "CoinsRow", new UiLayout(new(0, 1), new(1, 1), new(0, -64), new(0, 0)), new Color(0.12f, 0.07f, 0.05f, 0.9f));
        Ui.Label(row, "CoinsEarned", Localization.Get("CoinsEarned"), UiLayout.Inset(30, 0, 200, 0), 28, TextAlign.Start);
        Ui.Panel(row, "Coin", new UiLayout(new(1, 0.5f), new(1, 0.5f), new(-178, -14), new(-150, 14)), Gold);
        var count = Ui.Label(row, "CoinsCount", "0", UiLayout.Inset(0, 0, 30, 0), 34, TextAlign.End);
        count.Color = Gold;
        // Score and GameOverButtons reach this counter through ProgressBar.Instance and skip the
        // update if there is none, which would leave the label at "0".
        row.GameObject.AddComponent<ProgressBar>().progressBarLabel = count;
    }

    private static void Buttons(UiCanvas canvas, Action playAgain, Action backToMenu)
    {
        // Centres 400 apart and widths of 360 leave a gap of 40 between the buttons. This one is
        // also handed to MenuFocus as the first choice.
        var again = Ui.Button(canvas, "PlayAgain", Localization.Get("PlayAgain"), UiLayout.Centered(-200, 200, 360, 60), playAgain, "Enter");
        Ui.Button(canvas, "BackToMenu", Localization.Get("BackToMenu"), UiLayout.Centered(200, 200, 360, 60), backToMenu);
        canvas.GameObject.AddComponent<MenuFocus>().first = again;
    }
}
