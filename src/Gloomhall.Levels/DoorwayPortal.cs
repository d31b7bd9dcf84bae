using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// On a doorway object: the portals through its gap. A door that shuts sets <see cref="IsOpen"/> false
/// once its leaf fills the gap, and true as soon as it starts to open, so the rooms beyond are drawn
/// only while they can be seen.
/// </summary>
public sealed class DoorwayPortal : Component
{
    public IReadOnlyList<CellPortal> Portals { get; internal set; } = Array.Empty<CellPortal>();

    /// <summary>Open unless a door has shut it; doorways start open.</summary>
    public bool IsOpen
    {
        get => Portals.Count == 0 || Portals[0].IsOpen;
        set
        {
            foreach (var p in Portals) p.IsOpen = value;
        }
    }
}
