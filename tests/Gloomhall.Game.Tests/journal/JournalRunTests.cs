/*
 * Plays the Mansion and works its journal by key, by call and by unlocking entries, checking the
 * window, the pause state and the HUD button. Each test starts from the Mansion helper, which
 * leaves the run one second old. Input and unlocks take effect on a frame, so a Tap or a Frame
 * comes before the checks that depend on them.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.journal;

/// <summary>The journal in a real Mansion run: J opens it over the paused game and shuts it, and its HUD button.</summary>
public sealed class JournalRunTests
{
    /// <summary>
    /// Without a store the game starts with nothing unlocked, which is what a first run needs; a
    /// test passes its own to start with something remembered.
    /// </summary>
    private static GameHost Mansion(MemoryPreferenceStore? prefs = null)
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Casual), prefs).Launch();
        game.RunUntilScene("Mansion", 10);
        game.Host.Run(1f);
        return game;
    }

    /// <summary>
    /// Press and release each get their own frame, so the key is seen going down and coming up, and
    /// a second Tap of the same key counts as a new press.
    /// </summary>
    private static void Tap(GameHost game, Key key)
    {
        game.Host.Input.Press(key);
        game.Host.Frame();
        game.Host.Input.Release(key);
        game.Host.Frame();
    }

    private static JournalButton Button(GameHost game) => game.Runtime.FindIncludingInactive("JournalButton")!.GetComponent<JournalButton>()!;

    [Fact]
    public void J_opens_the_journal_over_the_paused_run_and_J_or_escape_shuts_it_without_the_pause_menu()
    {
        using var game = Mansion();
        var opened = 0;
        game.Runtime.Bus.AddObserver(Messages.JOURNAL_OPENED, () => opened++);
        var journal = game.Find<JournalManager>();
        var pause = PauseManager.Instance!;

        Tap(game, Key.J);
        Assert.True(journal.window!.isOpen);
        Assert.True(pause.isPaused);
        Assert.True(pause.isOtherWindowOpen);
        Assert.True(journal.window.canvas!.GameObject.ActiveSelf);
        // The message goes out once for the opening, not on each frame that the window stays open.
        Assert.Equal(1, opened);
        Tap(game, Key.J);
        Assert.False(journal.window.isOpen);
        Assert.False(pause.isPaused);

        Tap(game, Key.J);
        // Escape also opens the pause menu in a run, so here it must be used up by closing the
        // journal: the game goes on and no menu appears.
        Tap(game, Key.Escape);
        Assert.False(journal.window.isOpen);
        Assert.False(pause.isPaused);
        Assert.False(pause.IsPauseMenuOpen());

        // With the pause menu already up, ShowJournal does nothing, so the two windows never lie
        // over each other here.
        pause.ShowMenu();
        journal.ShowJournal();
        Assert.False(journal.window.isOpen);
    }

    [Fact]
    public void The_run_journal_holds_the_building_and_its_monster_and_opens_at_the_entry_found_last()
    {
        using var game = Mansion();
        var window = game.Find<JournalManager>().window!;
        // The sequences must match in order too, since the cells follow the journal's order for
        // this building and monster.
        Assert.Equal(Journal.ForRun(Level.Mansion, Enemy.Rozuvi).Select(e => e.entryId), window.sheet!.cells.Select(c => c.entry!.entryId));

        Journal.Entry(JournalEntryId.ROZUVI_3).Unlock();
        Journal.Entry(JournalEntryId.HOSPITAL_RAT).Unlock(); // another building's: not on these pages
        Tap(game, Key.J);
        // HOSPITAL_RAT was unlocked later but has no cell on this sheet, so the window falls back
        // on ROZUVI_3, the last one found that it can show. Its cell also takes the focus.
        Assert.Equal(JournalEntryId.ROZUVI_3, window.sheet.shown!.entryId);
        Assert.Equal(Journal.Entry(JournalEntryId.ROZUVI_3).GetLongText(), window.sheet.text!.Text);
        Assert.Same(window.sheet.CellOf(JournalEntryId.ROZUVI_3), game.Runtime.Ui.Focused);
    }

    [Fact]
    public void On_a_first_mansion_run_the_journal_button_waits_for_the_first_entry_and_remembers_it()
    {
        using (var game = Mansion())
        {
            var button = Button(game);
            Assert.False(button.isActive);
            Assert.False(button.button!.Enabled);
            // Lets the button's first-show delay run out before anything is found, so the entry is
            // then the only thing it waits for.
            game.Host.Run(JournalButton.FirstShowDelay);
            Journal.Entry(JournalEntryId.GLOBE).Unlock();
            game.Host.Frame();
            Assert.True(button.isActive);
            // The first entry opens the tutorial's journal tip over the paused game; closed, it leaves the button.
            Assert.True(TutorialManager.Instance!.isTipOpen);
            Tap(game, Key.Escape);
            Assert.True(button.button.Enabled);
            // The flag is written as well as the entry, and it is what the next launch reads.
            Assert.True(PlayerPrefz.GetBool(PlayerPrefsKeys.WAS_ANY_JOURNAL_ENTRY_UNLOCKED, false));
        }
        var prefs = new MemoryPreferenceStore();
        // This store holds the flag and no unlocked entry, so the button's being there from the
        // start can come only from the flag.
        prefs.SetInt(PlayerPrefsKeys.WAS_ANY_JOURNAL_ENTRY_UNLOCKED, 1);
        using (var game = Mansion(prefs))
        {
            Assert.True(Button(game).isActive);
            Assert.True(Button(game).button!.Enabled);
        }
    }

    [Fact]
    public void A_found_entry_pulses_the_journal_button()
    {
        using var game = Mansion();
        var animator = game.Find<JournalManager>().window!.buttonAnimator!;
        Assert.Equal("Idle", animator.CurrentState);
        Journal.Entry(JournalEntryId.PILLS).Unlock();
        game.Host.Frame();
        Assert.Equal("Highlight", animator.CurrentState);
    }
}
