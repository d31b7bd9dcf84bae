/*
 * Builds a small level from text and checks the components its journal objects receive, then what
 * reading one of them does to the rest. The same text with one entry name broken shows that the
 * parser refuses it and points to the line.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.journal;

/// <summary>Journal objects placed by a level file: any entry may be kept, and the bells and speakers share theirs.</summary>
public sealed class JournalObjectsTests
{
    /// <summary>
    /// The order of lines matters: the DIPLOMAS object is on the eighth, which the refusal test
    /// expects in its message. Two bells are needed to show that they share one entry.
    /// </summary>
    private const string Fixture = """
        level Classroom
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room hall floor=0 x=0 z=0 w=10 d=10
        object JournalInteraction floor=0 x=1 z=1 entry=BELL look=rat
        object JournalInteraction floor=0 x=3 z=1 entry=BELL look=rat
        object JournalInteraction floor=0 x=5 z=1 entry=SPEAKER look=rat
        object JournalInteraction floor=0 x=7 z=1 entry=DIPLOMAS look=xray
        object JournalEntry floor=0 x=1 z=5 entry=PILLS look=bottle
        """;

    [Fact]
    public void A_file_s_journal_objects_keep_their_entries_and_one_bell_read_retires_every_bell()
    {
        using var level = new FixtureLevel("Classroom", Fixture);
        using var host = level.Build(GameLevelKinds.Create());
        host.Frame();
        // The prefix takes in both kinds, JournalInteraction and JournalEntry.
        var objects = host.Runtime.FindObjectsOfType<LevelObject>().Where(o => o.Kind.StartsWith("Journal", StringComparison.Ordinal)).ToList();
        // BELL and SPEAKER objects get the component for entries shared by several objects, while
        // DIPLOMAS, of the same kind in the file, gets the plain JournalInteraction.
        var bells = objects.Where(o => o.Definition.Text("entry") == "BELL").Select(o => o.GetComponent<JournalMultipleObjectsInteraction>()!).ToList();
        var speaker = objects.Single(o => o.Definition.Text("entry") == "SPEAKER").GetComponent<JournalMultipleObjectsInteraction>()!;
        var diplomas = objects.Single(o => o.Definition.Text("entry") == "DIPLOMAS").GetComponent<JournalInteraction>()!;
        Assert.Equal(2, bells.Count);
        Assert.All(bells, b => Assert.Equal(JournalObjects.BELL, b.journalObject));
        Assert.Equal(JournalObjects.SPEAKER, speaker.journalObject);
        Assert.Equal(JournalEntryId.DIPLOMAS, diplomas.entryId);
        Assert.NotNull(objects.Single(o => o.Kind == "JournalEntry").GetComponent<JournalEntry>());

        Interactable.isAnyActive = false;
        bells[0].TryInteract();
        // Reading the first bell takes both off the Interactable layer. The speaker has the same
        // component but another journalObject, so it stays on that layer and can still be read.
        Assert.All(bells, b => Assert.Equal(Layers.Default, b.GameObject.Layer));
        Assert.Equal(Layers.Interactable, speaker.GameObject.Layer);
        Assert.True(Journal.Entry(JournalEntryId.BELL).IsUnlocked());
    }

    [Fact]
    public void A_file_naming_an_entry_the_journal_does_not_hold_is_refused_where_it_says_so()
    {
        using var level = new FixtureLevel("Classroom", Fixture.Replace("entry=DIPLOMAS", "entry=DIPLOMA", StringComparison.Ordinal));
        var ex = Assert.ThrowsAny<Exception>(() => LevelParser.ParseFile(level.Path, GameLevelKinds.Create()));
        Assert.Contains("DIPLOMA", ex.Message, StringComparison.Ordinal);
        // The position in the message is the line of the broken object, counted from 1.
        Assert.Contains(":8", ex.Message, StringComparison.Ordinal);
    }
}
