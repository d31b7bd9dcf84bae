using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A printer that, tapped, whirs for five and a half seconds and pushes out a page; it prints once.</summary>
public sealed class Printer : Interactable
{
    public const float PrintSeconds = 5.5f;
    private const float PageSlide = 0.8f;

    public Collider? coll;
    public GameObject? page;

    /// <summary>Where the page comes to rest, out of the printer's front.</summary>
    public Vector3 pageOut;

    public override string PromptTerm => "PromptUse";

    public override void Clicked()
    {
        if (coll != null) coll.Enabled = false;
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "printer");
        InteractionEnd();
        StartRoutine(Print());
    }

    private IEnumerator Print()
    {
        yield return Wait.Seconds(PrintSeconds);
        if (page == null) yield break;
        page.SetActive(true);
        Runtime.Tweens.Move(page.Transform, Transform.TransformPoint(pageOut), PageSlide, Ease.OutQuad).SetOwner(GameObject);
    }
}
