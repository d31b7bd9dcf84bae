/*
 * Drives the level chooser, the difficulty picker and the way from the menu into a level. Each
 * test opens a MenuScope, which launches the game on the menu, then sets static GameState values,
 * turns selector pages and clicks. Results are read back from GameState, the recorded analytics
 * events and the history of scenes. State is set after the scope is created but before the chooser
 * opens, because opening is when the chooser reads it.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.menu;

public class ChooserTests
{
    [Fact]
    public void Opening_the_chooser_keeps_the_last_choice_and_puts_the_difficulty_back_to_normal()
    {
        using var menu = new MenuScope();
        GameState.currentLevel = Level.School;
        GameState.currentMode = Mode.PIXEL;
        GameState.currentEnemy = Enemy.Double;
        GameState.currentDifficulty = Difficulty.Nightmare;
        menu.Windows.ShowChooseLevel();
        menu.Host.Frames(70); // the selectors' one-second scroll

        var chooser = menu.Chooser;
        Assert.True(menu.IsOpen(menu.Windows.chooseLevelWindow));
        // The pages stand for School, Pixel, Double and Normal. Nightmare would be page 4, so the
        // last 2 shows that the selector was reset along with the stored difficulty.
        Assert.Equal((2, 3, 4, 2), (chooser.levelSelect!.CurrentPage, chooser.modeSelect!.CurrentPage, chooser.enemySelect!.CurrentPage, chooser.difficultyScroll!.CurrentPage));
        Assert.Equal((Level.School, Mode.PIXEL, Enemy.Double, Difficulty.Normal), (GameState.currentLevel, GameState.currentMode, GameState.currentEnemy, GameState.currentDifficulty));
        Assert.False(chooser.difficultySelect!.ActiveSelf); // no difficulty outside the standard mode
        Assert.Single(menu.Events.Named(AnalyticsEventNames.MenuPlay));
    }

    [Fact]
    public void Sandbox_plays_only_the_standard_mode_whatever_was_picked_before()
    {
        using var menu = new MenuScope();
        GameState.currentMode = Mode.ENDLESS; // the mode in force, chosen by a preset: never picked in the chooser
        menu.Windows.ShowChooseLevel();
        var chooser = menu.Chooser;
        // The page is looked up in the chooser's own enemy list, so the test survives a reordering
        // of that list.
        chooser.enemySelect!.GoToPage(Array.IndexOf(ChooseLevelManager.Enemies, Enemy.Sandbox));
        Assert.False(chooser.playButton!.Interactable);
        Assert.True(chooser.lockedNote!.GameObject.ActiveSelf);
        // Both ways in are tried, the disabled button and a direct call to Play. The frame after
        // them lets a wrongly requested scene change show up in the history.
        chooser.playButton.Click();
        chooser.Play();
        menu.Host.Frame();
        Assert.DoesNotContain(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);

        // The lock depends on the pair, so it is checked again whenever either selector moves:
        // Sandbox with page 0 is open, Sandbox with page 2 is locked, and the first enemy with
        // page 2 is open again.
        chooser.modeSelect!.GoToPage(0);
        Assert.True(chooser.playButton.Interactable);
        Assert.False(chooser.lockedNote.GameObject.ActiveSelf);
        chooser.modeSelect.GoToPage(2);
        Assert.False(chooser.playButton.Interactable);
        chooser.enemySelect.GoToPage(0);
        Assert.True(chooser.playButton.Interactable);
    }

    [Fact]
    public void Modes_without_difficulty_hide_the_selector_and_keep_the_difficulty()
    {
        using var menu = new MenuScope();
        GameState.currentMode = Mode.STANDARD;
        menu.Windows.ShowChooseLevel();
        var chooser = menu.Chooser;
        // Set after opening, since opening resets the difficulty to Normal. The enum value serves
        // as the page index.
        chooser.difficultyScroll!.GoToPage((int)Difficulty.Hard);
        foreach (var page in new[] { 1, 2, 3 })
        {
            chooser.modeSelect!.GoToPage(page);
            Assert.False(chooser.difficultySelect!.ActiveSelf);
            Assert.Equal(Difficulty.Hard, GameState.currentDifficulty);
        }
        chooser.modeSelect!.GoToPage(0);
        Assert.True(chooser.difficultySelect!.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, Difficulty.Normal)]
    [InlineData(0, Difficulty.Casual)]
    [InlineData(4, Difficulty.Nightmare)]
    [InlineData(5, Difficulty.Normal)]
    public void SetDifficulty_ignores_indices_outside_the_five(int index, Difficulty expected)
    {
        using var menu = new MenuScope();
        // Normal is the starting value, so for -1 and 5 the expected Normal means that nothing
        // changed. Valid indices run from 0 to 4.
        GameState.currentDifficulty = Difficulty.Normal;
        menu.Chooser.SetDifficulty(index);
        Assert.Equal(expected, GameState.currentDifficulty);
    }

    [Theory]
    [InlineData(3, Difficulty.Hard)]
    [InlineData(7, Difficulty.Normal)] // a choice outside the list becomes Normal
    public void The_difficulty_picker_sets_sends_and_posts(int choice, Difficulty expected)
    {
        using var menu = new MenuScope();
        int posted = 0;
        menu.Runtime.Bus.AddObserver(Messages.DIFFICULTY_CHANGED, () => posted++);
        menu.Windows.ShowOptions();
        menu.Host.Frame();
        var picker = menu.Game.Find<SetDifficulty>();
        // The picker must open on the difficulty in force, before anything is chosen.
        Assert.Equal((int)GameState.currentDifficulty, picker.dropdown!.CurrentPage);
        picker.ChangeDifficulty(choice);
        Assert.Equal(expected, GameState.currentDifficulty);
        // One change gives exactly one message and one event, and the event carries the corrected
        // name: choice 7 is reported as Normal.
        Assert.Equal(1, posted);
        Assert.Equal(expected.ToString(), menu.Events.Single(AnalyticsEventNames.DifficultyChanged)[AnalyticsParameterNames.Name]);
    }

    /// <summary>The level events say whether the run was put together by hand.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Expert_mode_is_one_from_the_chooser_and_zero_from_a_preset(bool fromChooser)
    {
        using var menu = new MenuScope();
        if (fromChooser)
        {
            GameState.currentEnemy = Enemy.Sandbox;
            GameState.currentMode = Mode.STANDARD;
            menu.Windows.ShowChooseLevel();
            menu.Chooser.playButton!.Click();
        }
        else
        {
            menu.Presets.scroll!.GoToPage(0);
            menu.Entry(StoreItems.ROZUVI_MANSION).playButton!.Click();
        }
        // Lets the loading scene go on without a key press; otherwise the run would wait there and
        // never reach the level.
        LoadingScene.autoContinue = true;
        menu.Game.RunUntilScene(fromChooser ? "Mansion" : MyScenes.INTRO, 10);
        if (!fromChooser)
        {
            // A preset leads to the intro first, so the test loads the loading scene itself to go
            // on from there. The chooser's run reaches the mansion without that step.
            menu.Runtime.Scenes.Load(MyScenes.LOADING);
            menu.Game.RunUntilScene("Mansion", 10);
        }
        menu.Host.Frames(3);
        Assert.Equal(fromChooser ? 1 : 0, menu.Events.Single(AnalyticsEventNames.LevelStart)[AnalyticsParameterNames.ExpertMode]);
    }

    [Fact]
    public void A_level_whose_file_is_missing_is_explained_in_the_menu_it_was_chosen_from()
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-levels");
        try
        {
            using var menu = new MenuScope(setUp: () => { });
            // Points the level scenes at an empty folder, so the mansion is known by name but has
            // no file to load.
            GameScenes.RegisterLevels(menu.Runtime.Scenes, dir.FullName, GameLevelKinds.Create());
            GameState.currentEnemy = Enemy.Sandbox;
            menu.Windows.ShowChooseLevel();
            menu.Chooser.playButton!.Click();
            LoadingScene.autoContinue = true;
            // The menu enters the history once at launch and again when the failed load returns to
            // it, so a count of two means the player is back.
            Assert.True(menu.Host.RunUntil(() => menu.Game.History.Count(s => s == MyScenes.MENU) == 2, 20), $"still in {menu.Game.ActiveScene}");
            menu.Host.Run(1f);
            // The explanation is the second line of the message box; the first is not checked.
            Assert.Equal("Mansion.level: the level file is missing", menu.Game.Find<MessageBox>().messageLabel!.Text.Split('\n')[1]);
        }
        finally
        {
            // The menu is disposed when the try block ends, so the folder is deleted after the
            // game has shut down.
            dir.Delete(recursive: true);
        }
    }
}
