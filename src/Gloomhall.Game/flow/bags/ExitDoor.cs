using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The usable exit: ends the run as a win once enough bags are found, otherwise says what is missing.</summary>
public sealed class ExitDoor : Interactable
{
    public const string OpenPromptTerm = "PromptOpen";

    public override string PromptTerm => OpenPromptTerm;

    public override void Clicked()
    {
        InteractionEnd();
        if (GameState.currentMode == Mode.ENDLESS)
        {
            Feedback("ExitDoorEndless");
            return;
        }
        var manager = MoneyBagsManager.Instance;
        if (manager != null && manager.CanEscape())
        {
            RunEnd.Exit(Runtime);
            return;
        }
        Feedback(GameState.currentMode == Mode.HALLOWEEN ? "QuitConditionHalloween" : "QuitCondition");
    }

    private void Feedback(string term) => Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(term));
}
