/*
 * Polls two input actions each frame and turns the PageSnap back or forward, one call per press.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Turns the pages of a paged scroll with two input actions.</summary>
public sealed class ControlScrollSnapViaInputActions : Component
{
    public int previousAction = InputActions.PreviousPage;
    public int nextAction = InputActions.NextPage;
    public PageSnap? scrollSnap;

    protected override void Update()
    {
        // An open menu window or message box blocks paging; without a MenuContentWindow instance,
        // paging stays on.
        if (scrollSnap == null || MenuContentWindow.HasInstance && MenuContentWindow.Instance!.AnyOpen) return;
        if (Runtime.InputMap.GetButtonDown(previousAction)) scrollSnap.PreviousPage();
        if (Runtime.InputMap.GetButtonDown(nextAction)) scrollSnap.NextPage();
    }
}
