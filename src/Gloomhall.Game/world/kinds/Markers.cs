/*
 * Defines the marker kinds, which set a tag, attributes or behaviour but no look. The plain ones
 * come from KindTemplates.Marker, while CharliePortal and PlayRandomSound are written out, one to
 * place a child part on its floor, the other to attach a component filled from the level line.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Game.KindTemplates;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Bare positions the game looks up: patrol nodes, where the player and the monster begin, gates.</summary>
public static class Markers
{
    public static readonly LevelKind Node = Marker("node", "node");
    public static readonly LevelKind StartingPosition = Marker("StartingPosition", "StartingPosition");
    public static readonly LevelKind MansionPortal = Marker("MansionPortal", "MansionPortal");
    public static readonly LevelKind PlayerStart = Marker("PlayerStart", "PlayerStart");
    /// <summary>
    /// The tag argument is skipped, so the slot stays untagged and carries an index from 0 to 3
    /// instead.
    /// </summary>
    public static readonly LevelKind SketchSlot = Marker("SketchSlot", attributes: [Integer("index", min: 0, max: 3)]);

    /// <summary>Its "EntryPoint" child is the walkable spot in front of it.</summary>
    public static readonly LevelKind CharliePortal = new("CharliePortal", LevelKindShape.Marker)
    {
        Tag = "portal", ObjectName = "Portal",
        Attributes = [Number("entryX"), Number("entryZ")],
        Parts = (build, obj) => build.Part(obj, "EntryPoint", Vector3.Zero, Layers.Default).Transform.Position =
            build.OnFloor(obj.Floor, obj.Definition.Number("entryX"), obj.Definition.Number("entryZ")),
    };

    /// <summary>
    /// The intervals must be at least 1 and fall back to 30, 20 and 60. A new attribute listed here
    /// has no effect until the set-up step also copies it onto the component.
    /// </summary>
    public static readonly LevelKind PlayRandomSound = new("PlayRandomSound", LevelKindShape.Marker)
    {
        Attributes = [Text("group"), Integer("interval", 30, 1), Integer("schoolLow", 20, 1), Integer("schoolHigh", 60, 1)],
        SetUp = (go, def) =>
        {
            var sound = go.AddComponent<Game.PlayRandomSound>();
            sound.variationName = def.Text("group");
            sound.interval = def.Integer("interval");
            sound.schoolIntervalLow = def.Integer("schoolLow");
            sound.schoolIntervalHigh = def.Integer("schoolHigh");
        },
    };
}
