using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One line of advice on the result screen, chosen from how the run went: a run without a bag is
/// told to take bags, a run without an eye to use one, and a run that did both gets one of the
/// general tips.
/// </summary>
public sealed class TipsManager : Component
{
    public const int FewBags = 4;

    private static readonly string[] GeneralTips = ["TIP-1-Use-map", "TIP-2-Difficulty", "TIP-3-Store", "SandboxTip"];

    public UiLabel? tipLabel;

    public static TipsManager Attach(UiCanvas canvas, UiLayout layout)
    {
        var tips = canvas.GameObject.AddComponent<TipsManager>();
        tips.tipLabel = Ui.Label(canvas, "Tip", "", layout, 22);
        tips.tipLabel.Color = Ui.Dim;
        return tips;
    }

    /// <summary>The term of the run's tip.</summary>
    public static string TipTerm(int bagsCollected, bool eyeUsed, Random random)
    {
        if (bagsCollected == 0) return "TIP-4-MoneyBags";
        if (!eyeUsed) return "TIP-5-EyeRunes";
        return bagsCollected < FewBags ? "SandboxTip" : GeneralTips[random.Next(GeneralTips.Length)];
    }

    protected override void Start()
    {
        if (tipLabel == null) return;
        var term = TipTerm(GameState.bagsCollected, GameState.eyeUsed, GameRandom.Stream(nameof(TipsManager)));
        tipLabel.Text = Localization.Get("Tip") + " " + Localization.Get(term);
    }
}
