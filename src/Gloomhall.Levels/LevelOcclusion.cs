using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// On a built level's root: while the level is live, the world's occlusion is its rooms as cells and the
/// portals between them, so the rooms behind walls and the floors above and below cost nothing unless
/// seen through a doorway or down a stairwell.
/// </summary>
public sealed class LevelOcclusion : Component
{
    private LevelCells? _cells;
    private bool _cut;

    /// <summary>
    /// The level's cells, cut from the plan of the <see cref="LevelInfo"/> beside it on first use (the
    /// builder asks before a background load wakes the level); null for a level without rooms, which has
    /// no walls to hide behind.
    /// </summary>
    public LevelCells? Cells
    {
        get
        {
            if (!_cut && GetComponent<LevelInfo>() is { } info)
            {
                _cells = LevelCells.For(info.Definition);
                _cut = true;
            }
            return _cells;
        }
    }

    /// <summary>Gives each doorway object that fills a gap between cells the <see cref="DoorwayPortal"/> a door shuts.</summary>
    internal void AttachDoorways(IReadOnlyDictionary<string, GameObject> built)
    {
        if (Cells is not { } cells) return;
        foreach (var (id, go) in built)
        {
            var portals = cells.PortalsOf(id);
            if (portals.Count > 0) go.AddComponent<DoorwayPortal>().Portals = portals;
        }
    }

    protected override void OnEnable()
    {
        if (Cells is { } cells) Runtime.Rendering.Occlusion = cells.Occlusion;
    }

    protected override void OnDisable()
    {
        if (_cells != null && Runtime.Rendering.Occlusion == _cells.Occlusion) Runtime.Rendering.Occlusion = null;
    }
}
