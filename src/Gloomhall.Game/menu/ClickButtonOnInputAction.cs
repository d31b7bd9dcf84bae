using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Presses a button whenever an input action goes down.</summary>
public sealed class ClickButtonOnInputAction : Component
{
    public int inputAction;
    public UiButton? button;

    protected override void Update()
    {
        if (button != null && Runtime.InputMap.GetButtonDown(inputAction)) button.Click();
    }
}
