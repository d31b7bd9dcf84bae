namespace Gloomhall.Game;

/// <summary>The stored flag of each tutorial step: false until the step is done, then true for good.</summary>
public static class TutorialSteps
{
    public static string Key(TutorialStep step) => step switch
    {
        TutorialStep.Movement => PlayerPrefsKeys.MOVEMENT_TUTORIAL_COMPLETED,
        TutorialStep.Eye => PlayerPrefsKeys.EYE_TUTORIAL_COMPLETED,
        TutorialStep.Map => PlayerPrefsKeys.MAP_TUTORIAL_COMPLETED,
        TutorialStep.Journal => PlayerPrefsKeys.JOURNAL_TUTORIAL_COMPLETED,
        TutorialStep.MoneyBag => PlayerPrefsKeys.MONEY_BAG_TUTORIAL_COMPLETED,
        TutorialStep.Cupboard => PlayerPrefsKeys.CUPBOARD_TUTORIAL_COMPLETED,
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, null),
    };

    public static bool IsCompleted(TutorialStep step) => PlayerPrefz.GetBool(Key(step), false);

    public static void Complete(TutorialStep step) => PlayerPrefz.SetBool(Key(step), true);

    /// <summary>True when the run teaches <paramref name="step"/>: a Mansion run on which the step is not done yet.</summary>
    public static bool IsPending(TutorialStep step) => TutorialManager.ShouldPlayTutorial() && !IsCompleted(step);
}
