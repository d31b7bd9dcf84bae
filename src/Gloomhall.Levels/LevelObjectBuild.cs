using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// What a kind's build steps work with while a level's objects are made: the scene, the level, the
/// objects' root, and the shapes of this build (see <see cref="LevelObjectMeshes"/>).
/// </summary>
public sealed class LevelObjectBuild
{
    internal LevelObjectBuild(Scene scene, LevelDefinition level, Transform objectsRoot, LevelObjectMeshes shapes)
    {
        Scene = scene;
        Level = level;
        ObjectsRoot = objectsRoot;
        Shapes = shapes;
    }

    public Scene Scene { get; }
    public LevelDefinition Level { get; }
    public Transform ObjectsRoot { get; }
    public LevelObjectMeshes Shapes { get; }

    /// <summary>A child of the object, found again by name with <see cref="LevelObject.Part"/>.</summary>
    public GameObject Part(LevelObject owner, string name, Vector3 localPosition, int layer)
    {
        var part = Scene.CreateObject(name, owner.Transform);
        part.Layer = layer;
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    /// <summary>
    /// An object that stands apart from its owner because the owner moves towards it; the owner names
    /// it by <paramref name="reference"/>. It takes the owner's turn.
    /// </summary>
    public GameObject Apart(LevelObject owner, string name, string reference, Vector3 position)
    {
        var apart = Scene.CreateObject(name, ObjectsRoot);
        apart.Transform.Position = position;
        apart.Transform.Rotation = owner.Transform.Rotation;
        owner.SetReference(reference, apart);
        return apart;
    }

    /// <summary>A point of the plan on the floor of the given storey.</summary>
    public Vector3 OnFloor(int floor, float x, float z) => new(x, Level.Floors[floor].Elevation, z);
}
