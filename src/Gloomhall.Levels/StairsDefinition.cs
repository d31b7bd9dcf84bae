namespace Gloomhall.Levels;

/// <summary>
/// A straight flight from floor <see cref="From"/> up to floor <see cref="To"/> over a plan
/// rectangle, climbing in <see cref="Direction"/>. The floor above gets a hole over the flight.
/// </summary>
public sealed record StairsDefinition(string Id, int From, int To, float X, float Z, float Width, float Depth,
    StairsDirection Direction, string Material, SourceLocation Location)
{
    public PlanRect Rect => new(X, Z, X + Width, Z + Depth);

    /// <summary>Length of the flight along its climb.</summary>
    public float Run => Direction is StairsDirection.North or StairsDirection.South ? Depth : Width;
}
