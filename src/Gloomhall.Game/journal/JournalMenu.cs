using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The menu's journal: one page per building — its items, then the words of its monster — turned with
/// the page strip at the top (left and right, or a click on either half), each with its "found/all" count.
/// </summary>
public sealed class JournalMenu : CustomSingleton<JournalMenu>
{
    public const float WindowWidth = 1100;
    public const float WindowHeight = 640;
    public const float PagesTop = Window.HeaderHeight + 76;

    public GameObject? canvas;
    public PageSnap? pages;
    public readonly List<JournalSheet> sheets = new();
    public readonly List<UiLabel> progressLabels = new();

    /// <summary>Builds the window, hidden, and hands it to the menu's windows so that the back key and focus work as for the rest.</summary>
    public static JournalMenu Build(Scene scene, MenuContentWindow windows)
    {
        var canvas = Ui.Canvas(scene, "JournalWindow", MenuScene.WindowOrder, modal: true);
        var menu = canvas.GameObject.AddComponent<JournalMenu>();
        menu.canvas = canvas.GameObject;
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "Window", Localization.Get("JournalTitle"), UiLayout.Centered(0, 0, WindowWidth, WindowHeight));
        var strip = Ui.Child(window, "BuildingPages").AddComponent<PageSnap>();
        strip.Layout = Window.Line(Window.HeaderHeight + 16, 420, 44);
        strip.Pages = new[] { "JournalMansion", "JournalHospital", "JournalSchool" }.Select(Localization.Get).ToArray();
        strip.OnPageChanged += menu.ShowPage;
        menu.pages = strip;
        foreach (var (level, enemy) in Journal.Buildings)
        {
            var entries = Journal.ForRun(level, enemy);
            var sheet = JournalSheet.Build(window, "Page_" + level, entries, UiLayout.Inset(24, PagesTop, 24, 84));
            sheet.GameObject.SetActive(false);
            menu.sheets.Add(sheet);
            var progress = Ui.Label(window, "Progress_" + level, "", new UiLayout(new(1, 0), new(1, 0), new(-220, Window.HeaderHeight + 16), new(-24, Window.HeaderHeight + 60)), 26, TextAlign.End);
            progress.Color = new Color(0.93f, 0.74f, 0.32f);
            progress.GameObject.AddComponent<JournalProgressLabel>().entries = entries;
            progress.GameObject.SetActive(false);
            menu.progressLabels.Add(progress);
        }
        var back = Ui.Button(window, "Back", Localization.Get("Back"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-130, -70), new(130, -20)), windows.CloseAllWindows, "Esc");
        foreach (var sheet in menu.sheets)
            foreach (var cell in sheet.cells) cell.NavigateDown = null;
        strip.NavigateDown = menu.sheets[0].cells.FirstOrDefault();
        windows.firstFocus[canvas.GameObject] = strip;
        windows.otherWindows.Add(canvas.GameObject);
        back.NavigateUp = strip;
        canvas.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>Opens the journal at a building: 1 the Mansion, 2 the Hospital, 3 the School; any other value opens it as it was left.</summary>
    public void ShowJournal(int level)
    {
        if (MenuContentWindow.HasInstance && canvas != null) MenuContentWindow.Instance!.Open(canvas);
        else canvas?.SetActive(true);
        if (level is >= 1 and <= 3 && pages != null)
        {
            pages.SetStartingPage(level - 1);
            ShowPage(level - 1);
        }
        else ShowPage(pages?.CurrentPage ?? 0);
    }

    public void CloseJournal()
    {
        canvas?.SetActive(false);
        foreach (var sheet in sheets) sheet.GameObject.SetActive(false);
    }

    private void ShowPage(int page)
    {
        for (int i = 0; i < sheets.Count; i++)
        {
            sheets[i].GameObject.SetActive(i == page);
            progressLabels[i].GameObject.SetActive(i == page);
        }
        if (page < 0 || page >= sheets.Count) return;
        sheets[page].Refresh();
        if (pages != null) pages.NavigateDown = sheets[page].cells.FirstOrDefault();
    }
}
