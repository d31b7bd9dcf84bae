using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One preset of the menu's list: its difficulty selector (page p is difficulty p + 1 of the stars
/// scale), its star row, its preview and its play button, which writes the preset's run into the
/// game state and goes to the before-level scene.
/// </summary>
public sealed class StoreEntry : Component
{
    public StoreItems storeItem;
    public PageSnap? difficultySelect;
    public StarsForLevelCompletion? stars;
    public UiButton? playButton;

    public Preset? Preset => Game.Preset.Of(storeItem);

    public void ShowStars()
    {
        if (stars != null && Preset?.StarsKey is { } key) stars.ShowStored(key);
    }

    /// <summary>The difficulty the selector's page stands for.</summary>
    public Difficulty SelectedDifficulty => (Difficulty)(difficultySelect?.CurrentPage ?? (int)Difficulty.Normal);

    public void Play()
    {
        GameState.chosenStoreItem = storeItem;
        var preset = Preset;
        if (preset != null)
        {
            GameState.currentLevel = preset.Level;
            GameState.currentEnemy = preset.Enemy;
            GameState.currentMode = preset.Mode;
        }
        GameState.currentDifficulty = preset?.FixedDifficulty ?? SelectedDifficulty;
        GameState.expertMode = false;
        Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);
    }
}
