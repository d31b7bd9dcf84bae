using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A candle the player may blow out; its flame comes back on its own 3.5 s later, and it can be blown again half a second after that.</summary>
public sealed class Candle : Interactable
{
    public GameObject? fire;
    public bool isBlown;

    public override string PromptTerm => "PromptBlowOut";

    public override void Clicked()
    {
        if (!isBlown)
        {
            isBlown = true;
            fire?.SetActive(false);
            Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "candleBreath");
            StartRoutine(Relight());
        }
        InteractionEnd();
    }

    private IEnumerator Relight()
    {
        yield return Wait.Seconds(3.5f);
        fire?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        isBlown = false;
    }
}
