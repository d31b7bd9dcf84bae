/*
 * Checks how journal entries are found, announced, stored and shown, by posting game messages or
 * tapping objects and comparing what the journal announces in return. Most tests build a Fixture,
 * which sets the static game state, loads an empty level and records three kinds of string message
 * into lists. Found marks entries as already known, while Add and Tap put an object into the scene
 * and use it. The lists hold texts in posting order, so an equality check covers order, count and
 * absence of extras at once. Game state, preferences and the interaction flag are static, so each
 * test sets what it depends on.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.journal;

public sealed class JournalTests
{
    /// <summary>A level scene with nothing in it but what the test adds, and a record of what the journal says.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameTestScope Scope = new();
        public readonly List<string> Unlocked = new();
        public readonly List<string> Feedback = new();
        public readonly List<string> Voices = new();

        public Fixture(Level level = Level.Mansion, Enemy enemy = Enemy.Rozuvi, Mode mode = Mode.STANDARD)
        {
            // The three statics are set before the level loads, so anything that reads them while
            // loading sees this test's building, monster and mode and not those of an earlier
            // test.
            GameState.currentLevel = level;
            GameState.currentEnemy = enemy;
            GameState.currentMode = mode;
            Scope.Load("Level");
            Bus.AddObserver<string>(Messages.JOURNAL_ENTRY_UNLOCKED, Unlocked.Add);
            Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, Feedback.Add);
            Bus.AddObserver<string>(Messages.MONSTERS_VOICE, Voices.Add);
        }

        public MessageBus Bus => Scope.Runtime.Bus;

        /// <summary>Adds a thing, set up by <paramref name="setUp"/> before its first frame.</summary>
        public T Add<T>(Action<T>? setUp = null) where T : Component, new()
        {
            // The order matters: setUp runs once the component exists but before the frame, so
            // fields such as entryId are in place when the first frame runs. The layer starts as
            // Interactable so that a test can see an object retire itself by moving to Default.
            var go = Scope.Runtime.Scenes.ActiveScene!.CreateObject(typeof(T).Name);
            go.Layer = Layers.Interactable;
            var c = go.AddComponent<T>();
            setUp?.Invoke(c);
            Scope.Host.Frame();
            return c;
        }

        public void Tap(Interactable thing)
        {
            // The flag is shared by all interactables, so it is cleared first. A tap that then
            // does nothing was refused by the object itself and not by a flag left over from an
            // earlier tap.
            Interactable.isAnyActive = false;
            thing.TryInteract();
        }

        public void Dispose()
        {
            // The flag is static and outlives the scene; left set, it would carry over into the
            // next test.
            Interactable.isAnyActive = false;
            Scope.Dispose();
        }
    }

    private static void Found(params JournalEntryId[] ids)
    {
        // Writes the stored value directly instead of calling Unlock, so no message is posted and
        // the Unlocked list stays empty. The entries count as found in an earlier run.
        foreach (var id in ids) PlayerPrefs.SetInt(PlayerPrefsKeys.JournalEntry(id.ToString()), 1);
    }

    [Fact]
    public void Every_second_bag_speaks_the_next_thought_and_one_found_before_keeps_its_turn_in_silence()
    {
        using var f = new Fixture();
        Found(JournalEntryId.PERSONAL_NOTE_1);
        var level = new JournalLevel(Level.Mansion, Journal.Items(Level.Mansion));
        level.StartRun(f.Bus);
        // Five bags give two turns, at bags 2 and 4. The first falls to note 1, already found and
        // so silent; the second speaks note 2. Bag 5 opens a pair that is never completed.
        for (int i = 0; i < 5; i++) f.Bus.Post(Messages.MONEY_BAG_FOUND);

        Assert.Equal(["PERSONAL_NOTE_2"], f.Unlocked);
        Assert.Equal([Journal.Entry(JournalEntryId.PERSONAL_NOTE_2).GetShortText()], f.Feedback);
        // The silent turn counts too: two turns are used although one thought was heard.
        Assert.Equal(2, level.playerLinesSpoken);

        // The next run starts again from the first thought: both found now, so bags 2 and 4 say nothing; bag 6 speaks the third.
        f.Unlocked.Clear();
        level.StartRun(f.Bus);
        for (int i = 0; i < 6; i++) f.Bus.Post(Messages.MONEY_BAG_FOUND);
        Assert.Equal(["PERSONAL_NOTE_3"], f.Unlocked);
    }

    [Fact]
    public void Twenty_bags_speak_all_ten_thoughts_in_order_and_later_bags_nothing()
    {
        using var f = new Fixture(Level.Hospital);
        var level = new JournalLevel(Level.Hospital, Journal.Items(Level.Hospital));
        level.StartRun(f.Bus);
        // Ten thoughts at one per two bags are used up at bag 20; the last ten bags check that
        // nothing follows.
        for (int i = 0; i < 30; i++) f.Bus.Post(Messages.MONEY_BAG_FOUND);

        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"HOSPITAL_BAG_{i}"), f.Unlocked);
        // Once the last thought is spoken the level stops listening, so no observer may remain for
        // this message.
        Assert.Equal(0, f.Bus.ObserverCount((int)Messages.MONEY_BAG_FOUND));
    }

    [Fact]
    public void A_building_with_fewer_thoughts_than_turns_falls_silent_instead_of_reading_past_its_list()
    {
        using var f = new Fixture();
        // Three thoughts last until bag 6. The 20 bags make ten turns, so turns 4 to 10 have no
        // thought to take and must pass without an exception.
        var level = new JournalLevel(Level.Mansion, Journal.Items(Level.Mansion).Take(3).ToList());
        level.StartRun(f.Bus);
        for (int i = 0; i < 20; i++) f.Bus.Post(Messages.MONEY_BAG_FOUND);
        Assert.Equal(["PERSONAL_NOTE_1", "PERSONAL_NOTE_2", "PERSONAL_NOTE_3"], f.Unlocked);
    }

    [Fact]
    public void The_monster_speaks_on_every_odd_look_and_the_answer_finds_the_exchange_when_the_look_ends()
    {
        using var f = new Fixture(Level.Hospital, Enemy.Charlie);
        Found(JournalEntryId.CHARLIE_2);
        var enemy = new JournalEnemy(Enemy.Charlie, Journal.Dialogues(Enemy.Charlie));
        enemy.StartRun(f.Bus);

        // A look is a pair of messages: true when it begins and false when it ends. The monster's
        // short text is voiced at the start; the unlock and the long text wait for the end.
        f.Bus.Post(Messages.GHOST_VISION, true);
        Assert.Equal([Journal.Entry(JournalEntryId.CHARLIE_1).GetShortText()], f.Voices);
        Assert.Empty(f.Unlocked); // heard, not yet answered
        f.Bus.Post(Messages.GHOST_VISION, false);
        Assert.Equal(["CHARLIE_1"], f.Unlocked);
        Assert.Equal([Journal.Entry(JournalEntryId.CHARLIE_1).GetLongText()], f.Feedback);

        for (int look = 2; look <= 14; look++)
        {
            f.Bus.Post(Messages.GHOST_VISION, true);
            f.Bus.Post(Messages.GHOST_VISION, false);
        }
        // Looks 3, 5, … 11 take exchanges 2 to 6; the second was found before and is passed over.
        Assert.Equal(["CHARLIE_1", "CHARLIE_3", "CHARLIE_4", "CHARLIE_5", "CHARLIE_6"], f.Unlocked);
        // Six exchanges were due but five voices are heard, because the one found before is
        // neither spoken nor unlocked again.
        Assert.Equal(5, f.Voices.Count);
        // The observer is counted under its payload type, since this message carries a bool. Zero
        // means the monster stopped listening after its last exchange.
        Assert.Equal(0, f.Bus.ObserverCount((int)Messages.GHOST_VISION, typeof(bool)));
    }

    [Theory]
    [InlineData(Mode.ENDLESS)]
    [InlineData(Mode.HALLOWEEN)]
    [InlineData(Mode.PIXEL)]
    public void Outside_the_story_looking_through_the_monster_s_eyes_finds_nothing(Mode mode)
    {
        using var f = new Fixture(Level.Mansion, Enemy.Rozuvi, mode);
        new JournalEnemy(Enemy.Rozuvi, Journal.Dialogues(Enemy.Rozuvi)).StartRun(f.Bus);
        // Four looks include two odd ones, the first and the third, so in the standard mode this
        // loop would give two exchanges.
        for (int i = 0; i < 4; i++)
        {
            f.Bus.Post(Messages.GHOST_VISION, true);
            f.Bus.Post(Messages.GHOST_VISION, false);
        }
        Assert.Empty(f.Unlocked);
        Assert.Empty(f.Voices);
    }

    [Theory]
    [InlineData(Messages.CLOAK_EFFECT, JournalEntryId.POTION_INVISIBLE)]
    [InlineData(Messages.SPRINT_EFFECT, JournalEntryId.POTION_SPEED)]
    [InlineData(Messages.BAGS_VISION_EFFECT, JournalEntryId.POTION_TRANSPARENCY)]
    [InlineData(Messages.DRUNK_EFFECT, JournalEntryId.POTION_DRUNK)]
    [InlineData(Messages.LIMITED_VISION_EFFECT, JournalEntryId.POTION_BLIND)]
    public void A_hospital_potion_finds_its_entry_at_its_first_taste_only(Messages effect, JournalEntryId entry)
    {
        using var f = new Fixture(Level.Hospital, Enemy.Charlie);
        f.Add<JournalCollectibles>();
        // A message with false marks the effect's end and must not count as a taste. The true,
        // false, true that follows is two tastes, of which the first alone unlocks.
        f.Bus.Post(effect, false);
        Assert.Empty(f.Unlocked);
        f.Bus.Post(effect, true);
        f.Bus.Post(effect, false);
        f.Bus.Post(effect, true);
        Assert.Equal([entry.ToString()], f.Unlocked);
        Assert.True(Journal.Entry(entry).IsUnlocked());
    }

    [Fact]
    public void The_extra_eyes_potion_and_the_basement_key_find_their_entries_once_in_their_own_buildings()
    {
        using (var f = new Fixture(Level.Hospital, Enemy.Charlie))
        {
            f.Add<JournalCollectibles>();
            f.Bus.Post(Messages.EXTRA_EYES_EFFECT);
            f.Bus.Post(Messages.EXTRA_EYES_EFFECT);
            // The key belongs to the mansion, so in the hospital it adds nothing. The second half
            // mirrors this with a cloak potion in the mansion.
            f.Bus.Post(Messages.BASEMENT_KEY_FOUND);
            Assert.Equal(["POTION_MORE_EYES"], f.Unlocked);
        }
        using (var f = new Fixture(Level.Mansion))
        {
            f.Add<JournalCollectibles>();
            f.Bus.Post(Messages.BASEMENT_KEY_FOUND);
            f.Bus.Post(Messages.BASEMENT_KEY_FOUND);
            f.Bus.Post(Messages.CLOAK_EFFECT, true);
            Assert.Equal(["BASEMENT_KEY"], f.Unlocked);
        }
    }

    [Fact]
    public void A_story_thing_tells_its_title_finds_its_entry_and_cannot_be_tapped_again_in_any_later_run()
    {
        using (var f = new Fixture(Level.School, Enemy.Dog))
        {
            var note = f.Add<JournalInteraction>(n => n.entryId = JournalEntryId.YELLOW_PAPER);
            f.Tap(note);
            Assert.Equal(["YELLOW_PAPER"], f.Unlocked);
            Assert.Equal([Journal.Entry(JournalEntryId.YELLOW_PAPER).GetShortText()], f.Feedback);
            // Leaving the Interactable layer is what retires the note. The shared flag must also
            // be clear after the tap, or other objects would stay blocked.
            Assert.Equal(Layers.Default, note.GameObject.Layer);
            Assert.False(Interactable.isAnyActive);
        }
        using (var f = new Fixture(Level.School, Enemy.Dog))
        {
            // The entry is marked before the object is added, so the object finds it known on its
            // first frame and retires without a tap.
            Found(JournalEntryId.PLAN);
            var plan = f.Add<JournalInteraction>(p => p.entryId = JournalEntryId.PLAN);
            Assert.Equal(Layers.Default, plan.GameObject.Layer);
        }
    }

    [Fact]
    public void Tapping_one_bell_retires_every_bell_but_no_speaker()
    {
        using var f = new Fixture(Level.School, Enemy.Dog);
        // Kind and entry are set separately: the kind forms the group that retires together, while
        // the entry is what a tap unlocks.
        JournalMultipleObjectsInteraction Thing(JournalObjects kind, JournalEntryId entry) =>
            f.Add<JournalMultipleObjectsInteraction>(t => { t.journalObject = kind; t.entryId = entry; });
        var bells = Enumerable.Range(0, 3).Select(_ => Thing(JournalObjects.BELL, JournalEntryId.BELL)).ToList();
        var speaker = Thing(JournalObjects.SPEAKER, JournalEntryId.SPEAKER);

        f.Tap(bells[1]);
        // Three bells share one entry, so retiring the other two must not announce it again.
        Assert.Equal(["BELL"], f.Unlocked);
        Assert.All(bells, b => Assert.Equal(Layers.Default, b.GameObject.Layer));
        Assert.Equal(Layers.Interactable, speaker.GameObject.Layer);
    }

    [Fact]
    public void The_globe_the_gramophone_and_a_portrait_find_their_entries_at_the_first_tap_only()
    {
        using (var f = new Fixture())
        {
            var globe = f.Add<Globe>();
            var portrait = f.Add<Portrait>(p => p.portraitIndex = 3);
            f.Tap(globe);
            f.Tap(globe);
            f.Tap(portrait);
            Assert.Equal(["GLOBE", "PORTRAIT_MOTHER"], f.Unlocked);
            // Three taps give two feedback texts: the repeated globe tap is silent in the feedback
            // as well as in the unlock list.
            Assert.Equal(2, f.Feedback.Count);
        }
        using (var f = new Fixture(Level.Hospital, Enemy.Charlie))
        {
            var gramophone = f.Add<Gramofon>();
            f.Tap(gramophone);
            // Waits just past the gramophone's lock, so that the second tap is not refused merely
            // because the lock still holds. It must add nothing because the entry is already
            // found.
            f.Scope.Host.Run(Gramofon.LockSeconds + 0.1f);
            f.Tap(gramophone);
            Assert.Equal(["HOSPITAL_RECORD_PLAYER"], f.Unlocked);
        }
    }

    [Theory]
    [InlineData(true, "SUITCASE")]
    [InlineData(false, "HOSPITAL_FRIDGE")]
    public void A_container_with_an_entry_finds_it_at_its_first_tap_only(bool beforeMotion, string entry)
    {
        using var f = new Fixture();
        var box = f.Add<Container>(b =>
        {
            b.journalEntry = Enum.Parse<JournalEntryId>(entry);
            b.journalBeforeMotion = beforeMotion;
        });
        f.Tap(box);
        // The second between the taps gives the container time to move, so both settings of
        // journalBeforeMotion are checked after the motion and must end with one unlock and one
        // feedback text.
        f.Scope.Host.Run(1f);
        f.Tap(box);
        Assert.Equal([entry], f.Unlocked);
        Assert.Single(f.Feedback);
    }

    [Fact]
    public void An_entry_the_journal_does_not_hold_is_logged_and_ignored()
    {
        using var f = new Fixture();
        var window = f.Add<JournalWindow>();
        // The sheet holds the mansion and Rozuvi entries alone; the window can remember an entry
        // as last unlocked only if it is on this sheet.
        window.sheet = JournalSheet.Build(window, "Entries", Journal.ForRun(Level.Mansion, Enemy.Rozuvi), UiLayout.Fill);

        Assert.Null(Journal.Find("NOT_AN_ENTRY"));
        // The message carries a plain string, so a name outside the enum can arrive. The window
        // must log a warning and keep lastUnlockedItem null, without throwing.
        var ex = Record.Exception(() => f.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "NOT_AN_ENTRY"));
        Assert.Null(ex);
        Assert.Null(window.lastUnlockedItem);
        Assert.Contains(f.Scope.Lines(LogLevel.Warning), l => l.Contains("NOT_AN_ENTRY", StringComparison.Ordinal));

        // One kept by another building's page is remembered by nobody here, and breaks nothing either.
        Journal.Entry(JournalEntryId.HOSPITAL_RAT).Unlock();
        // Still null: the rat belongs to the hospital, so its unlock passes this sheet by. The
        // globe below is on it and is remembered.
        Assert.Null(window.lastUnlockedItem);
        Journal.Entry(JournalEntryId.GLOBE).Unlock();
        Assert.Equal(JournalEntryId.GLOBE, window.lastUnlockedItem);
    }

    [Fact]
    public void Found_entries_survive_a_relaunch_on_the_same_data_folder()
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-journal-").FullName;
        try
        {
            using (var first = new JsonFilePreferenceStore(dir))
            {
                using var f = new Fixture();
                // Assigned after the fixture is built, so the unlocks below go to the file store.
                // At the end of the block the fixture is disposed first and the store after it,
                // before the folder is opened again.
                PlayerPrefs.Store = first;
                Journal.Entry(JournalEntryId.SECRET_ROOM).Unlock();
                Journal.Entry(JournalEntryId.GOOD_BOY_4).Unlock();
            }
            using var next = new JsonFilePreferenceStore(dir);
            PlayerPrefs.Store = next;
            Assert.True(Journal.Entry(JournalEntryId.SECRET_ROOM).IsUnlocked());
            Assert.True(Journal.Entry(JournalEntryId.GOOD_BOY_4).IsUnlocked());
            Assert.False(Journal.Entry(JournalEntryId.PILLS).IsUnlocked());
            // Pins the stored form, the prefix journal_ plus the enum name with the value 1.
            // Renaming an enum member would lose players' found entries.
            Assert.Equal(1, next.GetInt("journal_SECRET_ROOM"));
        }
        finally
        {
            // The static store must not keep pointing at a disposed file store. Both file stores
            // are already disposed here, because next ends with the try block, so the folder can
            // be deleted.
            PlayerPrefs.Store = new MemoryPreferenceStore();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_progress_label_reads_found_slash_all_with_no_spaces()
    {
        using var f = new Fixture();
        var mansion = Journal.ForRun(Level.Mansion, Enemy.Rozuvi);
        Assert.Equal("0/35", Journal.Progress(mansion));
        // Eight entries are found, but HOSPITAL_RAT is not on the mansion's page: the mansion
        // reads 7 of 35 and the hospital 1 of 30.
        Found(JournalEntryId.GLOBE, JournalEntryId.PILLS, JournalEntryId.ROZUVI_6, JournalEntryId.PERSONAL_NOTE_1,
            JournalEntryId.SAFE_CODE, JournalEntryId.SECRET_ROOM, JournalEntryId.BOOK, JournalEntryId.HOSPITAL_RAT);
        Assert.Equal("7/35", Journal.Progress(mansion));
        Assert.Equal("1/30", Journal.Progress(Journal.ForRun(Level.Hospital, Enemy.Charlie)));
        Assert.Equal("0/25", Journal.Progress(Journal.ForRun(Level.School, Enemy.Dog)));
    }

    [Fact]
    public void The_buildings_pages_hold_every_entry_once_and_begin_with_their_ten_bag_thoughts()
    {
        var pages = Journal.Buildings.SelectMany(b => Journal.ForRun(b.Level, b.Enemy)).Select(e => e.entryId).ToList();
        // Comparing the two sorted lists catches both faults at once: an entry on no page makes
        // the list too short, and one on two pages makes it too long.
        Assert.Equal(Enum.GetValues<JournalEntryId>().Order(), pages.Order());
        foreach (var (level, _) in Journal.Buildings)
            Assert.All(Journal.Items(level).Take(Journal.BagThoughts), e => Assert.Matches("(PERSONAL_NOTE|_BAG)_", e.entryId.ToString()));
        Assert.All(Journal.All, e =>
        {
            Assert.Equal(JournalPictures.Size, e.image.Height);
            // Each picture is a square, with Size rows of Size characters, so a row that is one
            // character short fails here.
            Assert.All(e.image.Rows, r => Assert.Equal(JournalPictures.Size, r.Length));
        });
    }

    [Fact]
    public void A_found_entry_is_new_until_it_has_been_open_on_a_page()
    {
        using var f = new Fixture();
        var sheet = JournalSheet.Build(f.Add<JournalWindow>(), "Entries", Journal.ForRun(Level.Mansion, Enemy.Rozuvi), UiLayout.Fill);
        var globe = Journal.Entry(JournalEntryId.GLOBE);
        // IsNew is false in two cases, before the entry is found and after it has been opened; it
        // is true only between Unlock and Select.
        Assert.False(globe.IsNew());
        globe.Unlock();
        Assert.True(globe.IsNew());
        sheet.Select(JournalEntryId.GLOBE);
        Assert.False(globe.IsNew());
        Assert.Equal(globe.GetLongText(), sheet.text!.Text);
    }
}
