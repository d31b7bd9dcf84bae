namespace Gloomhall.Levels;

/// <summary>
/// A rectangle of a floor's plan with its floor and ceiling surfaces. <see cref="X"/>/<see cref="Z"/>
/// is the corner with the smallest coordinates; the room spans <see cref="Width"/> along x and
/// <see cref="Depth"/> along z.
/// </summary>
public sealed record RoomDefinition(string Id, int Floor, float X, float Z, float Width, float Depth,
    string FloorMaterial, string CeilingMaterial, SourceLocation Location)
{
    public PlanRect Rect => new(X, Z, X + Width, Z + Depth);
}
