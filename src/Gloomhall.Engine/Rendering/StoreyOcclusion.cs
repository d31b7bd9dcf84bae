using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Occlusion for a building of stacked storeys whose slabs are solid except for holes (stairwells):
/// from an eye in one storey, what stands wholly in another can only be seen through the holes
/// between them. Each hole in view narrows the view to the pyramid from the eye through its
/// rectangle, hole after hole, so a storey two floors away shows only through aligned holes.
/// Conservative: anything that might show is kept. Prepare once per camera, then ask per box.
/// </summary>
public sealed class StoreyOcclusion
{
    /// <summary>A storey's open height, from its floor surface to its ceiling.</summary>
    public readonly record struct Storey(float Floor, float Ceiling);

    /// <summary>A hole through the slab between storey <paramref name="Lower"/> and the one above, over a plan rectangle.</summary>
    public readonly record struct Hole(int Lower, float MinX, float MinZ, float MaxX, float MaxZ);

    /// <summary>How far a box may reach past a storey's floor or ceiling and still count as on the other side (surfaces touch it).</summary>
    private const float Touch = 0.02f;

    /// <summary>Within this of a hole's plane, and over it, the eye looks along the slab: the view through it is not narrowed.</summary>
    private const float Grazing = 0.3f;

    private readonly Storey[] _storeys;
    private readonly Hole[] _holes;
    private readonly Aabb _footprint;
    private readonly List<View> _views = new();
    private readonly List<Vector4> _planes = new();
    private Vector3 _eye;
    private int _directLow, _directHigh;
    private bool _everything;

    /// <summary>One way into another storey: the planes a box there must be inside of (a slice of the plane list).</summary>
    private readonly record struct View(int Storey, int FirstPlane, int PlaneCount);

    /// <param name="storeys">Bottom to top; slabs lie between one's ceiling and the next one's floor.</param>
    /// <param name="holes">Openings in those slabs.</param>
    /// <param name="footprint">The building's extent; an eye outside it sees everything.</param>
    public StoreyOcclusion(IReadOnlyList<Storey> storeys, IReadOnlyList<Hole> holes, Aabb footprint)
    {
        _storeys = storeys.ToArray();
        _holes = holes.ToArray();
        _footprint = footprint;
        for (int i = 1; i < _storeys.Length; i++)
            if (_storeys[i].Floor < _storeys[i - 1].Ceiling) throw new ArgumentException("Storeys must be given bottom to top without overlapping.", nameof(storeys));
        foreach (var h in _holes)
            if (h.Lower < 0 || h.Lower + 1 >= _storeys.Length) throw new ArgumentException($"A hole above storey {h.Lower} has no storey over it.", nameof(holes));
    }

    /// <summary>Works out what an eye at <paramref name="eye"/> can see through the holes within <paramref name="frustum"/>.</summary>
    public void Prepare(Vector3 eye, in Frustum frustum)
    {
        _eye = eye;
        _views.Clear();
        _planes.Clear();
        _everything = !_footprint.Contains(eye) || !LocateEye(eye.Y, out _directLow, out _directHigh);
        if (_everything) return;
        Span<Vector4> start = stackalloc Vector4[Frustum.PlaneCount];
        frustum.CopyPlanes(start);
        foreach (var p in start) _planes.Add(p);
        var all = new View(-1, 0, Frustum.PlaneCount);
        Explore(_directHigh, +1, all);
        Explore(_directLow, -1, all);
    }

    /// <summary>False only when the box cannot be seen from the prepared eye.</summary>
    public bool MayBeVisible(Aabb box)
    {
        if (_everything) return true;
        int low = -1, high = -1;
        for (int i = 0; i < _storeys.Length; i++)
        {
            if (box.Max.Y <= _storeys[i].Floor - Touch || box.Min.Y >= _storeys[i].Ceiling + Touch) continue;
            if (low < 0) low = i;
            high = i;
        }
        if (low < 0) return true; // inside a slab, or outside the storeys: not ours to judge
        if (high >= _directLow && low <= _directHigh) return true;
        foreach (var view in _views)
            if (view.Storey >= low && view.Storey <= high && Inside(view, box)) return true;
        return false;
    }

    /// <summary>The storeys the eye stands in: one, or the two a slab separates when the eye is inside it (on the stairs).</summary>
    private bool LocateEye(float y, out int low, out int high)
    {
        low = high = -1;
        for (int i = 0; i < _storeys.Length; i++)
        {
            if (y >= _storeys[i].Floor && y <= _storeys[i].Ceiling) { low = high = i; return true; }
            if (i + 1 < _storeys.Length && y > _storeys[i].Ceiling && y < _storeys[i + 1].Floor) { low = i; high = i + 1; return true; }
        }
        return false;
    }

    /// <summary>Follows the holes out of <paramref name="from"/> going up (+1) or down (-1), narrowing the view at each.</summary>
    private void Explore(int from, int step, View through)
    {
        int to = from + step;
        if (to < 0 || to >= _storeys.Length) return;
        int slab = step > 0 ? from : to;
        // The face of the slab towards the eye: every line into the hole, to its sides as well as
        // through it, passes that rectangle.
        float plane = step > 0 ? _storeys[from].Ceiling : _storeys[from].Floor;
        foreach (var hole in _holes)
        {
            if (hole.Lower != slab) continue;
            var box = new Aabb(new Vector3(hole.MinX, _storeys[slab].Ceiling, hole.MinZ), new Vector3(hole.MaxX, _storeys[slab + 1].Floor, hole.MaxZ));
            if (!Inside(through, box)) continue;
            var next = Narrow(through, hole, plane);
            _views.Add(next with { Storey = to });
            Explore(to, step, next);
        }
    }

    /// <summary>The view <paramref name="through"/> cut down to the pyramid from the eye through the hole's rectangle at height <paramref name="y"/>.</summary>
    private View Narrow(View through, Hole hole, float y)
    {
        bool over = _eye.X >= hole.MinX - Grazing && _eye.X <= hole.MaxX + Grazing && _eye.Z >= hole.MinZ - Grazing && _eye.Z <= hole.MaxZ + Grazing;
        if (over && MathF.Abs(_eye.Y - y) < Grazing) return through;
        Span<Vector3> corners =
        [
            new(hole.MinX, y, hole.MinZ), new(hole.MaxX, y, hole.MinZ),
            new(hole.MaxX, y, hole.MaxZ), new(hole.MinX, y, hole.MaxZ),
        ];
        var centre = new Vector3((hole.MinX + hole.MaxX) * 0.5f, y, (hole.MinZ + hole.MaxZ) * 0.5f);
        int first = _planes.Count;
        for (int i = 0; i < through.PlaneCount; i++) _planes.Add(_planes[through.FirstPlane + i]);
        for (int i = 0; i < 4; i++)
        {
            var n = Vector3.Cross(corners[i] - _eye, corners[(i + 1) % 4] - _eye);
            if (n.LengthSquared() < 1e-10f) return through; // the eye in the hole's plane: nothing to narrow by
            if (Vector3.Dot(n, centre - _eye) < 0) n = -n;
            _planes.Add(new Vector4(n, -Vector3.Dot(n, _eye)));
        }
        return new View(-1, first, _planes.Count - first);
    }

    private bool Inside(View view, Aabb box)
    {
        for (int i = 0; i < view.PlaneCount; i++)
            if (!Frustum.Inside(_planes[view.FirstPlane + i], box)) return false;
        return true;
    }
}
