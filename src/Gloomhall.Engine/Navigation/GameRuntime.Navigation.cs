namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private NavigationWorld? _navigation;

    /// <summary>The walkable mesh, its queries, agents and obstacles; created on first use.</summary>
    public NavigationWorld Navigation
    {
        get
        {
            if (_navigation == null)
            {
                _navigation = new NavigationWorld(this);
                AddSystem(_navigation);
            }
            return _navigation;
        }
    }
}
