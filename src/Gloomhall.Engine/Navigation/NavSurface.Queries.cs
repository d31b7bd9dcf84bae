using System.Numerics;

namespace Gloomhall.Engine;

internal sealed partial class NavSurface
{
    /// <summary>How far inside a cell a clamped point is kept, as a fraction of the cell.</summary>
    private const float InsetFraction = 1e-3f;
    /// <summary>How near a cell boundary a line counts as running along it.</summary>
    private const float HopFraction = 1e-2f;

    public bool CellOf(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        cz = (int)MathF.Floor((z - Origin.Z) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    public Vector2 CellCentre(int span) =>
        new(Origin.X + (CellX(span) + 0.5f) * CellSize, Origin.Z + (CellZ(span) + 0.5f) * CellSize);

    /// <summary>Surface height at (x, z) inside the span's cell, blended with the neighbours it steps to so stairs read as a slope.</summary>
    public float HeightAt(int span, float x, float z)
    {
        var c = CellCentre(span);
        float fx = (x - c.X) / CellSize, fz = (z - c.Y) / CellSize;
        int dirX = fx >= 0 ? 2 : 0, dirZ = fz >= 0 ? 1 : 3;
        float tx = MathUtil.Clamp01(MathF.Abs(fx)), tz = MathUtil.Clamp01(MathF.Abs(fz));
        float h00 = Height(span);
        int sx = Neighbour(span, dirX), sz = Neighbour(span, dirZ);
        float h10 = sx != None ? Height(sx) : h00;
        float h01 = sz != None ? Height(sz) : h00;
        int diagonal = sx != None ? Neighbour(sx, dirZ) : None;
        if (diagonal == None && sz != None) diagonal = Neighbour(sz, dirX);
        float h11 = diagonal != None ? Height(diagonal) : (h10 + h01) * 0.5f;
        float a = h00 + (h10 - h00) * tx, b = h01 + (h11 - h01) * tx;
        return a + (b - a) * tz;
    }

    /// <summary>The point of the span's cell nearest to (x, z), on the surface.</summary>
    public Vector3 ClosestPointInCell(int span, float x, float z)
    {
        float inset = CellSize * InsetFraction;
        float x0 = Origin.X + CellX(span) * CellSize, z0 = Origin.Z + CellZ(span) * CellSize;
        float px = Math.Clamp(x, x0 + inset, x0 + CellSize - inset);
        float pz = Math.Clamp(z, z0 + inset, z0 + CellSize - inset);
        return new Vector3(px, HeightAt(span, px, pz), pz);
    }

    /// <summary>Nearest unblocked surface point within <paramref name="maxDistance"/> (3D), searching rings of cells outward.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, out int bestSpan, out Vector3 bestPoint)
    {
        bestSpan = None;
        bestPoint = point;
        if (!(maxDistance >= 0) || !float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z)) return false;
        float best = maxDistance;
        int px = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        int pz = (int)MathF.Floor((point.Z - Origin.Z) / CellSize);
        int reach = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1, Width + Depth + 1);
        // Only cells that overlap the grid can hold spans: start where the grid begins.
        int first = Math.Max(0, Math.Max(Math.Max(-px - 1, px - Width), Math.Max(-pz - 1, pz - Depth)));
        for (int r = first; r <= reach; r++)
        {
            if ((r - 1) * CellSize > best) break;
            for (int dz = -r; dz <= r; dz++)
            {
                int z = pz + dz;
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = dz == -r || dz == r;
                int step = edgeRow ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += Math.Max(1, step))
                {
                    int x = px + dx;
                    if (x < 0 || x >= Width) continue;
                    int col = x + z * Width;
                    for (int s = _cellStart[col]; s < _cellStart[col + 1]; s++)
                    {
                        if (Blocked[s] > 0) continue;
                        var q = ClosestPointInCell(s, point.X, point.Z);
                        float d = Vector3.Distance(q, point);
                        if (d <= best && (bestSpan == None || d < best))
                        {
                            best = d;
                            bestSpan = s;
                            bestPoint = q;
                        }
                    }
                }
            }
        }
        return bestSpan != None;
    }

    /// <summary>
    /// Walks the straight line from <paramref name="from"/> to <paramref name="to"/> (x, z) over the
    /// surface, stepping between linked spans. At an edge it stops, or with <paramref name="slide"/>
    /// drops the blocked axis and carries on along the edge. Returns true if an edge was met.
    /// </summary>
    public bool MoveAlong(int span, Vector2 from, Vector2 to, bool slide, out int endSpan, out Vector2 end)
    {
        bool hitEdge = false;
        var pos = from;
        var target = to;
        float inset = CellSize * InsetFraction;
        for (int guard = 0; guard < 4; guard++)
        {
            if (!Traverse(ref span, ref pos, target, out int blockedAxis)) break;
            hitEdge = true;
            if (!slide) break;
            // Stay just inside the current cell on the blocked axis and keep the other component.
            float x0 = Origin.X + CellX(span) * CellSize, z0 = Origin.Z + CellZ(span) * CellSize;
            if (blockedAxis == 0) target.X = Math.Clamp(target.X, x0 + inset, x0 + CellSize - inset);
            else target.Y = Math.Clamp(target.Y, z0 + inset, z0 + CellSize - inset);
            if (Vector2.DistanceSquared(pos, target) < inset * inset) break;
        }
        endSpan = span;
        end = pos;
        return hitEdge;
    }

    /// <summary>Grid walk of one straight line; false when it arrives, true when an edge stops it (axis 0 = x, 1 = z).</summary>
    private bool Traverse(ref int span, ref Vector2 pos, Vector2 target, out int blockedAxis)
    {
        blockedAxis = -1;
        var start = pos;
        var delta = target - start;
        int cx = CellX(span), cz = CellZ(span);
        int stepX = delta.X > 0 ? 1 : -1, stepZ = delta.Y > 0 ? 1 : -1;
        float invX = MathF.Abs(delta.X) > 1e-12f ? 1f / delta.X : float.PositiveInfinity;
        float invZ = MathF.Abs(delta.Y) > 1e-12f ? 1f / delta.Y : float.PositiveInfinity;
        float inset = CellSize * InsetFraction;
        // Each pass crosses a boundary or hops a row; more passes than that means a float stalemate.
        int passes = 8 + 4 * (int)((MathF.Abs(delta.X) + MathF.Abs(delta.Y)) / CellSize);
        for (int pass = 0; ; pass++)
        {
            if (pass > passes)
            {
                blockedAxis = 0;
                return true;
            }
            float boundX = Origin.X + (cx + (stepX > 0 ? 1 : 0)) * CellSize;
            float boundZ = Origin.Z + (cz + (stepZ > 0 ? 1 : 0)) * CellSize;
            float tx = float.IsInfinity(invX) ? float.PositiveInfinity : (boundX - start.X) * invX;
            float tz = float.IsInfinity(invZ) ? float.PositiveInfinity : (boundZ - start.Y) * invZ;
            float t = MathF.Min(tx, tz);
            if (t >= 1f)
            {
                pos = target;
                return false;
            }
            int axis = tx <= tz ? 0 : 1;
            int dir = axis == 0 ? (stepX > 0 ? 2 : 0) : (stepZ > 0 ? 1 : 3);
            int next = Neighbour(span, dir);
            if (!CanStep(span, next))
            {
                // A corner crossing may get through by the other axis first.
                if (tx == tz && TryOtherAxisFirst(ref span, ref cx, ref cz, axis, stepX, stepZ)) continue;
                var hit = start + delta * MathF.Max(0, t);
                if (TryHopAlongEdge(ref span, ref cx, ref cz, hit, delta, axis, dir)) continue;
                if (axis == 0) hit.X = boundX - stepX * inset;
                else hit.Y = boundZ - stepZ * inset;
                pos = hit;
                blockedAxis = axis;
                return true;
            }
            span = next;
            if (axis == 0) cx += stepX;
            else cz += stepZ;
        }
    }

    /// <summary>
    /// A line running along a cell boundary (a path corner sits on one) belongs to both rows; when
    /// the row it is in is blocked ahead, it carries on in the other row if that one is open ahead.
    /// </summary>
    private bool TryHopAlongEdge(ref int span, ref int cx, ref int cz, Vector2 at, Vector2 delta, int blockedAxis, int blockedDir)
    {
        float hop = CellSize * HopFraction;
        float along = blockedAxis == 0 ? at.Y : at.X;
        float low = blockedAxis == 0 ? Origin.Z + cz * CellSize : Origin.X + cx * CellSize;
        float motion = blockedAxis == 0 ? delta.Y : delta.X;
        int side;
        if (MathF.Abs(along - low) < hop && motion <= hop) side = -1;
        else if (MathF.Abs(along - (low + CellSize)) < hop && motion >= -hop) side = 1;
        else return false;
        int dir = blockedAxis == 0 ? (side > 0 ? 1 : 3) : (side > 0 ? 2 : 0);
        int n = Neighbour(span, dir);
        if (!CanStep(span, n) || !CanStep(n, Neighbour(n, blockedDir))) return false;
        span = n;
        if (blockedAxis == 0) cz += side;
        else cx += side;
        return true;
    }

    private bool TryOtherAxisFirst(ref int span, ref int cx, ref int cz, int axis, int stepX, int stepZ)
    {
        int dirA = axis == 0 ? (stepZ > 0 ? 1 : 3) : (stepX > 0 ? 2 : 0);
        int dirB = axis == 0 ? (stepX > 0 ? 2 : 0) : (stepZ > 0 ? 1 : 3);
        int a = Neighbour(span, dirA);
        if (!CanStep(span, a)) return false;
        int b = Neighbour(a, dirB);
        if (!CanStep(a, b)) return false;
        span = b;
        cx += stepX;
        cz += stepZ;
        return true;
    }
}
