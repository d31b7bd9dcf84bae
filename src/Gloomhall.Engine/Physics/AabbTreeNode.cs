using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>One node of <see cref="AabbTree"/>: a leaf holds an item, an inner node two children.</summary>
internal struct AabbTreeNode
{
    public Vector3 Min;
    public Vector3 Max;
    /// <summary>Parent node, or the next free node while on the free list.</summary>
    public int Parent;
    public int Child1;
    public int Child2;
    /// <summary>Leaves are 0, free nodes -1.</summary>
    public int Height;
    public int Item;

    public readonly bool IsLeaf => Child1 == AabbTree.Null;
}
