namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private UiSystem? _ui;

    /// <summary>Input routing and drawing of the user interface.</summary>
    public UiSystem Ui
    {
        get
        {
            if (_ui == null)
            {
                _ui = new UiSystem(this);
                AddSystem(_ui);
            }
            return _ui;
        }
    }
}
