using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The sitting pumpkin, tapped: each catch raises the run's coin multiplier by one and sends the pumpkin off again.</summary>
public sealed class RunningPumpkinPickup : Interactable
{
    public int multiplier = 1;
    public StringBuilder sb = new();

    public override string PromptTerm => "PromptCatch";

    public override void Clicked()
    {
        multiplier++;
        sb.Clear().Append(Localization.Get("WinCoinMultiplier")).Append(": x").Append(multiplier);
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, sb.ToString());
        Runtime.Bus.Post(Messages.PUMPKIN_PICKED_UP);
        GameState.pumpkinMultiplier = multiplier;
        InteractionEnd();
    }
}
