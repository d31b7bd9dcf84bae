namespace Gloomhall.Levels;

/// <summary>How an object kind sits in the level.</summary>
public enum LevelKindShape
{
    /// <summary>A bare position (patrol node, starting position, gate): no collider, no body.</summary>
    Marker,

    /// <summary>A small thing with a solid body of the kind's size (bag, bottle, drawer).</summary>
    Solid,

    /// <summary>A trigger volume the player walks into (map fragment, activation, thunder).</summary>
    Volume,

    /// <summary>Sits in a wall and cuts an opening into it (doors, exits).</summary>
    Doorway,
}
