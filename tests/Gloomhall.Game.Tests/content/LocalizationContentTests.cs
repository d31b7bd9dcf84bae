/*
 * Checks that the shipped localization file carries every text the game asks for by name, and that
 * those texts can be displayed. The static arrays are the expected names; AllRequiredTerms expands
 * them into full term keys, adding the suffixes for presets, journal entries and achievements and
 * the leaderboard combinations. Each test first calls LoadShipped, which loads the default table
 * and makes it the current one in the static Localization class. Because that table and the log
 * sinks are shared by the whole process, the constructor and Dispose register and restore them
 * around each test.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Content;

/// <summary>
/// The test framework builds a new instance for each test case and disposes it afterwards, so the
/// log sink starts empty and the table swap is undone case by case. Code added here that changes
/// other static state needs its own restore in Dispose.
/// </summary>
public sealed class LocalizationContentTests : IDisposable
{
    /// <summary>Every term the game's code looks up by a fixed name.</summary>
    private static readonly string[] GameTerms =
    [
        // loading and transition screens
        "PleaseWait", "MoneyBagsToFind", "SweetsToFind", "EndlessObjective", "TapToContinue", "Continue", "Loading",
        "ObjectivesStandard", "ObjectivesHalloween", "ObjectivesEndless", "ObjectivesHospital",
        "ObjectivesDog", "ObjectivesSchool", "ObjectivesSandbox",
        // stories
        "IntroMansion", "IntroHospital", "IntroSchool", "OutroRozuvi", "OutroCharlie", "OutroGoodBoy",
        // bags, exit and pickups
        "YouHaveEnough", "FindTheExitAndEscape", "CollectedBags", "ExitDoorEndless",
        "QuitCondition", "QuitConditionHalloween", "PromptTake", "PromptOpen", "TakeABag", "SandboxEye", "PressTheMeatButton", "WinCoinMultiplier",
        "YouNeedToFindAKey", "KeyFound", "YouNeedASaw", "ThisSawMight",
        "safe_code_1", "safe_code_2", "safe_code_3", "safe_code_4", "SafeLocked", "RunWarning",
        // results and run description
        "YouEscapedIn", "YouEscapedInBestTime", "YourScore", "YourBestScore", "MoneyBags",
        "Location", "Mode", "DifficultyLevel", "Mansion", "Hospital", "SchoolLevelName",
        "Standard", "Endless", "trickOrTreat", "PixelMode",
        "DifficultyCasual", "DifficultyEasy", "DifficultyNormal", "DifficultyHard", "DifficultyNightmare",
        "DoubleEnemyModeName", "SandboxMode", "WinTitle", "GameOverTitle", "GameOverText", "CoinsEarned",
        "FirstWinOfTheDay", "PlayAgain", "BackToMenu", "Share", "GameTitle", "CreditsLines",
        // tips
        "Tip", "TIP-1-Use-map", "TIP-2-Difficulty", "TIP-3-Store", "TIP-4-MoneyBags", "TIP-5-EyeRunes", "SandboxTip",
        // menu, selectors and presets
        "Rozuvi", "Charlie", "GoodBoy", "RozuviYourself",
        "ChooseLevel", "ChooseMode", "ChooseMonster", "ChooseDifficulty", "SandboxNeedsStandard", "StarsDescription",
        "MenuPlay", "MenuOptions", "MenuCredits", "MenuCoins", "MenuSocial", "MenuStreak", "MenuCustomMonster",
        "MenuPrivacyPolicy", "MenuJournal", "MenuQuit", "QuitGameQuestion",
        "Yes", "No", "OK", "Back", "Close", "Cancel", "Play", "CoinsBalance", "CoinsAmount", "NotEnoughCoins", "VersionLabel",
        // streak
        "StreakTitle", "StreakDays", "StreakDailyRewardLabel", "StreakWeeklyRewardLabel",
        "StreakCollected", "StreakNoConnection", "StreakHint",
        // pause, options, revive, more eyes, map, journal window
        "PauseTitle", "Resume", "QuitToMenu", "Options", "OptionsTitle", "OptionsVolume", "OptionsSensitivity",
        "OptionsBrightness", "OptionsDynamicJoystick", "ReviveTitle", "ReviveQuestion", "ReviveWithCoins",
        "ReviveDecline", "MoreEyesTitle", "MoreEyesText", "MoreEyesBuy", "MapTitle", "UseEye", "Sprint",
        "JournalTitle", "JournalLocked", "JournalLockedText", "JournalMansion", "JournalHospital", "JournalSchool",
        // tutorial panels
        "TutorialMovement", "TutorialEye", "TutorialMap", "TutorialJournal", "TutorialTapToClose",
        // potions
        "Potion_Cloak", "Potion_Drunk", "Potion_ExtraEyes", "Potion_LimitedVision", "Potion_MoneyBagsVision",
        "Potion_Sprint", "PotionLegend", "PotionGreen", "PotionRed",
        // custom monster
        "CustomMonsterTitle", "CustomMonsterHint", "CustomMonsterPickImage", "CustomMonsterRecordVoice",
        "CustomMonsterRecording", "CustomMonsterListen", "CustomMonsterStop", "CustomMonsterPlay",
        "CustomMonsterNoMicrophone", "CustomMonsterImageFailed",
        // social, rating, privacy
        "GooglePlayServicesAndInternetRequired", "SocialTitle", "SocialSignIn", "SocialSignOut",
        "SocialAchievements", "SocialLeaderboards",
        "RateMeTitle", "RateMeText", "RateMeAgree", "RateMeLater", "RateMeDisagree",
        "PrivacyPolicyTitle", "PrivacyPolicyText", "PrivacyPolicyOpen",
    ];

    /// <summary>
    /// A subset of GameTerms whose texts are multi-line chats and get the extra shape checks. A new
    /// story has to be added to both arrays: there to be required, here to have its length checked.
    /// </summary>
    private static readonly string[] StoryTerms =
        ["IntroMansion", "IntroHospital", "IntroSchool", "OutroRozuvi", "OutroCharlie", "OutroGoodBoy"];

    /// <summary>
    /// Bare preset names, not term keys. AllRequiredTerms turns each into two keys, so "PIXEL"
    /// requires "Preset_PIXEL" and "Preset_PIXEL_Description".
    /// </summary>
    private static readonly string[] PresetNames =
        ["ROZUVI_MANSION", "CHARLIE_HOSPITAL", "GOOD_BOY_SCHOOL", "DOUBLE_TROUBLE", "ENDLESS", "TRICK_OR_TREAT", "PIXEL"];

    /// <summary>The journal's entries, in their fixed order.</summary>
    private static readonly string[] JournalEntries =
    [
        "BASEMENT_KEY", "PILLS", "PILLS2", "DOCUMENTS", "GLOBE", "SUITCASE", "PODIUM", "POTION", "BOOK",
        "MANSION_PICTURE", "SAFE_CODE", .. Numbered("PERSONAL_NOTE_", 10), .. Numbered("ROZUVI_", 6),
        "SPIRITS", "PARCEL", "SKETCH", "PORTRAIT_FATHER", "PORTRAIT_YOUNGER", "PORTRAIT_OLDER", "PORTRAIT_MOTHER",
        "SECRET_ROOM", .. Numbered("CHARLIE_", 6),
        "HOSPITAL_BODIES", "HOSPITAL_RTG", "HOSPITAL_RECORD_PLAYER", "HOSPITAL_BATHROOM", "HOSPITAL_SURGERY_TOOLS",
        "HOSPITAL_FRIDGE", "HOSPITAL_RAT", "HOSPITAL_SHOWERS", .. Numbered("HOSPITAL_BAG_", 10),
        "POTION_BLIND", "POTION_DRUNK", "POTION_INVISIBLE", "POTION_TRANSPARENCY", "POTION_SPEED", "POTION_MORE_EYES",
        .. Numbered("SCHOOL_BAG_", 10), .. Numbered("GOOD_BOY_", 6),
        "DIPLOMAS", "LIBRARY_BOOKS", "YELLOW_PAPER", "BROADCAST", "NOTEBOOK", "PUMPKIN", "SPEAKER", "BELL", "PLAN",
    ];

    /// <summary>Service resource names of the achievements; each has a name and a "_description".</summary>
    private static readonly string[] Achievements =
    [
        "achievement_collector", "achievement_persistent", "achievement_eyes_more_eyes",
        "achievement_with_the_speed_of_light", "achievement_we_move_unseen", "achievement_third_eye_seer",
        "achievement_addiction", "achievement_taster", "achievement_acquired_taste", "achievement_master_chemist",
        "achievement_good_boy", "achievement_so_close", "achievement_explorer", "achievement_family_matters",
        "achievement_baby_steps", "achievement_entrant", "achievement_adept", "achievement_mastermind",
        "achievement_king_of_the_mansion", "achievement_newborn", "achievement_intern",
        "achievement_hospital_overseer", "achievement_hospital_warden", "achievement_head_of_the_hospital",
        "achievement_run_for_your_life", "achievement_blindman", "achievement_shhh", "achievement_double_trouble",
        "achievement_pumpkin_farmer", "achievement_pumpkin_party", "achievement_i_see_dead_pumpkins",
    ];

    /// <summary>
    /// Lower-case suffixes of the leaderboard keys. They are not simply the difficulty names in
    /// lower case: the lowest one is "newbie" here, while the difficulty text is keyed
    /// "DifficultyCasual".
    /// </summary>
    private static readonly string[] LeaderboardDifficulties = ["newbie", "easy", "normal", "hard", "nightmare"];

    /// <summary>
    /// Captures log lines during the load, which is how LoadShipped notices problems that are
    /// logged and not thrown.
    /// </summary>
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Field initializers run before the constructor body and before any test method, so this holds
    /// the table that was current before LoadShipped replaces it.
    /// </summary>
    private readonly LocalizationTable _previous = Localization.Table;

    public LocalizationContentTests() => Log.AddSink(_log);

    /// <summary>
    /// Runs after a failed test as well, so neither the sink nor the shipped table leaks into tests
    /// that run later in the same process.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(_log);
        Localization.Table = _previous;
    }

    /// <summary>
    /// Numbering starts at 1 and has no zero padding: Numbered("ROZUVI_", 6) gives ROZUVI_1 to
    /// ROZUVI_6. A count of 0 gives an empty sequence.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => prefix + i);

    /// <summary>
    /// Crosses the five difficulties with five name patterns, giving 25 keys. Double trouble has
    /// keys for the mansion and the hospital but none for the school, and the double underscore
    /// before "double_trouble" is part of the key. The endless board has no difficulty, so
    /// AllRequiredTerms appends it separately.
    /// </summary>
    private static IEnumerable<string> Leaderboards() =>
        from d in LeaderboardDifficulties
        from name in new[]
        {
            $"leaderboard_mansion_{d}", $"leaderboard_hospital_{d}", $"leaderboard_school_{d}",
            $"leaderboard_mansion__double_trouble_{d}", $"leaderboard_hospital__double_trouble_{d}",
        }
        select name;

    /// <summary>
    /// Joins the fixed terms with the derived ones: 7 presets give 14 keys, 90 journal entries give
    /// 180 and 31 achievements give 62, followed by 25 leaderboards and the endless one. The
    /// sequence is lazy and is rebuilt each time it is enumerated.
    /// </summary>
    private static IEnumerable<string> AllRequiredTerms() =>
        GameTerms
            .Concat(PresetNames.SelectMany(p => new[] { $"Preset_{p}", $"Preset_{p}_Description" }))
            .Concat(JournalEntries.SelectMany(e => new[] { $"Journal_{e}_Short", $"Journal_{e}_Long" }))
            .Concat(Achievements.SelectMany(a => new[] { a, a + "_description" }))
            .Concat(Leaderboards())
            .Append("leaderboard_endless_mode");

    /// <summary>
    /// Loads the shipped texts and fails the calling test if the load logged an error. Tests that
    /// read through Localization or LocalizedString depend on this call for its effect on the
    /// current table, even when they ignore the returned one.
    /// </summary>
    private LocalizationTable LoadShipped()
    {
        var table = Localization.LoadDefault();
        // The sink was added in the constructor, so errors logged during the load are seen here.
        // Lines at lower levels are tolerated.
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        return table;
    }

    [Fact]
    public void ShippedFileHoldsEveryRequiredTermWithText()
    {
        var table = LoadShipped();

        // Collects the failing terms before asserting, so a failure lists the lacking keys
        // together and not just the first. A term that exists but holds only whitespace counts as
        // lacking too.
        var lacking = AllRequiredTerms()
            .Where(t => !table.TryGet(t, out var text) || string.IsNullOrWhiteSpace(text))
            .ToList();

        Assert.Empty(lacking);
        // Guards the expected list itself: a duplicated or dropped journal entry would otherwise
        // quietly reduce what the check above covers. Adding an entry means raising this number.
        Assert.Equal(90, JournalEntries.Distinct().Count());
        Assert.Equal("English", Localization.CurrentLanguage);
    }

    [Fact]
    public void EveryShippedTextIsNonEmptyAndSafeToFormat()
    {
        var table = LoadShipped();

        // Without this an empty table would pass, since the loop below would have nothing to
        // check.
        Assert.NotEqual(0, table.Count);
        foreach (var term in table.Terms)
        {
            var text = table.Get(term);
            Assert.False(string.IsNullOrWhiteSpace(text), $"\"{term}\" has no text");
            // Leading or trailing whitespace, including a stray line break at the end, fails here.
            Assert.Equal(text.Trim(), text);
            // Three arguments are supplied, so {0}, {1} and {2} are accepted and texts without
            // placeholders pass unchanged. A text with {3} or a lone brace makes string.Format
            // throw, so a text that needs a fourth value requires another argument here.
            var ex = Record.Exception(() => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, 0, 0, 0));
            Assert.True(ex is null, $"\"{term}\" has a broken placeholder: {text}");
        }
    }

    /// <summary>
    /// These texts are shown with a value filled in. A translation that lost its {0} would still
    /// format without an exception, so the test looks for the value in the result: "StreakDays"
    /// with 7 must contain "7".
    /// </summary>
    [Theory]
    [InlineData("CoinsBalance", 120, "120")]
    [InlineData("StreakDays", 7, "7")]
    [InlineData("VersionLabel", "1.2.0", "1.2.0")]
    public void CountTextsCarryTheirPlaceholder(string term, object value, string shown)
    {
        // The returned table is not needed, because Localization.Format looks the term up in the
        // current table that this call sets.
        LoadShipped();

        Assert.Contains(shown, Localization.Format(term, value));
    }

    [Fact]
    public void StoriesAreShortChatsOfFourToEightLines()
    {
        var table = LoadShipped();

        foreach (var term in StoryTerms)
        {
            // One chat line per '\n'. A trailing line break would add an empty last element and
            // count as a line.
            var lines = table.Get(term).Split('\n');
            // Counts space-separated pieces over the whole story, ignoring repeated spaces. The
            // limit of 50 to 130 words therefore applies to the sum and not to each line.
            int words = lines.Sum(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
            Assert.InRange(lines.Length, 4, 8);
            Assert.InRange(words, 50, 130);
            // A blank line would still count towards the four to eight lines above, so it has to
            // be ruled out separately.
            Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l), $"{term} has an empty line"));
        }
    }

    [Fact]
    public void LocalizedFieldsReadTheCurrentTable()
    {
        var table = LoadShipped();

        Assert.Equal(table.Get("PleaseWait"), new LocalizedString("PleaseWait").Text);
        // A default struct never ran a constructor and has no term, which must read as empty text
        // and not throw.
        Assert.Equal(string.Empty, default(LocalizedString).Text);
        // The string converts implicitly to a LocalizedString. As the term is in no table, the
        // term itself is what comes back, so a missing text stays visible on screen.
        LocalizedString named = "NoSuchTermAnywhere";
        Assert.Equal("NoSuchTermAnywhere", named.ToString());
    }
}
