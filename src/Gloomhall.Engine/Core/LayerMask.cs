namespace Gloomhall.Engine;

/// <summary>
/// Bit masks over the 32 layers an object can be on. The layers' names and uses are the game's;
/// cameras, physics queries and colliders only test bits.
/// </summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int Everything = ~0;

    public static int Of(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
