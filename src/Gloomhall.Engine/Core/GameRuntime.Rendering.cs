/*
 * Creates the rendering world on first access and registers it as a system once, so each later
 * frame runs its hooks.
 */
namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private RenderingWorld? _rendering;

    /// <summary>The rendering model, created on first use.</summary>
    public RenderingWorld Rendering
    {
        get
        {
            if (_rendering == null)
            {
                _rendering = new RenderingWorld();
                AddSystem(_rendering);
            }
            return _rendering;
        }
    }
}
