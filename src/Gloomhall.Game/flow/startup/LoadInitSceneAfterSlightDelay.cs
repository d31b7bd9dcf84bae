using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Launch scene: lets the window settle for three frames, then opens "Init".</summary>
public sealed class LoadInitSceneAfterSlightDelay : Component
{
    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        Runtime.Scenes.Load(MyScenes.INIT);
    }
}
