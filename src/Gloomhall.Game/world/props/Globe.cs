using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The library's globe: a tap sets its ball spinning round once.</summary>
public sealed class Globe : Interactable
{
    public const float SpinSeconds = 2.5f;

    /// <summary>The ball that turns in its stand.</summary>
    public Transform? ball;
    public JournalEntryId journalEntry = JournalEntryId.GLOBE;

    public override string PromptTerm => "PromptSpin";

    public override void Clicked()
    {
        if (ball != null)
        {
            Runtime.Tweens.KillTweensOf(ball);
            Runtime.Tweens.RotateLocalYawBy(ball, 360f, SpinSeconds, Ease.OutQuad).SetOwner(GameObject);
        }
        Journal.Entry(journalEntry).UnlockWithFeedback();
        InteractionEnd();
    }
}
