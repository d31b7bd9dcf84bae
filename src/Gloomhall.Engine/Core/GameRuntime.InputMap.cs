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

    /// <summary>Makes the action map from <paramref name="actions"/> instead of the defaults (rebound controls); only before the map is first used.</summary>
    public void UseInputActions(IEnumerable<InputActionDefinition> actions)
    {
        if (_inputMap != null) throw new InvalidOperationException("The input map is already in use; its actions must be chosen before that.");
        _inputMap = new InputMap(this, actions);
        AddSystem(_inputMap);
    }
}
