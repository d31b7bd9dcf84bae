namespace Gloomhall.Levels;

/// <summary>
/// A straight wall along x or along z, from (<see cref="X1"/>, <see cref="Z1"/>) to
/// (<see cref="X2"/>, <see cref="Z2"/>), standing on its floor. <see cref="Height"/> is null for a
/// wall up to the ceiling; a lower wall is a railing or a parapet.
/// </summary>
public sealed record WallDefinition(int Floor, float X1, float Z1, float X2, float Z2, float Thickness,
    float? Height, string Material, SourceLocation Location)
{
    public bool AlongX => MathF.Abs(Z1 - Z2) < 1e-4f;

    /// <summary>Start and end of the wall along its own axis, smallest first.</summary>
    public (float Start, float End) Span => AlongX ? (MathF.Min(X1, X2), MathF.Max(X1, X2)) : (MathF.Min(Z1, Z2), MathF.Max(Z1, Z2));

    /// <summary>The wall's fixed coordinate: z for a wall along x, x for a wall along z.</summary>
    public float Line => AlongX ? Z1 : X1;
}
