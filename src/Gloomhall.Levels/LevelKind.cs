using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// One kind of level object: the tag, layer and name its object gets, how it sits in the level,
/// and the attributes of its own that a level file may give it.
/// </summary>
public sealed class LevelKind
{
    public LevelKind(string name, LevelKindShape shape)
    {
        Name = name;
        Shape = shape;
        ObjectName = name;
    }

    public string Name { get; }
    public LevelKindShape Shape { get; }
    public string Tag { get; init; } = GameObject.Untagged;
    public int Layer { get; init; } = Layers.Default;
    public string ObjectName { get; init; }

    /// <summary>Width (x), height (y) and depth (z) in metres when the file gives none.</summary>
    public Vector3 Size { get; init; } = new(0.3f, 0.3f, 0.3f);

    /// <summary>False for things that only show (legend icons, sketches): they get no collider.</summary>
    public bool HasCollider { get; init; } = true;

    /// <summary>May lie inside a container (<c>in=</c>).</summary>
    public bool Collectible { get; init; }

    /// <summary>May hold one collectible.</summary>
    public bool Container { get; init; }

    public IReadOnlyList<AttributeSpec> Attributes { get; init; } = Array.Empty<AttributeSpec>();

    public override string ToString() => Name;
}
