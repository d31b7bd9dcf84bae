using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"MenuLoader": loads the menu in the background and shows how far it got.</summary>
public sealed class LoadMenu : Component
{
    public UiLabel? label;
    public UiImage? image;
    public readonly LoadingProgress progress = new();

    protected override void Awake()
    {
        GameSession.LeaveRun();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var op = Runtime.Scenes.LoadAsync(MyScenes.MENU);
        while (!op.IsDone)
        {
            progress.Step(op.Progress, image, label);
            yield return Wait.NextFrame;
        }
    }
}
