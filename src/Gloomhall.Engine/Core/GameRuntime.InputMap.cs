namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private InputMap? _inputMap;

    /// <summary>The action map; made with the default bindings on first use and sampled every frame after that.</summary>
    public InputMap InputMap
    {
        get
        {
            if (_inputMap != null) return _inputMap;
            _inputMap = new InputMap(this);
            AddSystem(_inputMap);
            return _inputMap;
        }
    }
}
