namespace Gloomhall.Game;

/// <summary>A telephone's receiver: the first tap answers the ringing phone, the next hangs up.</summary>
public sealed class Call : Interactable
{
    public Phone? phone;
    public bool firstTime = true;

    public override string PromptTerm => firstTime ? "PromptAnswer" : "PromptHangUp";

    public override void Clicked()
    {
        if (firstTime)
        {
            phone?.Call();
            firstTime = false;
        }
        else
        {
            phone?.FinishCall();
        }
        InteractionEnd();
    }
}
