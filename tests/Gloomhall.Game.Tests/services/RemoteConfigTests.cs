/*
 * Checks the way of remote settings from a JSON document, in a file or behind HTTP, into the
 * GameState fields and the first difficulty. StartAndFetch makes a service current, loads "Init"
 * with the two service components and waits for the background fetch; LoadMenu then loads "Menu",
 * where RemoteConfigRefresh applies the values. The order matters, because fetched values do not
 * show in GameState before that second load. Failures are read from the log lines and the
 * analytics events recorded by GameTestScope.
 */
using Gloomhall.Engine;
using E = Gloomhall.Game.AnalyticsEventNames;
using P = Gloomhall.Game.AnalyticsParameterNames;

namespace Gloomhall.Game.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// An upper limit and not a delay: the wait ends as soon as the task does, so the full time is
    /// spent only when a test is about to fail.
    /// </summary>
    private static readonly TimeSpan FetchWait = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("gloomhall-remote-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Writes the JSON to a new file and returns its path, which serves as the source of a service.
    /// The GUID gives each document a name of its own within the test's folder.
    /// </summary>
    private string Document(string json)
    {
        var path = Path.Combine(_folder, $"remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Start-up as the game does it: the service starts in "Init", the fetch lands, "Menu" applies it.</summary>
    private static void StartAndFetch(GameTestScope scope, IRemoteConfigService service, Func<Task?> fetchTask)
    {
        // Set before "Init" loads, because the components created there work with the current
        // service.
        RemoteConfigService.Current = service;
        scope.Load("Init", s =>
        {
            var go = s.CreateObject("services");
            go.AddComponent<AnalyticsInit>();
            go.AddComponent<RemoteSettingsProvider>();
        });
        // The task is asked for through a function because it does not exist until the scene load
        // has started the work. A null result skips the wait, which lets a test go on while a
        // fetch is still running.
        var task = fetchTask();
        if (task != null) AssertFinished(task);
        // Gives the game thread a frame in which to take up what the background work delivered.
        scope.Host.Frame();
    }

    // The service works on background tasks; the game loop under test is stepped by hand.
    private static void AssertFinished(Task? task) =>
        Assert.True(task != null && task.Wait(FetchWait), "the background work did not finish");

    private static void StartAndFetch(GameTestScope scope, string? source)
    {
        var service = new RemoteConfigService(source);
        StartAndFetch(scope, service, () => service.FetchTask);
    }

    private static void LoadMenu(GameTestScope scope) =>
        scope.Load("Menu", s => s.CreateObject("refresh").AddComponent<RemoteConfigRefresh>());

    /// <summary>
    /// Lists the failed readings in the order they were reported, so a test can check which
    /// conversion was tried first.
    /// </summary>
    private static List<string?> ParseErrors(GameTestScope scope) =>
        scope.Events.Named(E.RemoteConfigParseError).Select(e => (string?)e[P.Description]).ToList();

    [Fact]
    public void A_daily_reward_served_as_abc_leaves_50_and_reports_both_failed_readings()
    {
        using var scope = new GameTestScope();
        // Only one of the two values is unreadable, which shows that a bad entry does not keep the
        // next one from being applied.
        StartAndFetch(scope, Document("""{ "StreakDailyReward": "abc", "StreakWeeklyReward": "400" }"""));

        LoadMenu(scope);

        Assert.Equal(50, GameState.streakDailyReward);
        Assert.Equal(400, GameState.streakWeeklyReward);
        // Text that is not a number is tried twice, first through LongValue and then through
        // Convert.ToInt64. Both attempts report an event and log an error with the served text,
        // and the field keeps its default.
        Assert.Equal(["FormatException in .LongValue", "FormatException in Convert.ToInt64"], ParseErrors(scope));
        Assert.All(scope.Events.Named(E.RemoteConfigParseError), e => Assert.Equal("abc", e[P.StringVal]));
        var errors = scope.Lines(LogLevel.Error).ToList();
        Assert.Contains("RemoteConfig FormatException 1, string value: abc", errors);
        Assert.Contains("RemoteConfig FormatException 2 - Convert.ToInt64 from string, string value: abc", errors);
    }

    /// <summary>
    /// Quoted and bare numbers read alike, and negative ones are kept. Empty text and null leave
    /// 300 without a report. 4294967296 fits in 64 bits but not in an int, so only the last
    /// conversion fails. Text with spaces, " 42 ", fails the first reading but passes the second,
    /// giving 42 and one report. "1.5" fails both, and the number of twenty digits fails the first
    /// as a format error and the second as an overflow.
    /// </summary>
    [Theory]
    [InlineData("\"75\"", 75, new string[0])]
    [InlineData("75", 75, new string[0])]
    [InlineData("\"-20\"", -20, new string[0])]
    [InlineData("\"\"", 300, new string[0])]
    [InlineData("null", 300, new string[0])]
    [InlineData("\"4294967296\"", 300, new[] { "OverflowException in Convert.ToInt32" })]
    [InlineData("\" 42 \"", 42, new[] { "FormatException in .LongValue" })]
    [InlineData("\"1.5\"", 300, new[] { "FormatException in .LongValue", "FormatException in Convert.ToInt64" })]
    [InlineData("\"99999999999999999999\"", 300, new[] { "FormatException in .LongValue", "OverflowException in Convert.ToInt64" })]
    public void Weekly_reward_readings(string served, int expected, string[] reported)
    {
        using var scope = new GameTestScope();
        // The served text goes into the JSON as it stands, so a row's own quotes decide whether
        // the document holds a string, a number or null. With two dollar signs, single braces are
        // plain text.
        StartAndFetch(scope, Document($$"""{ "StreakWeeklyReward": {{served}} }"""));

        LoadMenu(scope);

        Assert.Equal(expected, GameState.streakWeeklyReward);
        Assert.Equal(reported, ParseErrors(scope));
        // Each reported event must have exactly one matching error line; the prefix keeps
        // unrelated errors out of the count.
        Assert.Equal(reported.Length, scope.Lines(LogLevel.Error).Count(l => l.StartsWith("RemoteConfig", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_served_value_reaches_its_game_state_field()
    {
        using var scope = new GameTestScope();
        StartAndFetch(scope, Document("""
            { "StreakDailyReward": 70, "StreakWeeklyReward": 350, "GameplayRewardsEndless": 150, "GameplayRewardsTrickOrTreat": 80 }
            """));
        // The fetch has finished by now, but the field still has its default: fetching alone does
        // not change the game, loading "Menu" does.
        Assert.Equal(50, GameState.streakDailyReward);

        LoadMenu(scope);

        // The four served values all differ, so a value that landed in the wrong field would show.
        Assert.Equal((70, 350, 150, 80),
            (GameState.streakDailyReward, GameState.streakWeeklyReward, GameState.endlessRewardPercent, GameState.trickOrTreatRewardPercent));
        Assert.Empty(scope.Events.Named(E.RemoteConfigParseError));
    }

    /// <summary>
    /// The rows are an object that is never closed, an array where an object is needed, and null,
    /// which stands for a path to a file that was not written.
    /// </summary>
    [Theory]
    [InlineData("""{ "StreakDailyReward": 70 """)]
    [InlineData("""[ 70 ]""")]
    [InlineData(null)]
    public void A_broken_or_missing_document_leaves_the_defaults_and_says_so(string? json)
    {
        using var scope = new GameTestScope();
        StartAndFetch(scope, json == null ? Path.Combine(_folder, "absent.json") : Document(json));

        LoadMenu(scope);

        Assert.Equal((50, 300, 100, 100),
            (GameState.streakDailyReward, GameState.streakWeeklyReward, GameState.endlessRewardPercent, GameState.trickOrTreatRewardPercent));
        // Whatever the cause, there is one warning and the settings count as unavailable, so
        // readers can tell a failed fetch from a document that merely lacks a key.
        Assert.Single(scope.Lines(LogLevel.Warning), l => l.StartsWith("Remote configuration could not be fetched", StringComparison.Ordinal));
        Assert.False(RemoteSettingsProvider.Instance!.SettingsAvailable);
    }

    [Fact]
    public void Without_a_document_the_service_is_ready_and_the_defaults_stay()
    {
        using var scope = new GameTestScope();
        // Having no source is a normal setup and not a failure: the service becomes ready, the log
        // mentions it at Info level, and nothing at Warning or above may appear.
        StartAndFetch(scope, source: null);

        LoadMenu(scope);

        Assert.True(AnalyticsInit.IsServiceReady);
        Assert.True(GameState.remoteConfigReady);
        Assert.Equal(50, GameState.streakDailyReward);
        Assert.Contains(scope.Lines(LogLevel.Info), l => l.Contains("no document configured", StringComparison.Ordinal));
        Assert.DoesNotContain(scope.LogLines.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_failed_dependency_check_is_logged_and_nothing_is_applied()
    {
        using var scope = new GameTestScope();
        // The document is valid and would give 70, so a reward that stays at 50 must be due to the
        // failed check.
        var service = new FixedDependencyService(DependencyStatus.Unavailable, Document("""{ "StreakDailyReward": 70 }"""));
        StartAndFetch(scope, service, () => service.Answered);
        scope.Host.Frame();
        // This also requires the task to exist: the fetch starts and ends even though the check
        // failed, but its result is not applied.
        AssertFinished(service.FetchTask);

        LoadMenu(scope);

        Assert.False(GameState.remoteConfigReady);
        Assert.False(AnalyticsInit.IsServiceReady);
        Assert.Equal(50, GameState.streakDailyReward);
        Assert.Contains(scope.Lines(LogLevel.Error), l => l.Contains("dependency status Unavailable", StringComparison.Ordinal));
        // The service did not become ready, so a level start is dropped.
        CustomEvents.LogLevelStart(Level.Mansion, Enemy.Rozuvi, Mode.STANDARD, Difficulty.Normal, false);
        Assert.Empty(scope.Events.Named(E.LevelStart));
    }

    [Fact]
    public void An_answer_from_another_thread_is_taken_up_on_the_game_thread()
    {
        using var scope = new GameTestScope();
        var service = new FixedDependencyService(DependencyStatus.Available, Document("""{ "GameplayRewardsEndless": 120 }"""));
        // Waits for the answer and not for the fetch. The callback ran on a pool thread, and the
        // frame at the end of StartAndFetch is where the game takes it up.
        StartAndFetch(scope, service, () => service.Answered);
        Assert.True(GameState.remoteConfigReady);
        // The fetch is a second piece of background work. Without this wait "Menu" could load
        // while it was still pending, and the 120 would not be applied.
        AssertFinished(service.FetchTask);

        LoadMenu(scope);

        Assert.Equal(120, GameState.endlessRewardPercent);
    }

    [Fact]
    public void A_fetch_still_running_when_the_scene_is_created_changes_nothing()
    {
        using var scope = new GameTestScope();
        // This server accepts the request but gives no answer, so the fetch stays pending until
        // the service's own limit of 1 s runs out.
        using var server = new RemoteDocumentServer("", answer: false);
        var service = new RemoteConfigService(server.Address, TimeSpan.FromSeconds(1));
        // The null task skips the wait, so "Menu" loads during the fetch. The Pending check below
        // holds as long as both scene loads take less than that second.
        StartAndFetch(scope, service, () => null);

        LoadMenu(scope);

        Assert.Equal(RemoteFetchStatus.Pending, service.LastFetchStatus);
        Assert.Equal(50, GameState.streakDailyReward);
        // The timeout ends the task normally and is recorded in LastFetch. A task that ended with
        // an exception would throw from the wait.
        AssertFinished(service.FetchTask);
        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.Contains("no answer within 1 s", service.LastFetch!.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both rows serve the same valid document, so with 404 it is the status alone that keeps the
    /// 70 or any other value out: the reward stays at 50 and no settings are available.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(404, false)]
    public void A_document_is_fetched_over_http(int status, bool applied)
    {
        using var scope = new GameTestScope();
        using var server = new RemoteDocumentServer("""{ "StreakDailyReward": 65, "FirstTimePlayingDifficulty": "Easy" }""", status);
        StartAndFetch(scope, server.Address);

        LoadMenu(scope);

        Assert.Equal(applied ? 65 : 50, GameState.streakDailyReward);
        Assert.Equal(applied, RemoteSettingsProvider.Instance!.SettingsAvailable);
    }

    /// <summary>
    /// Also the opening of the endless body. The padded document adds x characters and then a
    /// closing quote and brace, which are the 2 taken off its length. All characters are ASCII and
    /// the file is written as UTF-8 without a byte order mark, so characters and bytes are equal in
    /// number.
    /// </summary>
    private const string DocumentStart = "{ \"StreakDailyReward\": 70, \"pad\": \"";

    /// <summary>A valid document of exactly <paramref name="bytes"/> bytes.</summary>
    private static string PaddedDocument(int bytes) => DocumentStart + new string('x', bytes - DocumentStart.Length - 2) + "\"}";

    [Theory]
    [InlineData("file")]      // a document just over the limit
    [InlineData("endless")]   // a server whose body never ends
    public void A_document_over_64_KB_is_refused_with_one_warning(string kind)
    {
        using var scope = new GameTestScope();
        // A using declaration accepts null, so the "file" row runs without a server and there is
        // nothing to dispose of.
        using var server = kind == "endless" ? new RemoteDocumentServer(DocumentStart, endless: true) : null;
        var source = server?.Address ?? Document(PaddedDocument(RemoteConfigService.MaxDocumentBytes + 1));
        // The limit of 30 s is longer than the 10 s that the test waits, so the endless body has
        // to be stopped by its size. A fetch that only ended by timeout would fail the wait.
        var service = new RemoteConfigService(source, TimeSpan.FromSeconds(30));
        StartAndFetch(scope, service, () => service.FetchTask);

        LoadMenu(scope);

        Assert.Equal("the document is larger than 64 KB and was refused", service.LastFetch!.Error);
        Assert.Equal(50, GameState.streakDailyReward);
        Assert.Contains("larger than 64 KB", Assert.Single(scope.Lines(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_document_of_exactly_64_KB_is_read()
    {
        using var scope = new GameTestScope();
        var document = Document(PaddedDocument(RemoteConfigService.MaxDocumentBytes));
        // Confirms that the helper really hits the limit. The limit is inclusive: exactly
        // MaxDocumentBytes is read, and one byte more is refused.
        Assert.Equal(RemoteConfigService.MaxDocumentBytes, new FileInfo(document).Length);
        StartAndFetch(scope, document);

        LoadMenu(scope);

        Assert.Equal(70, GameState.streakDailyReward);
    }

    /// <summary>
    /// The setting counts only for a new player; otherwise nothing is reported. Names must match in
    /// case, so "hard" is an error, and "3" is refused too, although enum parsing in .NET accepts
    /// numbers as text. A null row has no document at all and is reported as unavailable, not as an
    /// error. Each refused or missing value gives Normal.
    /// </summary>
    [Theory]
    [InlineData(true, "Hard", Difficulty.Hard, null, "REMOTE SETTINGS - ok: Hard")]
    [InlineData(false, "Hard", Difficulty.Normal, null, null)]
    [InlineData(true, "hard", Difficulty.Normal, E.RemoteSettingError, "REMOTE SETTINGS - error: hard")]
    [InlineData(true, "3", Difficulty.Normal, E.RemoteSettingError, "REMOTE SETTINGS - error: 3")]
    [InlineData(true, null, Difficulty.Normal, E.RemoteSettingUnavailable, "REMOTE SETTINGS - unavailable: FirstTimePlayingDifficulty")]
    public void A_new_players_first_difficulty_comes_from_the_remote_setting(
        bool firstTime, string? served, Difficulty expected, string? reportedEvent, string? logLine)
    {
        using var scope = new GameTestScope();
        StartAndFetch(scope, served == null ? null : Document($$"""{ "FirstTimePlayingDifficulty": "{{served}}" }"""));
        // The component waits in this scene and has done its work once "Intro" is loaded. The
        // first-time flag is set in between, so it must be read no earlier than that change of
        // scene.
        scope.Load("GDPRconsent", s => s.CreateObject("difficulty").AddComponent<SetInitialDifficultyFromRemoteSettings>());
        GameState.firstTimePlaying = firstTime;

        scope.Load("Intro");

        Assert.Equal(expected, GameState.currentDifficulty);
        var settingEvents = scope.Events.All.Where(e => e.Name.StartsWith("RemoteSetting", StringComparison.Ordinal)).ToList();
        if (reportedEvent == null) Assert.Empty(settingEvents);
        else Assert.Equal("FirstTimePlayingDifficulty", Assert.Single(settingEvents, e => e.Name == reportedEvent)[P.SettingName]);
        if (logLine == null) Assert.DoesNotContain(scope.LogLines.Lines, l => l.Message.StartsWith("REMOTE SETTINGS", StringComparison.Ordinal));
        else Assert.Contains(scope.LogLines.Lines, l => l.Message == logLine);
    }

    [Fact]
    public void A_document_without_the_difficulty_setting_gives_normal()
    {
        // The document was fetched but lacks this key. That still counts as available and gives
        // the default "Normal", unlike the case without a document.
        using var scope = new GameTestScope();
        StartAndFetch(scope, Document("""{ "StreakDailyReward": 60 }"""));

        Assert.True(RemoteSettingsProvider.Instance!.SettingsAvailable);
        Assert.Equal("Normal", RemoteSettingsProvider.Instance.FirstTimePlayingDifficulty);
    }

    [Fact]
    public void The_services_survive_scene_changes_and_a_second_copy_removes_itself()
    {
        using var scope = new GameTestScope();
        StartAndFetch(scope, source: null);
        var analytics = AnalyticsInit.Instance;
        var settings = RemoteSettingsProvider.Instance;

        // Loads "Init" a second time with fresh copies of both components, as happens when the
        // game returns to its first scene. The first pair must remain the current instances.
        scope.Load("Init", s =>
        {
            var go = s.CreateObject("services again");
            go.AddComponent<AnalyticsInit>();
            go.AddComponent<RemoteSettingsProvider>();
        });
        // Gives the copies a frame in which to remove themselves before the components are
        // counted.
        scope.Host.Frame();

        Assert.Same(analytics, AnalyticsInit.Instance);
        Assert.Same(settings, RemoteSettingsProvider.Instance);
        Assert.Single(scope.Runtime.FindObjectsOfType<AnalyticsInit>());
        Assert.Single(scope.Runtime.FindObjectsOfType<RemoteSettingsProvider>());
    }

    [Fact]
    public void Readers_fall_back_to_the_defaults_for_keys_the_document_lacks()
    {
        using var scope = new GameTestScope();
        // The daily reward is present but empty, and the other keys are missing. Both cases must
        // give the default, as text or as an integer depending on the reader.
        StartAndFetch(scope, Document("""{ "StreakDailyReward": "" }"""));
        // Activates the fetched values directly, without the "Menu" scene, because the readers are
        // tested here and not the GameState fields.
        RemoteConfigService.Current.ActivateFetched();

        Assert.Equal(50, RemoteConfigDefaults.GetDefault(RemoteConfigDefaults.StreakDailyReward));
        Assert.Equal("50", RemoteConfigDefaults.GetStringOrDefault(RemoteConfigDefaults.StreakDailyReward));
        Assert.Equal("100", RemoteConfigDefaults.GetStringOrDefault(RemoteConfigDefaults.GameplayRewardsEndless));
        Assert.Equal(100, RemoteConfigDefaults.GetIntOrDefault(RemoteConfigDefaults.GameplayRewardsTrickOrTreat));
    }
}
