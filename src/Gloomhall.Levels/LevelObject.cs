using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Carried by every object built from a level file: its kind and values, and the objects it is
/// tied to, so that the behaviour its kind sets up (<see cref="LevelKind.SetUp"/>) finds what it needs.
/// </summary>
public sealed class LevelObject : Component
{
    private readonly Dictionary<string, GameObject> _references = new(StringComparer.Ordinal);

    public LevelObjectDefinition Definition { get; internal set; } = null!;

    public string Kind => Definition.Kind.Name;
    public string Id => Definition.Id;
    public int Floor => Definition.Floor;

    /// <summary>The container this object lies in (<c>in=</c>), if any.</summary>
    public GameObject? Container { get; internal set; }

    /// <summary>What lies inside this container, if anything.</summary>
    public GameObject? Contents { get; internal set; }

    /// <summary>Objects named by reference attributes, by attribute (a receiver's "phone", a rat's "group").</summary>
    public IReadOnlyDictionary<string, GameObject> References => _references;

    public GameObject? Reference(string attribute) => _references.GetValueOrDefault(attribute);

    internal void SetReference(string attribute, GameObject target) => _references[attribute] = target;

    /// <summary>A direct child by name ("End", "Leaf", "DoorCollider"...), active or not.</summary>
    public GameObject? Part(string name)
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.Name == name) return child.GameObject;
        return null;
    }
}
