/*
 * Checks the Mansion's level file against the journal, first as data and then in a running scene.
 * The first test parses the file and compares the entries its objects keep with the journal's
 * page; the second loads the house and taps one object. The two meet in the entry value of a
 * JournalEntry object, which names a JournalEntryId.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.journal;

/// <summary>The buildings' files against the journal: everything a building's page holds can be found in it.</summary>
public sealed class JournalLevelContentTests
{
    /// <summary>The entries the Mansion's own things keep without a journal object: key, globe, suitcase, portraits, safe, secret room.</summary>
    private static readonly JournalEntryId[] KeptByMansionThings =
    [
        JournalEntryId.BASEMENT_KEY, JournalEntryId.GLOBE, JournalEntryId.SUITCASE, JournalEntryId.SAFE_CODE, JournalEntryId.SECRET_ROOM,
        .. Journal.Portraits,
    ];

    [Fact]
    public void Every_entry_of_the_mansion_page_past_the_bag_thoughts_has_something_in_the_house_that_keeps_it()
    {
        var level = LevelParser.ParseFile(MansionLoad.MansionPath, GameLevelKinds.Create());
        var kept = level.ObjectsOfKind("JournalEntry").Select(o => Enum.Parse<JournalEntryId>(o.Text("entry"))).Concat(KeptByMansionThings);
        // Both sides are sorted and compared in full, so a missing entry fails, and so does one
        // kept by two things. The bag thoughts lead the page and are skipped, as no object keeps
        // them.
        Assert.Equal(Journal.Items(Level.Mansion).Skip(Journal.BagThoughts).Select(e => e.entryId).Order(), kept.Order());
        Assert.Single(level.ObjectsOfKind("Globe"));
        Assert.Equal(Journal.Portraits.Count, level.ObjectsOfKind("Portrait").Count());
    }

    [Fact]
    public void A_mansion_journal_thing_once_tapped_finds_its_entry_and_takes_no_more_taps()
    {
        GameSession.Reset(new MemoryPreferenceStore(), 7);
        GameState.currentLevel = Level.Mansion;
        using var host = MansionLoad.Load();
        var found = new List<string>();
        host.Runtime.Bus.AddObserver<string>(Messages.JOURNAL_ENTRY_UNLOCKED, found.Add);
        var book = MansionLoad.Objects(host.Runtime, "JournalEntry").Single(o => o.Definition.Text("entry") == "BOOK").GetComponent<JournalEntry>()!;
        var collider = book.GetComponent<Collider>()!;
        Assert.True(collider.Enabled);

        // The flag is static, so a value left by another test is cleared before the tap.
        Interactable.isAnyActive = false;
        book.TryInteract();
        host.Frame();

        Assert.Equal(["BOOK"], found);
        Assert.False(collider.Enabled);
        Assert.False(Interactable.isAnyActive);
        Assert.True(Journal.Entry(JournalEntryId.BOOK).IsUnlocked());
    }
}
