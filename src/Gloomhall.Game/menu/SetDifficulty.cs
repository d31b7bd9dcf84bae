using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A difficulty picker: each time it is shown it lists the five difficulties and selects the one in
/// force; a choice sets it, sends "Difficulty changed" and posts <see cref="Messages.DIFFICULTY_CHANGED"/>.
/// </summary>
public sealed class SetDifficulty : Component
{
    public PageSnap? dropdown;

    protected override void Awake()
    {
        if (dropdown != null) dropdown.OnPageChanged += ChangeDifficulty;
    }

    protected override void OnEnable()
    {
        if (dropdown == null) return;
        dropdown.Pages = MenuScene.DifficultyNames();
        int current = (int)GameState.currentDifficulty;
        dropdown.SetStartingPage(current is >= 0 and < 5 ? current : (int)Difficulty.Normal);
    }

    public void ChangeDifficulty(int choice)
    {
        var difficulty = choice is >= 0 and < 5 ? (Difficulty)choice : Difficulty.Normal;
        GameState.currentDifficulty = difficulty;
        CustomEvents.SendEvent(AnalyticsEventNames.DifficultyChanged, AnalyticsParameterNames.Name, difficulty.ToString());
        Runtime.Bus.Post(Messages.DIFFICULTY_CHANGED);
    }
}
