using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// A window in an outer wall with the moon behind it: a pale pane and the cold light it lets in.
/// <see cref="Position"/> is the pane's centre in world space; <see cref="Width"/> runs along the wall.
/// </summary>
public sealed record WindowDefinition(int Floor, Vector3 Position, float Width, float Height, float Range,
    float Intensity, Vector3 Color, SourceLocation Location)
{
    /// <summary>How far either side of a wall's line a window may sit and still be in it.</summary>
    private const float OnWallSlack = 0.05f;

    /// <summary>How far into a room the side of a wall is looked at to tell inside from outside.</summary>
    private const float SideProbe = 0.5f;

    /// <summary>
    /// The wall the window is in and the unit direction from it into the house, or null when the
    /// window is on no wall of its floor or the wall has rooms on both sides (or on neither).
    /// </summary>
    public (WallDefinition Wall, Vector3 Inward)? Placement(LevelDefinition level)
    {
        foreach (var wall in level.Walls)
        {
            if (wall.Floor != Floor) continue;
            float along = wall.AlongX ? Position.X : Position.Z;
            float across = wall.AlongX ? Position.Z : Position.X;
            var (start, end) = wall.Span;
            if (MathF.Abs(across - wall.Line) > wall.Thickness * 0.5f + OnWallSlack) continue;
            if (along - Width * 0.5f < start - OnWallSlack || along + Width * 0.5f > end + OnWallSlack) continue;
            var normal = wall.AlongX ? Vector3.UnitZ : Vector3.UnitX;
            bool plus = InRoom(level, Position + normal * SideProbe);
            bool minus = InRoom(level, Position - normal * SideProbe);
            if (plus == minus) return null;
            return (wall, plus ? normal : -normal);
        }
        return null;
    }

    private bool InRoom(LevelDefinition level, Vector3 p) =>
        level.Rooms.Any(r => r.Floor == Floor && r.Rect.Contains(p.X, p.Z));
}
