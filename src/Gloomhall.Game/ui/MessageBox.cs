using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A modal message with one OK button, in its own scene on top of the current one. A second request while one is open is dropped.</summary>
public sealed class MessageBox : Component
{
    public static string messageString = "";
    public static bool isMessageBoxActive;

    public UiLabel? messageLabel;
    public UiButton? okButton;

    private Action? _ok;
    private bool _openedDialogInput;

    public static void Show(string message)
    {
        if (isMessageBoxActive) return;
        messageString = message;
        GameRuntime.Current.Scenes.Load(MyScenes.MESSAGE_BOX, LoadSceneMode.Additive);
        isMessageBoxActive = true;
    }

    protected override void Start()
    {
        if (messageLabel != null) messageLabel.Text = messageString;
        if (okButton != null) Runtime.Ui.Focus(okButton);
        // Accept and decline answer in dialogs only; the box opens that category for as long as it stands.
        var input = Runtime.InputMap;
        _openedDialogInput = !input.IsCategoryActive(InputCategory.Modal);
        input.ActivateCategory(InputCategory.Modal);
        _ok = OkButtonClicked;
        input.AddActionHandler(InputActions.Accept, _ok);
        input.AddActionHandler(InputActions.Decline, _ok);
    }

    protected override void Update()
    {
        // The device's back key is not an action of the map: it always closes the box.
        if (Runtime.Input.WasKeyPressed(Key.Escape)) OkButtonClicked();
    }

    public void OkButtonClicked()
    {
        if (!isMessageBoxActive) return;
        Runtime.Scenes.Unload(MyScenes.MESSAGE_BOX);
        isMessageBoxActive = false;
    }

    /// <summary>A scene change takes the box away with everything else; the next request must then be shown.</summary>
    protected override void OnDestroy()
    {
        isMessageBoxActive = false;
        if (_ok == null) return;
        var input = Runtime.InputMap;
        input.RemoveActionHandler(InputActions.Accept, _ok);
        input.RemoveActionHandler(InputActions.Decline, _ok);
        if (_openedDialogInput) input.DeactivateCategory(InputCategory.Modal);
    }
}
