namespace Gloomhall.Levels;

/// <summary>What a piece of static geometry is; walkers stand on floors, stairs and furniture tops.</summary>
public enum GeometryPart { Floor, Ceiling, Wall, Stairs, Furniture }
