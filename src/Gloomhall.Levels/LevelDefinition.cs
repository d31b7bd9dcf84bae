namespace Gloomhall.Levels;

/// <summary>A checked level file: everything the builder needs, in file order.</summary>
public sealed class LevelDefinition
{
    public required string Name { get; init; }
    public required string File { get; init; }

    /// <summary>Heights that separate floor 0 from 1 and floor 1 from 2.</summary>
    public required float FloorThreshold1 { get; init; }
    public required float FloorThreshold2 { get; init; }

    public required IReadOnlyList<FloorDefinition> Floors { get; init; }
    public required IReadOnlyList<RoomDefinition> Rooms { get; init; }
    public required IReadOnlyList<WallDefinition> Walls { get; init; }
    public required IReadOnlyList<OpeningDefinition> Openings { get; init; }
    public required IReadOnlyList<StairsDefinition> Stairs { get; init; }
    public required IReadOnlyList<LightDefinition> Lights { get; init; }
    public IReadOnlyList<WindowDefinition> Windows { get; init; } = [];
    public required IReadOnlyList<FurnitureDefinition> Furniture { get; init; }
    public required IReadOnlyList<LevelObjectDefinition> Objects { get; init; }

    /// <summary>Floor of a height, by the thresholds: below the first 0, below the second 1, else 2.</summary>
    public int GetFloor(float y) => y < FloorThreshold1 ? 0 : y < FloorThreshold2 ? 1 : 2;

    public IEnumerable<LevelObjectDefinition> ObjectsOfKind(string kind) => Objects.Where(o => o.Kind.Name == kind);

    public LevelObjectDefinition? FindObject(string id) => Objects.FirstOrDefault(o => o.Id == id);
}
