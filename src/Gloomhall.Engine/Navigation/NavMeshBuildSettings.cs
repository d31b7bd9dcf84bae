/*
 * Holds the walker's dimensions and the voxel grid's resolution, which NavSurface turns into whole
 * voxel counts: height rounds up and climb rounds down, so 1.8 m and 0.4 m at a 0.05 m cell height
 * give 36 and 8.
 */
namespace Gloomhall.Engine;

/// <summary>The walker the mesh is built for and the resolution of the voxel grid, in metres and degrees.</summary>
public sealed class NavMeshBuildSettings
{
    public float AgentRadius { get; set; } = 0.35f;
    public float AgentHeight { get; set; } = 1.8f;
    public float AgentClimb { get; set; } = 0.4f;
    public float AgentSlope { get; set; } = 45f;
    public float CellSize { get; set; } = 0.2f;
    public float CellHeight { get; set; } = 0.05f;

    /// <summary>
    /// Throws at the first rule that does not hold; NaN fails every comparison, so it is rejected
    /// too.
    /// </summary>
    internal void Validate()
    {
        Require(AgentRadius >= 0, nameof(AgentRadius), "must not be negative");
        Require(AgentHeight > 0, nameof(AgentHeight), "must be positive");
        Require(AgentClimb >= 0, nameof(AgentClimb), "must not be negative");
        Require(AgentSlope >= 0 && AgentSlope < 90, nameof(AgentSlope), "must be in [0, 90) degrees");
        Require(CellSize > 0, nameof(CellSize), "must be positive");
        Require(CellHeight > 0, nameof(CellHeight), "must be positive");
    }

    private static void Require(bool ok, string name, string rule)
    {
        if (!ok) throw new ArgumentOutOfRangeException(name, $"Navigation build setting {name} {rule}.");
    }
}
