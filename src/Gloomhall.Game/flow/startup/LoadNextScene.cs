using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// "Init": shows the title for a moment, then opens the start-up decision scene. The remote
/// settings fetched meanwhile decide a new player's first difficulty as that scene closes, so when
/// the fetch has not ended by then the title stays until it has; the fetch always ends within its
/// own time limit, served or not.
/// </summary>
public sealed class LoadNextScene : Component
{
    public const float Delay = 3f;

    public Routine? routine;

    protected override void Start() => routine = StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(Delay);
        yield return Wait.Until(() => RemoteSettingsProvider.Instance is not { HasAnswer: false });
        Runtime.Scenes.Load(MyScenes.GDPR_CONSENT);
    }
}
