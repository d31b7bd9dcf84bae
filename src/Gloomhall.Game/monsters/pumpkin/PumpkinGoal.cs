using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Where the running pumpkin runs to: a node on another floor or up a stair from the player, so a chase always leads somewhere.</summary>
public static class PumpkinGoal
{
    /// <summary>How much higher or lower than the player a goal must lie.</summary>
    public const float MinHeightFromPlayer = 1f;

    /// <summary>
    /// A node drawn uniformly from those more than <see cref="MinHeightFromPlayer"/> above or below
    /// <paramref name="playerY"/>, or null when the level has none there (the pumpkin then waits).
    /// Drawing from the qualifying nodes alone, rather than drawing again until one qualifies, ends
    /// in one draw whatever the level holds.
    /// </summary>
    public static GameObject? Choose(IReadOnlyList<GameObject> nodes, float playerY, List<GameObject> scratch)
    {
        scratch.Clear();
        foreach (var node in nodes)
            if (node != null && MathF.Abs(node.Transform.Position.Y - playerY) > MinHeightFromPlayer) scratch.Add(node);
        return scratch.Count == 0 ? null : scratch[GameRandom.Range(0, scratch.Count)];
    }
}
