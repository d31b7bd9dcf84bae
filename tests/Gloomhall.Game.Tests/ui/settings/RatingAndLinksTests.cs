/*
 * Tests when the rating prompt appears, what its answers store, and which pages the game opens.
 * Time and process starts are replaced through static hooks, RateMe.clock and LinkOpener.launcher,
 * so a test can move the clock and read back what would have been started. Preferences sit in a
 * memory store that the test keeps hold of, to look at the saved values. The usual path is to show
 * the prompt, step two frames, answer, step two more, and then check the scene, the store or the
 * launcher.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Settings;

/// <summary>The rating prompt's "later" day, the links that only ever open the game's own pages, and the version label.</summary>
public sealed class RatingAndLinksTests
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the record starts empty every
    /// time.
    /// </summary>
    private readonly RecordingLauncher _launcher = new();

    public RatingAndLinksTests() => Localization.LoadDefault();

    /// <summary>
    /// Returns the host without launching it, with both hooks already set. The clock is a function,
    /// so a test that passes a lambda over a local variable moves time by assigning to that
    /// variable.
    /// </summary>
    private GameHost Host(MemoryPreferenceStore prefs, Func<DateTimeOffset> now)
    {
        var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU), prefs);
        RateMe.clock = now;
        LinkOpener.launcher = _launcher;
        return game;
    }

    /// <summary>
    /// The comparison is strict: 86400 seconds after "later" the prompt is still hidden, and one
    /// second more brings it back.
    /// </summary>
    [Theory]
    // seconds after "later" at noon, and whether the prompt comes back
    [InlineData(0, false)]
    [InlineData(23 * 3600 + 59 * 60, false)]
    [InlineData(86400, false)]       // exactly a day is not yet after the day
    [InlineData(86401, true)]
    [InlineData(400 * 86400, true)]
    public void Later_hides_the_prompt_for_a_day(long after, bool asks)
    {
        var prefs = new MemoryPreferenceStore();
        var now = Noon;
        using var game = Host(prefs, () => now).Launch();
        Assert.True(RateMe.WouldAsk()); // a new installation asks on its first win
        RateMe.Show();
        game.Host.Frames(2);
        game.Find<RateMe>().Later();
        game.Host.Frames(2);
        Assert.False(game.Runtime.Scenes.IsLoaded(RateMe.SceneName));
        now = Noon.AddSeconds(after);
        Assert.Equal(asks, RateMe.WouldAsk());
        // Show makes the same check itself: called too early, it loads no scene.
        RateMe.Show();
        game.Host.Frames(2);
        Assert.Equal(asks, game.Runtime.Scenes.IsLoaded(RateMe.SceneName));
    }

    [Fact]
    public void Later_past_2038_is_kept_whole_and_an_older_stored_number_is_still_read()
    {
        var prefs = new MemoryPreferenceStore();
        var late = new DateTimeOffset(2040, 6, 1, 12, 0, 0, TimeSpan.Zero);
        var now = late;
        using var game = Host(prefs, () => now).Launch();
        RateMe.Show();
        game.Host.Frames(2);
        game.Host.Input.Tap(Key.Escape); // the back key is "later"
        game.Host.Frames(2);
        // Stored as text in the invariant culture, because the number of seconds no longer fits an
        // int, as the next assert confirms.
        Assert.Equal(late.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), prefs.GetString(PlayerPrefsKeys.LAST_TIME_RATE_ME_ASKED));
        Assert.True(late.ToUnixTimeSeconds() > int.MaxValue);
        now = late.AddHours(23);
        Assert.False(RateMe.WouldAsk());
        now = late.AddHours(25);
        Assert.True(RateMe.WouldAsk());

        // Puts the older int form in place of the text. An unread value would look like a new
        // installation, which does ask, so the false an hour later proves that the number was
        // read.
        prefs.DeleteKey(PlayerPrefsKeys.LAST_TIME_RATE_ME_ASKED);
        prefs.SetInt(PlayerPrefsKeys.LAST_TIME_RATE_ME_ASKED, (int)Noon.ToUnixTimeSeconds());
        now = Noon.AddHours(1);
        Assert.False(RateMe.WouldAsk());
    }

    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Disagree", false)]
    public void Rating_or_declining_never_asks_again_and_only_rating_opens_the_game_page(string answer, bool opens)
    {
        var prefs = new MemoryPreferenceStore();
        using var game = Host(prefs, () => Noon).Launch();
        RateMe.Show();
        game.Host.Frames(2);
        game.Button(answer).Click();
        game.Host.Frames(2);
        Assert.False(game.Runtime.Scenes.IsLoaded(RateMe.SceneName));
        // The fallback is 1, so a 0 can only come from the answer having been written.
        Assert.Equal(0, prefs.GetInt(PlayerPrefsKeys.SHOULD_ASK_RATE_ME, 1));
        RateMe.clock = () => Noon.AddYears(3);
        Assert.False(RateMe.WouldAsk());
        // Comparing the whole list also checks the count: one start after agreeing, none after
        // declining. An address split into several arguments would show up with the separator in
        // it.
        Assert.Equal(opens ? ["xdg-open " + UrlStrings.StorePage] : [], _launcher.Started.Select(s => s.Program + " " + string.Join(" | ", s.Arguments)));
    }

    [Fact]
    public void The_win_screen_asks_for_a_rating_when_the_app_offers_it()
    {
        var prefs = new MemoryPreferenceStore();
        // Not launched here: the win scene is loaded directly, after the rating hook has been set.
        using var game = Host(prefs, () => Noon);
        Score.offerRating = RateMe.Show;
        game.Runtime.Scenes.Load(MyScenes.WIN);
        game.Host.Frames(3);
        Assert.True(game.Runtime.Scenes.IsLoaded(RateMe.SceneName));
        Assert.Same(game.Button("Agree"), game.Runtime.Ui.Focused);
    }

    /// <summary>
    /// An address must match one of the game's own exactly. A change of case, a leading space or
    /// anything added to the end is refused, and so are empty and null, which return false and
    /// start nothing.
    /// </summary>
    [Theory]
    [InlineData(UrlStrings.PrivacyPolicy, true)]
    [InlineData(UrlStrings.StorePage, true)]
    [InlineData(UrlStrings.FacebookPage, true)]
    [InlineData(UrlStrings.VkPage, true)]
    [InlineData("https://gloomhall.example/privacy?next=https://elsewhere.example", false)]
    [InlineData("HTTPS://GLOOMHALL.EXAMPLE/PRIVACY", false)]
    [InlineData(" https://gloomhall.example/privacy", false)]
    [InlineData("https://gloomhall.example/privacy; rm -rf ~", false)]
    [InlineData("--help", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://elsewhere.example/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_link_opener_opens_the_games_own_addresses_only_and_as_one_argument(string? address, bool opened)
    {
        var launcher = new RecordingLauncher();
        LinkOpener.launcher = launcher;
        // The launcher is static, so the finally block puts the system one back for whatever runs
        // next.
        try
        {
            Assert.Equal(opened, LinkOpener.Open(address));
            Assert.Equal(opened ? [LinkOpener.Opener + " " + address] : [], launcher.Started.Select(s => s.Program + " " + string.Join(" | ", s.Arguments)));
        }
        finally { LinkOpener.launcher = new SystemProcessLauncher(); }
    }

    [Fact]
    public void The_about_page_shows_the_version_and_its_buttons_open_the_fixed_pages()
    {
        using var game = Host(new MemoryPreferenceStore(), () => Noon).Launch();
        OptionsScreen.Open(game.Runtime);
        game.Host.Frames(2);
        // Pages are chosen by index, and 4 is the one with the version label and the link buttons.
        game.Find<OptionsScreen>().ShowPage(4);
        game.Host.Frame();
        Assert.Equal(Localization.Format("VersionLabel", ApplicationInfo.Version), game.Runtime.Find("Version")!.GetComponent<UiLabel>()!.Text);
        Assert.Null(game.Runtime.Find("VkPage")); // only in Russian
        game.Button("PrivacyPolicy").Click();
        game.Button("GamePage").Click();
        game.Button("FacebookPage").Click();
        // Single throws unless a start had exactly one argument, and the list must follow the
        // order of the clicks.
        Assert.Equal([UrlStrings.PrivacyPolicy, UrlStrings.StorePage, UrlStrings.FacebookPage], _launcher.Started.Select(s => s.Arguments.Single()));
    }
}
