using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A modal message with one OK button, in its own scene on top of the current one. A second request while one is open is dropped.</summary>
public sealed class MessageBox : Component
{
    public static string messageString = "";
    public static bool isMessageBoxActive;

    public UiLabel? messageLabel;
    public UiButton? okButton;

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
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        // Accept, decline and the back key all close the box.
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Backspace)
            || input.WasGamepadPressed(GamepadButton.South) || input.WasGamepadPressed(GamepadButton.East))
            OkButtonClicked();
    }

    public void OkButtonClicked()
    {
        if (!isMessageBoxActive) return;
        Runtime.Scenes.Unload(MyScenes.MESSAGE_BOX);
        isMessageBoxActive = false;
    }
}
