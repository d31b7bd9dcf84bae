using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.menu;

public class PresetTests
{
    /// <summary>What each preset's play button must start, with its difficulty selector on Hard.</summary>
    public static TheoryData<StoreItems, Level, Enemy, Mode, Difficulty> Rows => new()
    {
        { StoreItems.ROZUVI_MANSION, Level.Mansion, Enemy.Rozuvi, Mode.STANDARD, Difficulty.Hard },
        { StoreItems.CHARLIE_HOSPITAL, Level.Hospital, Enemy.Charlie, Mode.STANDARD, Difficulty.Hard },
        { StoreItems.GOOD_BOY_SCHOOL, Level.School, Enemy.Dog, Mode.STANDARD, Difficulty.Hard },
        { StoreItems.TRICK_OR_TREAT, Level.Hospital, Enemy.Rozuvi, Mode.HALLOWEEN, Difficulty.Hard },
        { StoreItems.DOUBLE_TROUBLE, Level.School, Enemy.Double, Mode.STANDARD, Difficulty.Hard },
        { StoreItems.PIXEL, Level.Mansion, Enemy.Rozuvi, Mode.PIXEL, Difficulty.Hard },
        { StoreItems.ENDLESS, Level.Hospital, Enemy.Dog, Mode.ENDLESS, Difficulty.Normal }, // Normal whatever its selector says
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_preset_starts_its_own_run(StoreItems item, Level level, Enemy enemy, Mode mode, Difficulty difficulty)
    {
        int page = Preset.All.ToList().FindIndex(p => p.Item == item);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, (page + 1) % Preset.All.Count);
        using var menu = new MenuScope(prefs);
        GameState.expertMode = true;
        menu.Presets.scroll!.GoToPage(page);
        menu.Host.Frames(30);
        var entry = menu.Entry(item);
        entry.difficultySelect?.GoToPage((int)Difficulty.Hard);
        entry.playButton!.Click();

        Assert.Equal((level, enemy, mode, difficulty), (GameState.currentLevel, GameState.currentEnemy, GameState.currentMode, GameState.currentDifficulty));
        Assert.Equal(item, GameState.chosenStoreItem);
        Assert.False(GameState.expertMode);
        Assert.Equal(page, prefs.GetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, -1));
        menu.Host.Frame();
        Assert.Contains(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.35f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.65f)]
    [InlineData(4, 0.842f)]
    [InlineData(5, 1f)]
    [InlineData(9, 0f)] // a hand-edited value past Nightmare shows nothing rather than a made-up row
    public void Stars_fill_by_the_hardest_difficulty_won(int stored, float fill)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_PIXEL, stored);
        using var menu = new MenuScope(prefs);
        Assert.Equal(fill, menu.Entry(StoreItems.PIXEL).stars!.mask!.FillAmount, 3);
        Assert.Equal(0f, menu.Entry(StoreItems.ROZUVI_MANSION).stars!.mask!.FillAmount);
        Assert.Null(menu.Entry(StoreItems.ENDLESS).stars);
    }

    [Fact]
    public void The_list_opens_on_the_stored_page_shows_only_that_card_and_stores_each_turn()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, 5);
        using var menu = new MenuScope(prefs);
        Assert.Equal(5, menu.Presets.scroll!.CurrentPage);
        Assert.Equal([5], ShownCards(menu));
        var focused = menu.Runtime.Ui.Focused;
        Assert.Same(menu.Entry(StoreItems.PIXEL).playButton, focused);

        menu.Host.Input.Tap(Key.PageUp); // the page actions turn the list
        menu.Host.Frames(2);
        Assert.Equal(4, menu.Presets.scroll.CurrentPage);
        Assert.Equal(4, prefs.GetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, -1));
        menu.Host.Frames(40);
        Assert.Equal([4], ShownCards(menu));
        Assert.Same(menu.Entry(StoreItems.DOUBLE_TROUBLE).playButton, menu.Runtime.Ui.Focused); // the focus follows into the new card
    }

    [Fact]
    public void Only_the_preview_of_the_page_in_view_draws_and_presets_without_one_show_their_card()
    {
        using var menu = new MenuScope();
        var previews = menu.Game.Find<MonsterLevelPresentationManager>();
        Assert.Equal(0, previews.CurrentShot);
        Assert.Single(menu.Runtime.Rendering.Cameras, c => c.IsActiveAndEnabled);
        Assert.True(menu.Presets.previews[0]!.GameObject.ActiveSelf);
        Assert.False(menu.Presets.stillCards[0]!.ActiveSelf);

        menu.Presets.scroll!.GoToPage(1); // Charlie in the Hospital
        menu.Host.Frames(30);
        Assert.Equal(1, previews.CurrentShot);
        Assert.Single(menu.Runtime.Rendering.Cameras, c => c.IsActiveAndEnabled);
        Assert.False(menu.Presets.stillCards[1]!.ActiveSelf);

        menu.Presets.scroll.GoToPage(2); // Good Boy in the School's classroom
        menu.Host.Frames(30);
        Assert.Equal(2, previews.CurrentShot);
        Assert.Single(menu.Runtime.Rendering.Cameras, c => c.IsActiveAndEnabled);
        Assert.False(menu.Presets.stillCards[2]!.ActiveSelf);

        menu.Presets.scroll.GoToPage(4); // Rozuvi and Charlie together in the same classroom
        menu.Host.Frames(30);
        Assert.Equal(4, previews.CurrentShot);
        Assert.Single(menu.Runtime.Rendering.Cameras, c => c.IsActiveAndEnabled);
        Assert.NotNull(menu.Runtime.Find("PreviewCast 4")!.Transform.Find("Rozuvi"));
        Assert.NotNull(menu.Runtime.Find("PreviewCast 4")!.Transform.Find("Charlie"));

        menu.Presets.scroll.GoToPage(5);
        menu.Host.Frames(30);
        var camera = Assert.Single(menu.Runtime.Rendering.Cameras, c => c.IsActiveAndEnabled);
        Assert.Equal(FilterMode.Point, camera.TargetTexture!.Filter); // the pixelated preset draws into the small target
        Assert.Same(camera.TargetTexture, menu.Presets.previews[5]!.Texture);

        menu.Windows.ShowOptions(); // covered, the preview holds its picture
        menu.Host.Frame();
        Assert.False(camera.Enabled);
        menu.Windows.CloseAllWindows();
        menu.Host.Frame();
        Assert.True(camera.Enabled);
    }

    private static int[] ShownCards(MenuScope menu) =>
        menu.Presets.cards.Select((c, i) => (c, i)).Where(p => p.c.GameObject.ActiveSelf).Select(p => p.i).ToArray();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.9f, 0f)]   // the description holds
    [InlineData(2.4f, 0.5f)] // half way through the fade
    [InlineData(3f, 1f)]     // the names hold, four seconds in all
    [InlineData(6.7f, 1f)]
    [InlineData(7.2f, 0.5f)] // and fade back the same way
    [InlineData(8f, 0f)]
    [InlineData(11.5f, 0f)]  // the description's four seconds span the turn of the cycle
    public void The_lines_under_a_preview_cross_fade_forth_and_back(float seconds, float second)
    {
        Assert.Equal(second, AlternateDescriptionsOfMonsterLevelPreview.Curve(seconds), 2);
    }
}
