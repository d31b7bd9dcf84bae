using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The School's radio: a tap plays the children's song, the next tap silences it. The first tap leaves
/// the radio looking handled.
/// </summary>
public sealed class RadioPlayChildSong : Interactable
{
    public const string SoundGroup = "school";
    public const string SongVariation = "abc";

    /// <summary>How much darker the radio looks once it has been handled.</summary>
    private const float HandledShade = 0.75f;

    public bool isPlaying;
    public bool isFirstTime = true;
    public MeshRenderer? meshRenderer;

    public override string PromptTerm => isPlaying ? "PromptStop" : "PromptPlay";

    public override void Clicked()
    {
        if (isFirstTime)
        {
            isFirstTime = false;
            if (meshRenderer?.Material is { } m)
                meshRenderer.Material = new Material(m) { Name = m.Name + " handled", Color = (m.Color * HandledShade).WithAlpha(m.Color.A) };
        }
        if (isPlaying)
        {
            Runtime.Audio.StopSoundsFollowing(Transform);
            isPlaying = false;
        }
        else
        {
            Runtime.Audio.PlaySound3DAtTransform(SoundGroup, Transform, 1f, SongVariation);
            isPlaying = true;
        }
        InteractionEnd();
    }
}
