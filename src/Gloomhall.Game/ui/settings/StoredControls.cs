using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Puts the player's stored rebindings on the input map at the first frame, not before: until then
/// the game may still hand the runtime its actions, and the map is made from them.
/// </summary>
public sealed class StoredControls : Component
{
    protected override void Start() => ControlBindings.ApplyStored(Runtime.InputMap);
}
