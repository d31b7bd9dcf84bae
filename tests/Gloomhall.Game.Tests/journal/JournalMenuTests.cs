/*
 * Opens the menu's journal with chosen entries already unlocked and checks which sheet shows and
 * what each count says. Entries are seeded in the preference store before MenuScope starts the
 * menu, and every click or key needs a frame before its effect is checked.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;

namespace Gloomhall.Game.Tests.journal;

/// <summary>The menu's journal: a page per building with its count, turned by the page strip, shut by the back key.</summary>
public sealed class JournalMenuTests
{
    /// <summary>
    /// The search includes inactive objects because the window is still shut when the tests look
    /// for it.
    /// </summary>
    private static JournalMenu JournalOf(MenuScope menu) => menu.Runtime.FindIncludingInactive("JournalWindow")!.GetComponent<JournalMenu>()!;

    [Fact]
    public void The_journal_button_opens_the_mansion_page_and_the_strip_turns_to_each_building_with_its_count()
    {
        var prefs = new MemoryPreferenceStore();
        // Five entries spread over three pages: two on the first, none on the second and three on
        // the third, hence 2/35, 0/30 and 3/25 below.
        foreach (var id in new[] { JournalEntryId.GLOBE, JournalEntryId.ROZUVI_1, JournalEntryId.GOOD_BOY_2, JournalEntryId.BELL, JournalEntryId.PLAN })
            prefs.SetInt(PlayerPrefsKeys.JournalEntry(id.ToString()), 1);
        using var menu = new MenuScope(prefs);
        var journal = JournalOf(menu);

        menu.Game.Button("Journal").Click();
        menu.Host.Frame();
        Assert.True(journal.canvas!.ActiveSelf);
        Assert.True(menu.Windows.isWindowOpen);
        Assert.Equal([true, false, false], journal.sheets.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal("2/35", journal.progressLabels[0].Text);

        // Two turns with no frame between them must both count, from page 0 to page 2.
        journal.pages!.NextPage();
        journal.pages.NextPage();
        menu.Host.Frame();
        Assert.Equal([false, false, true], journal.sheets.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal("3/25", journal.progressLabels[2].Text);
        Assert.Equal("0/30", journal.progressLabels[1].Text);

        menu.Host.Input.Press(Key.Escape);
        menu.Host.Frame();
        menu.Host.Input.Release(Key.Escape);
        menu.Host.Frame();
        Assert.False(journal.canvas.ActiveSelf);
        Assert.False(menu.Windows.isWindowOpen);
    }

    /// <summary>
    /// Buildings are numbered from 1 and pages from 0, so building 3 opens page 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Opening_at_a_building_shows_that_page(int level, int page)
    {
        using var menu = new MenuScope();
        var journal = JournalOf(menu);
        journal.ShowJournal(level);
        menu.Host.Frame();
        Assert.Equal(page, journal.pages!.CurrentPage);
        // Exactly one sheet may be active: for page 1 the expected row is false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), journal.sheets.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal($"0/{journal.sheets[page].cells.Count}", journal.progressLabels[page].Text);
    }
}
