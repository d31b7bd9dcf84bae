using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>One baked light set of one static mesh, known by the mesh's name.</summary>
public sealed record BakedLightmap(string? Name, Mesh Mesh)
{
    /// <summary>Orders records by <see cref="AlphanumLightmapComparatorFast"/> on their names.</summary>
    public static readonly Comparison<BakedLightmap> ByName = (a, b) => AlphanumLightmapComparatorFast.Instance.Compare(a.Name, b.Name);
}
