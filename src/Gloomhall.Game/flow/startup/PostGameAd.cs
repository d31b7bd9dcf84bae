using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The transition scenes around a run: "PreGameAd" leads to the intro chat or the loading screen,
/// "PostGameAd" to the result screen or, after a quit, back to the menu.
/// </summary>
public sealed class PostGameAd : Component
{
    public UiImage? image;
    public UiLabel? label;
    public GameObject? loadingPanel;
    public UiLabel? pleaseWait;
    public UiButton? continueButton;
    public bool isLoading;
    public bool isPlayerBeforeTheLevel = true;
    public readonly LoadingProgress progress = new();

    protected override void Awake()
    {
        continueButton?.GameObject.SetActive(false);
        if (pleaseWait != null) pleaseWait.Text = Localization.Get("PleaseWait");
        AdClosedContinue();
    }

    public void AdClosedContinue()
    {
        if (isLoading) return;
        continueButton?.GameObject.SetActive(false);
        isLoading = true;
        if (pleaseWait != null) pleaseWait.Text = "0%";
        StartRoutine(Load(ChooseTarget()));
    }

    public string ChooseTarget()
    {
        if (isPlayerBeforeTheLevel) return MyScenes.HasStoryChat() ? MyScenes.INTRO : MyScenes.LOADING;
        if (GameState.escaped) return MyScenes.WIN;
        if (GameState.quitToMenu)
        {
            GameState.quitToMenu = false;
            return MyScenes.MENU_LOADER;
        }
        return MyScenes.GAME_OVER;
    }

    private IEnumerator Load(string target)
    {
        var op = Runtime.Scenes.LoadAsync(target);
        while (!op.IsDone)
        {
            progress.Step(op.Progress, image, pleaseWait);
            yield return Wait.NextFrame;
        }
    }
}
