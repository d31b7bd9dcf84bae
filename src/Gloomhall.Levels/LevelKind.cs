using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// One kind of level object, whole: the tag, layer and name its object gets, how it sits in the level,
/// the attributes of its own that a level file may give it, and what the builder makes of it (its
/// parts, colliders, look and behaviour). The game defines its kinds and hands them to the reader in a
/// <see cref="LevelKindRegistry"/>.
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
    public int Layer { get; init; } // 0, the default layer
    public string ObjectName { get; init; }

    /// <summary>Width (x), height (y) and depth (z) in metres when the file gives none.</summary>
    public Vector3 Size { get; init; } = new(0.3f, 0.3f, 0.3f);

    /// <summary>False for things that only show (legend icons, sketches): they get no collider.</summary>
    public bool HasCollider { get; init; } = true;

    /// <summary>May lie inside a container (<c>in=</c>).</summary>
    public bool Collectible { get; init; }

    /// <summary>May hold one collectible.</summary>
    public bool Container { get; init; }

    /// <summary>Leaves its place once used (the sliding wardrobe), so it is no solid of the walkable mesh.</summary>
    public bool Moves { get; init; }

    public IReadOnlyList<AttributeSpec> Attributes { get; init; } = Array.Empty<AttributeSpec>();

    /// <summary>
    /// Hangs on a wall at its height above the floor it is written on, up to that floor's ceiling (a
    /// wall clock): nothing asks its floor of its height, so the floor thresholds do not bind it.
    /// </summary>
    public bool Mounted { get; init; }

    /// <summary>
    /// When set, the kind is also written as a statement of its own, <c>KEYWORD NAME attributes</c>:
    /// its id is KEYWORD.NAME, and it takes <c>face=</c> (the way it looks) in place of <c>yaw=</c>.
    /// </summary>
    public string? Keyword { get; init; }

    /// <summary>Makes the object's parts: its children (a door's leaves, a container's open pose) and objects apart from it.</summary>
    public LevelObjectStep? Parts { get; init; }

    /// <summary>Its colliders, where those its shape gives (see <see cref="LevelColliders"/>) will not do: doorways, the wardrobe.</summary>
    public LevelObjectStep? Colliders { get; init; }

    /// <summary>Its shape and material; a kind without one is not drawn.</summary>
    public LevelObjectStep? Look { get; init; }

    /// <summary>
    /// The behaviour the game attaches once every object of the level stands and is linked. A kind with
    /// none stays an inert, tagged object whose shape is baked with the walls.
    /// </summary>
    public Action<GameObject, LevelObjectDefinition>? SetUp { get; init; }

    public override string ToString() => Name;
}
