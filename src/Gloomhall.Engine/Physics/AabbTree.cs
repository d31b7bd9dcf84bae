/*
 * Keeps boxes in a binary tree inside one growing array, where nodes refer to each other by index
 * and freed slots form a list linked through their Parent field. Proxies are created, moved and
 * destroyed through InsertLeaf and RemoveLeaf, after which Refit rebalances and recomputes the
 * nodes above the change. Rebuild discards the inner nodes and regroups the same leaves, so proxy
 * ids survive it. Traversals share one stack array owned by the tree, so one must end before
 * another begins. Allocating a node can replace the node array, so a ref into it must be taken
 * after the allocation, not before.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Bounding volume tree with incremental insert and remove, kept balanced by rotations, so that a
/// moving door or monster is re-inserted in O(log n) without rebuilding the level's thousands of
/// static boxes. A moved leaf is stored with a margin so that small moves do not re-insert it.
/// </summary>
internal sealed class AabbTree
{
    public const int Null = -1;
    /// <summary>
    /// With 100 leaves the 33rd insert is enough to want a rebuild (33 * 4 &gt; 100); with 1000
    /// leaves it takes 251.
    /// </summary>
    private const int MinInsertsForRebuild = 32;

    private AabbTreeNode[] _nodes = new AabbTreeNode[16];
    private int _freeList = Null;
    /// <summary>
    /// Counts the slots handed out so far, freed ones included, so a scan up to it must skip nodes
    /// of negative height.
    /// </summary>
    private int _nodeCount;
    private int[] _stack = new int[64];
    private float[] _entries = new float[64];
    private int _leafCount;
    /// <summary>
    /// Counts CreateProxy calls only; moving a proxy re-inserts its leaf without adding to it.
    /// </summary>
    private int _insertsSinceBuild;

    public int Root { get; private set; } = Null;

    public int Height => Root == Null ? 0 : _nodes[Root].Height;

    /// <summary>
    /// The ref points into the current array, so do not hold it across a call that may allocate a
    /// node.
    /// </summary>
    internal ref readonly AabbTreeNode Node(int id) => ref _nodes[id];

    /// <summary>
    /// Stores the box exactly as given; only MoveProxy adds a margin. The returned id stays valid
    /// through moves and rebuilds until DestroyProxy, after which the slot may be reused.
    /// </summary>
    public int CreateProxy(Vector3 min, Vector3 max, int item)
    {
        int id = AllocateNode();
        ref var n = ref _nodes[id];
        n.Min = min;
        n.Max = max;
        n.Item = item;
        n.Height = 0;
        InsertLeaf(id);
        _leafCount++;
        _insertsSinceBuild++;
        return id;
    }

    public void DestroyProxy(int id)
    {
        // The leaf must be unlinked first, because FreeNode overwrites the Parent that RemoveLeaf
        // starts from.
        RemoveLeaf(id);
        FreeNode(id);
        _leafCount--;
    }

    /// <summary>
    /// Incremental inserts give a fair tree, a top-down build a much better one: after a level loads its
    /// thousands of colliders (or many have come since), the first query rebuilds.
    /// </summary>
    public bool WantsRebuild => _insertsSinceBuild > MinInsertsForRebuild && _insertsSinceBuild * 4 > _leafCount;

    /// <summary>Re-inserts the leaf when its fat box no longer holds the new box; returns whether it did.</summary>
    public bool MoveProxy(int id, Vector3 min, Vector3 max, float margin)
    {
        ref var n = ref _nodes[id];
        if (n.Min.X <= min.X && n.Min.Y <= min.Y && n.Min.Z <= min.Z && n.Max.X >= max.X && n.Max.Y >= max.Y && n.Max.Z >= max.Z)
        {
            // Shrink back when the fat box has become far too big (an object that moved and then settled).
            var fat = (n.Max - n.Min) - (max - min);
            // A freshly fattened box exceeds the real one by 2 * margin per axis. With a margin of
            // 0.1 that is 0.2, and the leaf is re-inserted once the excess passes 0.4 on some
            // axis.
            if (fat.X <= 4 * margin && fat.Y <= 4 * margin && fat.Z <= 4 * margin) return false;
        }
        RemoveLeaf(id);
        var m = new Vector3(margin);
        _nodes[id].Min = min - m;
        _nodes[id].Max = max + m;
        InsertLeaf(id);
        return true;
    }

    /// <summary>A stack for traversals, grown to the tree's height; queries never allocate.</summary>
    internal int[] TraversalStack()
    {
        // Walking depth-first leaves at most one waiting sibling per level, so this is ample: the
        // initial 64 entries serve up to height 30. Growing drops the old contents, so fetch the
        // stack before pushing anything.
        int need = Height * 2 + 4;
        if (_stack.Length < need) _stack = new int[need * 2];
        return _stack;
    }

    /// <summary>Beside <see cref="TraversalStack"/>: the entry distance of each stacked node.</summary>
    internal float[] EntryStack()
    {
        // Sized from the node stack, so call TraversalStack first.
        if (_entries.Length < _stack.Length) _entries = new float[_stack.Length];
        return _entries;
    }

    /// <summary>Rebuilds the inner nodes top-down, splitting each set of leaves where the surface-area cost is least.</summary>
    public void Rebuild()
    {
        _insertsSinceBuild = 0;
        // With one leaf or none, Root is already right.
        if (_leafCount < 2) return;
        var ids = new int[_leafCount];
        int n = 0;
        for (int i = 0; i < _nodeCount; i++)
        {
            ref var node = ref _nodes[i];
            // This test must come before IsLeaf, since a freed leaf still has no children and
            // would be collected again.
            if (node.Height < 0) continue;
            if (node.IsLeaf) ids[n++] = i;
            else FreeNode(i);
        }
        var build = new TopDownBuild(ids, n);
        Root = BuildRange(ref build, 0, n);
        _nodes[Root].Parent = Null;
    }

    /// <summary>
    /// Working arrays shared by the whole recursion. Ids is sorted in place, and each call touches
    /// only its own range, so the halves do not disturb each other.
    /// </summary>
    private struct TopDownBuild(int[] ids, int count)
    {
        public readonly int[] Ids = ids;
        public readonly float[] Keys = new float[count];
        public readonly float[] LeftCost = new float[count];
    }

    private int BuildRange(ref TopDownBuild b, int start, int count)
    {
        if (count == 1) return b.Ids[start];
        // The middle split stands if no cost compares below infinity, as with NaN boxes; both
        // halves are still non-empty, so the recursion ends.
        int bestAxis = 0, bestSplit = count / 2;
        float bestCost = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            SortByCentre(ref b, start, count, axis);
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (int i = 0; i < count; i++)
            {
                ref readonly var leaf = ref _nodes[b.Ids[start + i]];
                min = Vector3.Min(min, leaf.Min);
                max = Vector3.Max(max, leaf.Max);
                // Cost of putting the first i + 1 leaves on the left: their joint area times their
                // number.
                b.LeftCost[start + i] = Area(min, max) * (i + 1);
            }
            min = new Vector3(float.PositiveInfinity);
            max = new Vector3(float.NegativeInfinity);
            for (int i = count - 1; i > 0; i--)
            {
                ref readonly var leaf = ref _nodes[b.Ids[start + i]];
                min = Vector3.Min(min, leaf.Min);
                max = Vector3.Max(max, leaf.Max);
                // Here i leaves go left and count - i go right. With 4 leaves and i = 1, the left
                // cost of one leaf is added to the right area times 3.
                float cost = b.LeftCost[start + i - 1] + Area(min, max) * (count - i);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestAxis = axis;
                    bestSplit = i;
                }
            }
        }
        // The loop leaves the range sorted along axis 2, so only another winner needs sorting
        // again.
        if (bestAxis != 2) SortByCentre(ref b, start, count, bestAxis);
        int left = BuildRange(ref b, start, bestSplit);
        int right = BuildRange(ref b, start + bestSplit, count - bestSplit);
        // Allocated after both halves are built, so the refs below cannot be made stale by the
        // recursion.
        int parent = AllocateNode();
        ref var p = ref _nodes[parent];
        ref var l = ref _nodes[left];
        ref var r = ref _nodes[right];
        p.Child1 = left;
        p.Child2 = right;
        p.Min = Vector3.Min(l.Min, r.Min);
        p.Max = Vector3.Max(l.Max, r.Max);
        p.Height = 1 + Math.Max(l.Height, r.Height);
        l.Parent = parent;
        r.Parent = parent;
        return parent;
    }

    private void SortByCentre(ref TopDownBuild b, int start, int count, int axis)
    {
        for (int i = start; i < start + count; i++)
        {
            ref readonly var leaf = ref _nodes[b.Ids[i]];
            // Twice the centre, which sorts the same as the centre itself.
            b.Keys[i] = leaf.Min[axis] + leaf.Max[axis];
        }
        Array.Sort(b.Keys, b.Ids, start, count);
    }

    /// <summary>Adds the item of every leaf whose box touches [min,max].</summary>
    public void Query(Vector3 min, Vector3 max, List<int> items)
    {
        if (Root == Null) return;
        // Hits are appended without clearing the list. A leaf's box may carry a margin, so they
        // are candidates for an exact test by the caller.
        var stack = TraversalStack();
        int top = 0;
        stack[top++] = Root;
        while (top > 0)
        {
            ref readonly var n = ref _nodes[stack[--top]];
            if (n.Min.X > max.X || n.Min.Y > max.Y || n.Min.Z > max.Z || n.Max.X < min.X || n.Max.Y < min.Y || n.Max.Z < min.Z) continue;
            if (n.IsLeaf) items.Add(n.Item);
            else
            {
                stack[top++] = n.Child1;
                stack[top++] = n.Child2;
            }
        }
    }

    private int AllocateNode()
    {
        if (_freeList == Null)
        {
            if (_nodeCount == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            int fresh = _nodeCount++;
            _nodes[fresh] = new AabbTreeNode { Parent = Null, Child1 = Null, Child2 = Null, Item = Null };
            return fresh;
        }
        int id = _freeList;
        // The next free index must be read before the slot is reset.
        _freeList = _nodes[id].Parent;
        _nodes[id] = new AabbTreeNode { Parent = Null, Child1 = Null, Child2 = Null, Item = Null };
        return id;
    }

    private void FreeNode(int id)
    {
        _nodes[id].Parent = _freeList;
        // The negative height is what tells Rebuild that the slot is free.
        _nodes[id].Height = -1;
        _freeList = id;
    }

    /// <summary>
    /// Half the surface area, which is enough because costs are only compared with each other.
    /// </summary>
    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    /// <summary>
    /// Expects a detached leaf with its box already set; any old Parent value is overwritten.
    /// </summary>
    private void InsertLeaf(int leaf)
    {
        if (Root == Null)
        {
            Root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }
        var lMin = _nodes[leaf].Min;
        var lMax = _nodes[leaf].Max;
        // Walk down where the surface-area cost of adding the leaf grows least.
        int index = Root;
        while (!_nodes[index].IsLeaf)
        {
            ref readonly var n = ref _nodes[index];
            float area = Area(n.Min, n.Max);
            float combined = Area(Vector3.Min(n.Min, lMin), Vector3.Max(n.Max, lMax));
            // Cost of pairing the leaf with this whole subtree, against the growth that descending
            // would force on this node. If the area goes from 10 to 12, stopping costs 24 and
            // descending adds 4 to each child's cost.
            float cost = 2f * combined;
            float inheritance = 2f * (combined - area);
            float cost1 = ChildCost(n.Child1, lMin, lMax) + inheritance;
            float cost2 = ChildCost(n.Child2, lMin, lMax) + inheritance;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? n.Child1 : n.Child2;
        }
        int sibling = index;
        // The new parent takes the sibling's place under this node, or becomes the root.
        int oldParent = _nodes[sibling].Parent;
        int newParent = AllocateNode();
        ref var p = ref _nodes[newParent];
        p.Parent = oldParent;
        p.Min = Vector3.Min(lMin, _nodes[sibling].Min);
        p.Max = Vector3.Max(lMax, _nodes[sibling].Max);
        p.Height = _nodes[sibling].Height + 1;
        p.Child1 = sibling;
        p.Child2 = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        if (oldParent == Null) Root = newParent;
        else if (_nodes[oldParent].Child1 == sibling) _nodes[oldParent].Child1 = newParent;
        else _nodes[oldParent].Child2 = newParent;
        Refit(_nodes[leaf].Parent);
    }

    /// <summary>
    /// A leaf child would need a new parent of the combined size, so it costs that full area; an
    /// inner child costs only its growth.
    /// </summary>
    private float ChildCost(int child, Vector3 lMin, Vector3 lMax)
    {
        ref readonly var c = ref _nodes[child];
        float combined = Area(Vector3.Min(c.Min, lMin), Vector3.Max(c.Max, lMax));
        return c.IsLeaf ? combined : combined - Area(c.Min, c.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == Root)
        {
            Root = Null;
            return;
        }
        int parent = _nodes[leaf].Parent;
        int grand = _nodes[parent].Parent;
        // An inner node has exactly two children, so without the leaf the parent is pointless and
        // the sibling replaces it.
        int sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        if (grand != Null)
        {
            if (_nodes[grand].Child1 == parent) _nodes[grand].Child1 = sibling;
            else _nodes[grand].Child2 = sibling;
            _nodes[sibling].Parent = grand;
            FreeNode(parent);
            Refit(grand);
        }
        else
        {
            // The sibling's own box and height are unchanged and nothing lies above it, so no
            // refit is needed.
            Root = sibling;
            _nodes[sibling].Parent = Null;
            FreeNode(parent);
        }
    }

    /// <summary>Walks up from <paramref name="index"/>, balancing and refitting boxes and heights.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            // A rotation puts another node at the top of this subtree, so the walk continues from
            // the returned index.
            index = Balance(index);
            ref var n = ref _nodes[index];
            ref readonly var c1 = ref _nodes[n.Child1];
            ref readonly var c2 = ref _nodes[n.Child2];
            n.Height = 1 + Math.Max(c1.Height, c2.Height);
            n.Min = Vector3.Min(c1.Min, c2.Min);
            n.Max = Vector3.Max(c1.Max, c2.Max);
            index = n.Parent;
        }
    }

    /// <summary>Rotates the taller grandchild up when a node's children differ in height by more than one.</summary>
    private int Balance(int iA)
    {
        ref var a = ref _nodes[iA];
        if (a.IsLeaf || a.Height < 2) return iA;
        int iB = a.Child1, iC = a.Child2;
        // Positive when the second child is taller. A difference of two or more means the taller
        // child has height at least 2, so RotateUp can rely on it having children.
        int balance = _nodes[iC].Height - _nodes[iB].Height;
        if (balance > 1) return RotateUp(iA, iC, iB, childIsSecond: true);
        if (balance < -1) return RotateUp(iA, iB, iC, childIsSecond: false);
        return iA;
    }

    /// <summary>Makes <paramref name="iUp"/> (a child of A) the parent of A; A keeps <paramref name="iStay"/> and the shorter grandchild.</summary>
    private int RotateUp(int iA, int iUp, int iStay, bool childIsSecond)
    {
        ref var a = ref _nodes[iA];
        ref var up = ref _nodes[iUp];
        int iF = up.Child1, iG = up.Child2;
        up.Child1 = iA;
        // Must be read before A's parent is overwritten on the next line.
        up.Parent = a.Parent;
        a.Parent = iUp;
        if (up.Parent != Null)
        {
            if (_nodes[up.Parent].Child1 == iA) _nodes[up.Parent].Child1 = iUp;
            else _nodes[up.Parent].Child2 = iUp;
        }
        else Root = iUp;

        // With the staying child at height 0 and grandchildren at 1 and 0, A keeps the two zeros
        // and gets height 1, and the raised node gets 2 where A had 3. On a tie the second
        // grandchild counts as the taller.
        int iTall = _nodes[iF].Height > _nodes[iG].Height ? iF : iG;
        int iShort = iTall == iF ? iG : iF;
        up.Child2 = iTall;
        // The shorter grandchild fills the slot that the raised node left in A.
        if (childIsSecond) a.Child2 = iShort;
        else a.Child1 = iShort;
        _nodes[iShort].Parent = iA;

        ref readonly var stay = ref _nodes[iStay];
        ref readonly var shortNode = ref _nodes[iShort];
        ref readonly var tall = ref _nodes[iTall];
        // A is now the lower node, so its box and height must be ready before the raised node's
        // are derived from them.
        a.Min = Vector3.Min(stay.Min, shortNode.Min);
        a.Max = Vector3.Max(stay.Max, shortNode.Max);
        a.Height = 1 + Math.Max(stay.Height, shortNode.Height);
        up.Min = Vector3.Min(a.Min, tall.Min);
        up.Max = Vector3.Max(a.Max, tall.Max);
        up.Height = 1 + Math.Max(a.Height, tall.Height);
        return iUp;
    }
}
