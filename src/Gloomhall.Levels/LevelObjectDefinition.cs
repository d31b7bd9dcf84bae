using System.Globalization;
using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// One placed object: its kind, where it is, and its own values (every attribute of the kind, with
/// the kind's default where the file gave none). <see cref="Position"/> is the centre of the bottom
/// of the object in world space; <see cref="Yaw"/> is in degrees, 0 facing -z.
/// </summary>
public sealed class LevelObjectDefinition
{
    private readonly IReadOnlyDictionary<string, string> _values;
    private readonly IReadOnlyDictionary<string, SourceLocation> _locations;

    public LevelObjectDefinition(LevelKind kind, string id, int floor, Vector3 position, float yaw, Vector3 size,
        string? containerId, IReadOnlyDictionary<string, string> values, SourceLocation location,
        IReadOnlyDictionary<string, SourceLocation> attributeLocations)
    {
        Kind = kind;
        Id = id;
        Floor = floor;
        Position = position;
        Yaw = yaw;
        Size = size;
        ContainerId = containerId;
        _values = values;
        Location = location;
        _locations = attributeLocations;
    }

    public LevelKind Kind { get; }

    /// <summary>The id written in the file, or one made from the kind and line when none was.</summary>
    public string Id { get; }

    public int Floor { get; internal set; }
    public Vector3 Position { get; internal set; }
    public float Yaw { get; internal set; }
    public Vector3 Size { get; }

    /// <summary>Id of the container this object lies in, if any.</summary>
    public string? ContainerId { get; }

    public SourceLocation Location { get; }

    public IReadOnlyDictionary<string, string> Values => _values;

    /// <summary>Where an attribute was written, or the statement's start when it was not.</summary>
    public SourceLocation LocationOf(string attribute) => _locations.GetValueOrDefault(attribute, Location);

    public string Text(string name) => Value(name);

    public float Number(string name) => float.Parse(Value(name), NumberStyles.Float, CultureInfo.InvariantCulture);

    public int Integer(string name) => int.Parse(Value(name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public bool Flag(string name) => Value(name) == "true";

    public string? Reference(string name) => _values.TryGetValue(name, out var v) && v.Length > 0 ? v : null;

    private string Value(string name) =>
        _values.TryGetValue(name, out var v) ? v : throw new KeyNotFoundException($"Kind {Kind.Name} has no attribute '{name}'.");

    public override string ToString() => $"{Kind.Name} {Id}";
}
