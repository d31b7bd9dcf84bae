/*
 * Polls the accept and decline actions every frame and clicks the button when the one chosen by
 * buttonActionToListenFor goes down.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Presses a dialog's button on accept, decline or either, once: after one press it listens no more.</summary>
public sealed class ButtonDismissableByKeyPress : Component
{
    public DialogButtonMapping buttonActionToListenFor = DialogButtonMapping.GenericDismiss;
    public UiButton? button;
    public bool shouldClickButton = true;
    public bool isAcceptPressed;
    public bool isDeclinePressed;

    protected override void Update()
    {
        isAcceptPressed = Runtime.InputMap.GetButtonDown(InputActions.Accept);
        isDeclinePressed = Runtime.InputMap.GetButtonDown(InputActions.Decline);
        bool press = buttonActionToListenFor switch
        {
            DialogButtonMapping.Accept => isAcceptPressed,
            DialogButtonMapping.Decline => isDeclinePressed,
            DialogButtonMapping.GenericDismiss => isAcceptPressed || isDeclinePressed,
            _ => false,
        };
        // A press that arrives while clicking is off or no button is set is dropped without
        // disarming, so a later press still counts.
        if (!press || !shouldClickButton || button == null) return;
        // Disarmed before the click, so None already holds while the click's handlers run; setting
        // another mapping arms it again.
        buttonActionToListenFor = DialogButtonMapping.None;
        button.Click();
    }
}
