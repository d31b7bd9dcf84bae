using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"Init": shows the title for a moment, then opens the start-up decision scene.</summary>
public sealed class LoadNextScene : Component
{
    public const float Delay = 3f;

    public Routine? routine;

    protected override void Start() => routine = StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(Delay);
        Runtime.Scenes.Load(MyScenes.GDPR_CONSENT);
    }
}
