namespace Gloomhall.Engine;

/// <summary>
/// A rectangle of cells with one connected span per cell: a node of the path graph. Any straight
/// line inside it stays on walkable ground, which is what lets the funnel cut corners safely.
/// </summary>
internal sealed class NavRect
{
    public int X0, Z0, X1, Z1;
    public float MinY, MaxY;
    public int Tile;
    public NavLink[] Links = [];
}
