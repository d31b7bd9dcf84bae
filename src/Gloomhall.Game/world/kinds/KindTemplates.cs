using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>The usual make of a kind of each subject: its shape, layer and default size.</summary>
internal static class KindTemplates
{
    public static LevelKind Marker(string name, string tag = GameObject.Untagged, params AttributeSpec[] attributes) =>
        new(name, LevelKindShape.Marker) { Tag = tag, Attributes = attributes };

    /// <summary>Tappable, and may lie in a container.</summary>
    public static LevelKind Pickup(string name, string tag, Vector3 size, LevelSolidLook look,
        Action<GameObject, LevelObjectDefinition>? setUp = null) =>
        new(name, LevelKindShape.Solid)
        {
            Tag = tag, Layer = Layers.Interactable, Size = size, Collectible = true, Look = look.Show, SetUp = setUp,
        };

    /// <summary>Tappable furniture; a container may hold one pickup.</summary>
    public static LevelKind Furniture(string name, Vector3 size, bool container, LevelSolidLook look, LevelObjectStep? parts = null,
        params AttributeSpec[] attributes) =>
        new(name, LevelKindShape.Solid)
        {
            Layer = Layers.Interactable, Size = size, Container = container, Attributes = attributes, Look = look.Show, Parts = parts,
        };

    /// <summary>Tappable furniture that answers a tap with the behaviour it is given.</summary>
    public static LevelKind Tappable(string name, Vector3 size, LevelSolidLook look, Action<GameObject, LevelObjectDefinition> setUp,
        params AttributeSpec[] attributes) =>
        new(name, LevelKindShape.Solid) { Layer = Layers.Interactable, Size = size, Attributes = attributes, Look = look.Show, SetUp = setUp };

    /// <summary>A thing on the Prop layer that reacts by itself, with the behaviour it is given.</summary>
    public static LevelKind Prop(string name, Vector3 size, LevelSolidLook look, Action<GameObject, LevelObjectDefinition> setUp) =>
        new(name, LevelKindShape.Solid) { Layer = Layers.Prop, Size = size, Look = look.Show, SetUp = setUp };

    /// <summary>A thing on the Prop layer, which the monster and the lights act on.</summary>
    public static LevelKind Prop(string name, Vector3 size, LevelSolidLook look) =>
        new(name, LevelKindShape.Solid) { Layer = Layers.Prop, Size = size, Look = look.Show };

    public static LevelKind Volume(string name, params AttributeSpec[] attributes) =>
        new(name, LevelKindShape.Volume) { Layer = Layers.Trigger, Size = new(2f, 2.5f, 2f), Attributes = attributes };

    /// <summary>A volume whose walking into is handled by the behaviour it is given.</summary>
    public static LevelKind Volume(string name, Action<GameObject, LevelObjectDefinition> setUp, params AttributeSpec[] attributes) =>
        new(name, LevelKindShape.Volume) { Layer = Layers.Trigger, Size = new(2f, 2.5f, 2f), Attributes = attributes, SetUp = setUp };

    /// <summary>A part that shows an open pose ("End"), turned by the given angles in degrees.</summary>
    public static LevelObjectStep OpenPose(Func<LevelObjectDefinition, Vector3> eulerDegrees) => (build, obj) =>
        build.Part(obj, "End", Vector3.Zero, Layers.Default).Transform.LocalRotation = MathUtil.FromEulerDegrees(eulerDegrees(obj.Definition));
}
