/*
 * Lays out the Social window once and hands its changing parts to a SocialGUI component, which
 * fills and switches them afterwards. Build makes the window and adds the component first, because
 * the tabs, opt buttons and page buttons take its methods as handlers. The helpers then store the
 * labels, cards and cells they create on that component. Card colours and changing texts start
 * clear or empty here, since SocialGUI writes them on each refresh. Positions come from the
 * constants, measured from the window's edges.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Builds the menu's Social window: two tabs (achievements, best times), the opt switch, and the pages under them.</summary>
public static class SocialWindowBuilder
{
    public const float Width = 1040;
    public const float Height = 640;
    private const float Side = 24;
    private const float CardHeight = 80;
    private const float CardGap = 12;
    /// <summary>
    /// The tabs and opt buttons end at 72 + 44 = 116, so the pages start 12 below them.
    /// </summary>
    private const float ContentTop = 128;
    private const float CaptionColumn = 320;

    /// <summary>
    /// Fixed captions are looked up in Localization once, during this call; SocialGUI looks up only
    /// the changing ones again.
    /// </summary>
    public static GameObject Build(Scene scene, MenuContentWindow windows)
    {
        var window = MenuScene.WindowOn(scene, windows, "SocialWindow", Localization.Get("SocialTitle"), Width, Height, windows.CloseAllWindows, out _);
        var gui = window.GameObject.AddComponent<SocialGUI>();
        gui.achievementsTab = Ui.Button(window, "AchievementsTab", Localization.Get("SocialAchievements"), TopLeft(Side, 72, 220, 44), gui.ShowAchievements);
        gui.timesTab = Ui.Button(window, "BestTimesTab", Localization.Get("SocialBestTimes"), TopLeft(Side + 230, 72, 220, 44), gui.ShowTimes);
        gui.achievementsTab.FontSize = gui.timesTab.FontSize = 22;
        OptSwitch(window, gui);
        gui.achievementsPage = AchievementsPage(window, gui);
        gui.timesPage = TimesPage(window, gui);
        // The key is the same canvas object that is returned, so the caller's handle also finds
        // the first focus.
        windows.firstFocus[window.Canvas!.GameObject] = gui.achievementsTab;
        return window.Canvas.GameObject;
    }

    /// <summary>
    /// Both anchors sit on one corner, so the offsets alone give place and size: (24, 72, 220, 44)
    /// spans (24, 72) to (244, 116).
    /// </summary>
    private static UiLayout TopLeft(float x, float y, float w, float h) => new(new(0, 0), new(0, 0), new(x, y), new(x + w, y + h));

    /// <summary>A box centred <paramref name="dx"/> from the window's middle.</summary>
    private static UiLayout TopCentre(float dx, float y, float w, float h) => new(new(0.5f, 0), new(0.5f, 0), new(dx - w / 2, y), new(dx + w / 2, y + h));

    /// <summary>
    /// Here `right` is the gap to the window's right edge: with 24 and a width of 224 in a 1040
    /// window, the box runs from 792 to 1016.
    /// </summary>
    private static UiLayout TopRight(float right, float y, float w, float h) => new(new(1, 0), new(1, 0), new(-right - w, y), new(-right, y + h));

    private static void OptSwitch(UiPanel window, SocialGUI gui)
    {
        gui.optStatus = Ui.Label(window, "OptStatus", "", TopRight(Side + 236, 72, 300, 44), 17, TextAlign.End);
        gui.optStatus.Color = Ui.Dim;
        // Both opt buttons share one rectangle; SocialGUI.RefreshOptButtons keeps one of them
        // active, according to isOptIn.
        gui.optOutButton = Ui.Button(window, "OptOut", Localization.Get("SocialOptOut"), TopRight(Side, 72, 224, 44), () => gui.OptIn(false));
        gui.optInButton = Ui.Button(window, "OptIn", Localization.Get("SocialOptIn"), TopRight(Side, 72, 224, 44), () => gui.OptIn(true));
        gui.optOutButton.FontSize = gui.optInButton.FontSize = 20;
    }

    private static GameObject AchievementsPage(UiPanel window, SocialGUI gui)
    {
        var page = Ui.Panel(window, "AchievementsPage", UiLayout.Fill, Color.Clear);
        // Two columns: (1040 - 48 - 12) / 2 = 490, so the second starts at 526 and ends at 1016,
        // the right margin.
        float cardWidth = (Width - 2 * Side - CardGap) / 2;
        for (int i = 0; i < SocialGUI.AchievementsPerPage; i++)
        {
            float x = Side + i % 2 * (cardWidth + CardGap);
            float y = ContentTop + i / 2 * (CardHeight + CardGap);
            // The order added is the order shown: SocialGUI puts achievement Page *
            // AchievementsPerPage + i into card i.
            gui.cards.Add(Card(page, i, TopLeft(x, y, cardWidth, CardHeight)));
        }
        // The 4 is the number of card rows, eight cards in two columns; it must change along with
        // AchievementsPerPage or the column count.
        float navTop = ContentTop + 4 * (CardHeight + CardGap) + 2;
        gui.unlockedCount = Ui.Label(page, "UnlockedCount", "", TopLeft(Side, navTop, 300, 40), 18, TextAlign.Start);
        gui.unlockedCount.Color = Ui.Dim;
        gui.previousPage = Ui.Button(page, "PreviousPage", "<", TopCentre(-130, navTop, 96, 40), gui.PreviousPage, "Q");
        gui.pageLabel = Ui.Label(page, "PageNumber", "", Window.Line(navTop, 140, 40), 20);
        gui.nextPage = Ui.Button(page, "NextPage", ">", TopCentre(130, navTop, 96, 40), gui.NextPage, "E");
        gui.previousPage.FontSize = gui.nextPage.FontSize = 22;
        return page.GameObject;
    }

    private static SocialGUI.AchievementCard Card(UiPanel page, int index, UiLayout layout)
    {
        var face = Ui.Panel(page, "Achievement" + index, layout, Color.Clear);
        face.BorderWidth = 1.5f;
        var seal = Ui.Panel(face, "Seal", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(16, -24), new(64, 24)), Color.Clear);
        var hollow = Ui.Panel(seal, "Hollow", UiLayout.Inset(6, 6, 6, 6), new Color(0.1f, 0.07f, 0.05f, 1f));
        // The core is a child of the hollow, so switching Hollow off hides both and the record
        // needs no field for it.
        Ui.Panel(hollow, "Core", UiLayout.Inset(6, 6, 6, 6), SocialGUI.Gold);
        var mark = Ui.Label(seal, "Mark", "", UiLayout.Fill, 26);
        var name = Ui.Label(face, "Name", "", new UiLayout(new(0, 0), new(1, 0), new(80, 8), new(-14, 38)), 22, TextAlign.Start);
        var text = Ui.Label(face, "Text", "", new UiLayout(new(0, 0), new(1, 0), new(80, 38), new(-14, 74)), 16, TextAlign.Start);
        return new SocialGUI.AchievementCard(face, seal, hollow, mark, name, text);
    }

    private static GameObject TimesPage(UiPanel window, SocialGUI gui)
    {
        var page = Ui.Panel(window, "BestTimesPage", UiLayout.Fill, Color.Clear);
        // The 5 has to match the number of difficulty names for the columns to fill the row: (1040
        // - 48 - 320) / 5 = 134.4 each.
        float columnWidth = (Width - 2 * Side - CaptionColumn) / 5;
        var difficulties = MenuScene.DifficultyNames();
        for (int d = 0; d < difficulties.Length; d++)
            Ui.Label(page, "Difficulty" + d, difficulties[d], TopLeft(Side + CaptionColumn + d * columnWidth, ContentTop + 8, columnWidth, 36), 19).Color = Ui.Dim;
        for (int row = 0; row < Leaderboards.TimeRows.Count; row++)
        {
            float y = ContentTop + 52 + row * 52;
            Ui.Panel(page, "Row" + row, TopLeft(Side, y, Width - 2 * Side, 46), row % 2 == 0 ? new Color(0.1f, 0.085f, 0.085f, 0.9f) : new Color(0.075f, 0.065f, 0.068f, 0.9f));
            Ui.Label(page, "RowCaption" + row, RowCaption(Leaderboards.TimeRows[row]), TopLeft(Side + 16, y, CaptionColumn - 16, 46), 20, TextAlign.Start);
            var cells = new UiLabel[difficulties.Length];
            for (int d = 0; d < cells.Length; d++)
                cells[d] = Ui.Label(page, $"Time{row}_{d}", "", TopLeft(Side + CaptionColumn + d * columnWidth, y, columnWidth, 46), 22);
            // One array per time row, in TimeRows order; FillTimes casts the cell's index to
            // Difficulty, so the names must follow that enum's order.
            gui.timeCells.Add(cells);
        }
        // Rows are 52 apart and start 52 below ContentTop, so this line moves down by itself when
        // TimeRows grows; the window's Height does not.
        float endlessTop = ContentTop + 52 + Leaderboards.TimeRows.Count * 52 + 14;
        gui.endlessBest = Ui.Label(page, "EndlessBest", "", TopLeft(Side + 16, endlessTop, Width - 2 * Side - 32, 40), 20, TextAlign.Start);
        var note = Ui.Label(page, "BestTimesNote", Localization.Get("SocialBestTimesNote"), TopLeft(Side + 16, endlessTop + 44, Width - 2 * Side - 32, 36), 16, TextAlign.Start);
        note.Color = Ui.Dim;
        return page.GameObject;
    }

    /// <summary>
    /// Falls back to the level's own value as the lookup term when LevelTerm gives null, and adds
    /// the double-enemy mode's name for rows marked AgainstDouble.
    /// </summary>
    private static string RowCaption(Leaderboards.TimeRow row)
    {
        var level = Localization.Get(ScoreDetails.LevelTerm(row.Level) ?? row.Level.ToString());
        return row.AgainstDouble ? level + " — " + Localization.Get("DoubleEnemyModeName") : level;
    }
}
