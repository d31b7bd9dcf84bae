/*
 * Holds the arithmetic of plan rectangles: size, centre, point test, overlap and cutting one out
 * of another, with a slack of 1e-4 so that rounding leaves no slivers.
 */
namespace Gloomhall.Levels;

/// <summary>An axis-aligned rectangle of the plan (x and z, metres).</summary>
public readonly record struct PlanRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public float CenterX => (MinX + MaxX) * 0.5f;
    public float CenterZ => (MinZ + MaxZ) * 0.5f;
    public bool IsEmpty => Width <= 1e-4f || Depth <= 1e-4f;

    public bool Contains(float x, float z, float margin = 0f) =>
        x >= MinX - margin && x <= MaxX + margin && z >= MinZ - margin && z <= MaxZ + margin;

    /// <summary>
    /// Sharing an edge is not overlapping: for x 0..2 beside x 2..4 the test 2 &lt; 2 - 1e-4 is
    /// false.
    /// </summary>
    public bool Overlaps(PlanRect other) =>
        other.MinX < MaxX - 1e-4f && other.MaxX > MinX + 1e-4f && other.MinZ < MaxZ - 1e-4f && other.MaxZ > MinZ + 1e-4f;

    /// <summary>This rectangle less <paramref name="hole"/>: up to four pieces.</summary>
    public IEnumerable<PlanRect> Subtract(PlanRect hole)
    {
        if (!Overlaps(hole))
        {
            yield return this;
            yield break;
        }
        float hx0 = MathF.Max(MinX, hole.MinX), hx1 = MathF.Min(MaxX, hole.MaxX);
        // Two strips over the full width, then what is left and right of the hole between them, so
        // no pieces overlap. Cutting 1..2 by 1..2 out of 0..4 by 0..4 gives areas 4, 8, 1 and 2,
        // which is 16 - 1.
        var pieces = new[]
        {
            new PlanRect(MinX, MinZ, MaxX, MathF.Max(MinZ, hole.MinZ)),
            new PlanRect(MinX, MathF.Min(MaxZ, hole.MaxZ), MaxX, MaxZ),
            new PlanRect(MinX, MathF.Max(MinZ, hole.MinZ), hx0, MathF.Min(MaxZ, hole.MaxZ)),
            new PlanRect(hx1, MathF.Max(MinZ, hole.MinZ), MaxX, MathF.Min(MaxZ, hole.MaxZ)),
        };
        foreach (var p in pieces)
            if (!p.IsEmpty) yield return p;
    }
}
