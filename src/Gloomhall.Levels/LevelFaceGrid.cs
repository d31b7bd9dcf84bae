namespace Gloomhall.Levels;

/// <summary>
/// Where one face of a box mesh sits in its vertex arrays: (CellsU + 1) × (CellsV + 1) vertices from
/// <see cref="Start"/>, row by row along V, each cell two triangles split from its first to its last corner.
/// </summary>
internal readonly record struct LevelFaceGrid(int Start, int CellsU, int CellsV)
{
    public int Vertex(int i, int j) => Start + j * (CellsU + 1) + i;
}
