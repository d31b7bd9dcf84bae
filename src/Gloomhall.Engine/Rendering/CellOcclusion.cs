using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Occlusion for a building cut into cells (rooms, a storey high) whose shared faces are solid except
/// for portals (doorways, open wall spans, stairwells): from an eye in one cell, a neighbour shows only
/// through the portals between them, and each portal in view narrows the view to the pyramid from the
/// eye through its rectangle, portal after portal. A portal to <see cref="CellPortal.Outside"/> lets the
/// view out and, through other such portals, back in. Whatever lies in no cell, and every box when the
/// eye is in no cell, counts as visible. Conservative: anything that might show is kept. Prepare once per
/// camera, then ask per box.
/// </summary>
public sealed class CellOcclusion
{
    /// <summary>How far outside a cell the eye may stand and still be in it (on the line between two).</summary>
    private const float EyeMargin = 0.01f;

    /// <summary>How far a box must reach into a cell to count as in it: a floor lying on the face between two storeys belongs to the storey above.</summary>
    private const float Touch = 0.01f;

    /// <summary>Within this of a portal's plane the eye looks along it: the view through it is not narrowed.</summary>
    private const float Grazing = 0.05f;

    /// <summary>Views past which a plan is too tangled to follow: then everything is drawn.</summary>
    private const int MaxViews = 1024;

    private readonly Aabb[] _cells;
    private readonly CellPortal[] _portals;
    private readonly int[][] _portalsOf;
    private readonly List<View> _views = new();
    private readonly List<Vector4> _planes = new();
    private readonly List<int>[] _viewsOf;
    private readonly bool[] _onPath;
    private readonly bool[] _eyeIn;
    private Vector3 _eye;
    private bool _everything;

    /// <summary>One way into a cell: the planes a box there must be inside of (a slice of the plane list).</summary>
    private readonly record struct View(int FirstPlane, int PlaneCount);

    /// <param name="cells">Boxes that do not overlap; neighbours touch along the planes of their portals.</param>
    /// <param name="portals">The openings between them; a door may close one later.</param>
    public CellOcclusion(IReadOnlyList<Aabb> cells, IReadOnlyList<CellPortal> portals)
    {
        _cells = cells.ToArray();
        _portals = portals.ToArray();
        foreach (var p in _portals)
            if (p.A < 0 || p.B < CellPortal.Outside || p.A >= _cells.Length || p.B >= _cells.Length) throw new ArgumentException("A portal joins a cell that is not there.", nameof(portals));
        // Outside is numbered after the cells.
        int count = _cells.Length + 1;
        _portalsOf = Enumerable.Range(0, count)
            .Select(c => Enumerable.Range(0, _portals.Length).Where(i => _portals[i].A == c || Number(_portals[i].B) == c).ToArray()).ToArray();
        _viewsOf = Enumerable.Range(0, count).Select(_ => new List<int>()).ToArray();
        _onPath = new bool[count];
        _eyeIn = new bool[count];
    }

    public IReadOnlyList<Aabb> Cells => _cells;

    private int Number(int cell) => cell == CellPortal.Outside ? _cells.Length : cell;

    public IReadOnlyList<CellPortal> Portals => _portals;

    /// <summary>Works out what an eye at <paramref name="eye"/> can see through the portals within <paramref name="frustum"/>.</summary>
    public void Prepare(Vector3 eye, in Frustum frustum)
    {
        _eye = eye;
        _views.Clear();
        _planes.Clear();
        foreach (var list in _viewsOf) list.Clear();
        Array.Clear(_eyeIn);
        _everything = true;
        for (int c = 0; c < _cells.Length; c++)
        {
            var cell = _cells[c];
            _eyeIn[c] = eye.X >= cell.Min.X - EyeMargin && eye.Y >= cell.Min.Y - EyeMargin && eye.Z >= cell.Min.Z - EyeMargin
                && eye.X <= cell.Max.X + EyeMargin && eye.Y <= cell.Max.Y + EyeMargin && eye.Z <= cell.Max.Z + EyeMargin;
            if (_eyeIn[c]) _everything = false;
        }
        if (_everything) return;
        Span<Vector4> start = stackalloc Vector4[Frustum.PlaneCount];
        frustum.CopyPlanes(start);
        foreach (var p in start) _planes.Add(p);
        var all = new View(0, Frustum.PlaneCount);
        for (int c = 0; c < _cells.Length && !_everything; c++)
            if (_eyeIn[c]) Explore(c, all);
    }

    /// <summary>False only when the box cannot be seen from the prepared eye.</summary>
    public bool MayBeVisible(Aabb box)
    {
        if (_everything) return true;
        // A box counts in a cell it reaches into; one lying flat on the face between two cells (the
        // hidden edge of a slab where the next begins) counts in both, as only they see it.
        var reach = new Vector3(box.Size.X < Touch ? 0 : Touch, box.Size.Y < Touch ? 0 : Touch, box.Size.Z < Touch ? 0 : Touch);
        bool inAny = false;
        for (int c = 0; c < _cells.Length; c++)
        {
            var cell = _cells[c];
            if (box.Max.X < cell.Min.X + reach.X || box.Min.X > cell.Max.X - reach.X || box.Max.Y < cell.Min.Y + reach.Y || box.Min.Y > cell.Max.Y - reach.Y
                || box.Max.Z < cell.Min.Z + reach.Z || box.Min.Z > cell.Max.Z - reach.Z) continue;
            inAny = true;
            if (_eyeIn[c]) return true;
            var views = _viewsOf[c];
            if (views.Count == 0) continue;
            // Only the part of the box inside this cell is seen through this cell's portals.
            var part = new Aabb(Vector3.Max(box.Min, cell.Min), Vector3.Min(box.Max, cell.Max));
            foreach (int v in views)
                if (Inside(_views[v], part)) return true;
        }
        return !inAny;
    }

    /// <summary>Follows the open portals out of <paramref name="from"/>, narrowing the view at each; a cell is not entered twice on one path.</summary>
    private void Explore(int from, View through)
    {
        _onPath[from] = true;
        foreach (int i in _portalsOf[from])
        {
            var portal = _portals[i];
            int to = from == _cells.Length ? portal.A : Number(portal.Other(from));
            if (!portal.IsOpen || _onPath[to] || _eyeIn[to] || !Inside(through, portal.Opening)) continue;
            var next = Narrow(through, portal);
            _viewsOf[to].Add(_views.Count);
            _views.Add(next);
            if (_views.Count > MaxViews)
            {
                _everything = true;
                break;
            }
            Explore(to, next);
            if (_everything) break;
        }
        _onPath[from] = false;
    }

    /// <summary>The view <paramref name="through"/> cut down to the pyramid from the eye through the portal's rectangle.</summary>
    private View Narrow(View through, CellPortal portal)
    {
        if (MathF.Abs(_eye[portal.Axis] - portal.Plane) < Grazing) return through;
        var o = portal.Opening;
        Span<Vector3> corners = stackalloc Vector3[4];
        switch (portal.Axis)
        {
            case 0:
                corners[0] = new(o.Min.X, o.Min.Y, o.Min.Z); corners[1] = new(o.Min.X, o.Max.Y, o.Min.Z);
                corners[2] = new(o.Min.X, o.Max.Y, o.Max.Z); corners[3] = new(o.Min.X, o.Min.Y, o.Max.Z);
                break;
            case 1:
                corners[0] = new(o.Min.X, o.Min.Y, o.Min.Z); corners[1] = new(o.Max.X, o.Min.Y, o.Min.Z);
                corners[2] = new(o.Max.X, o.Min.Y, o.Max.Z); corners[3] = new(o.Min.X, o.Min.Y, o.Max.Z);
                break;
            default:
                corners[0] = new(o.Min.X, o.Min.Y, o.Min.Z); corners[1] = new(o.Max.X, o.Min.Y, o.Min.Z);
                corners[2] = new(o.Max.X, o.Max.Y, o.Min.Z); corners[3] = new(o.Min.X, o.Max.Y, o.Min.Z);
                break;
        }
        var centre = o.Center;
        int first = _planes.Count;
        for (int i = 0; i < through.PlaneCount; i++) _planes.Add(_planes[through.FirstPlane + i]);
        for (int i = 0; i < 4; i++)
        {
            var n = Vector3.Cross(corners[i] - _eye, corners[(i + 1) % 4] - _eye);
            if (n.LengthSquared() < 1e-10f) continue; // a zero-width edge: the other planes still bound the view
            if (Vector3.Dot(n, centre - _eye) < 0) n = -n;
            _planes.Add(new Vector4(n, -Vector3.Dot(n, _eye)));
        }
        return new View(first, _planes.Count - first);
    }

    private bool Inside(View view, Aabb box)
    {
        for (int i = 0; i < view.PlaneCount; i++)
            if (!Frustum.Inside(_planes[view.FirstPlane + i], box)) return false;
        return true;
    }
}
