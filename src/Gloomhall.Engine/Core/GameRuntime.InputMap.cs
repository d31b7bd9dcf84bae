namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private InputMap? _inputMap;
    private InputActionSet _inputActions = InputActionSet.None;

    /// <summary>
    /// The actions of the input map: the game's own ids and default bindings, none until the game
    /// hands them over. Set them before the map is first used.
    /// </summary>
    public InputActionSet InputActions
    {
        get => _inputActions;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_inputMap != null && !ReferenceEquals(value, _inputActions))
                throw new InvalidOperationException("The input actions must be set before the input map is made.");
            _inputActions = value;
        }
    }

    /// <summary>The action map over <see cref="InputActions"/>; made on first use and sampled every frame after that.</summary>
    public InputMap InputMap
    {
        get
        {
            if (_inputMap != null) return _inputMap;
            _inputMap = new InputMap(this, _inputActions);
            AddSystem(_inputMap);
            return _inputMap;
        }
    }
}
