using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A carved jack-o'-lantern that cackles when tapped, once per five seconds. Outside the School it
/// wears its lit look from the start; in the School the first tap lights it.
/// </summary>
public sealed class JackO : Interactable
{
    public const string SoundGroup = "JackO";
    public const float ReplayBlockSeconds = 5f;

    public Material? materialAfterInteraction;
    public MeshRenderer? lanternRenderer;
    public bool isPlaying;

    public override string PromptTerm => "PromptKnock";

    protected override void Start()
    {
        if (GameState.currentLevel != Level.School) PutOnAfterMaterial();
    }

    public override void Clicked()
    {
        if (GameState.currentLevel == Level.School) PutOnAfterMaterial();
        if (!isPlaying)
        {
            Runtime.Audio.PlaySound3DAtTransform(SoundGroup, Transform);
            StartRoutine(BlockReplays());
        }
        InteractionEnd();
    }

    private IEnumerator BlockReplays()
    {
        isPlaying = true;
        yield return Wait.Seconds(ReplayBlockSeconds);
        isPlaying = false;
    }

    private void PutOnAfterMaterial()
    {
        if (materialAfterInteraction != null && lanternRenderer != null) lanternRenderer.Material = materialAfterInteraction;
    }
}
