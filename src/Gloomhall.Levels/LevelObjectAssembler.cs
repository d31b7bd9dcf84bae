using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Makes the object of one definition with the parts its kind needs: a hinge leaf and blocker for a
/// door, the wall piece and door of an exit, the open pose of a container, a portal's entry point.
/// </summary>
internal static class LevelObjectAssembler
{
    /// <summary>How deep the volume in front of and behind a door reaches, each side.</summary>
    public const float DoorReach = 1.2f;

    /// <summary>Depth of the small volume that tells a monster it is at a door.</summary>
    public const float DoorDetectorDepth = 0.6f;

    public static GameObject Create(Scene scene, Transform parent, LevelObjectDefinition def, LevelDefinition level)
    {
        var kind = def.Kind;
        var go = scene.CreateObject(kind.ObjectName, parent);
        go.Tag = kind.Tag;
        go.Layer = kind.Layer;
        go.Transform.Position = def.Position;
        go.Transform.Rotation = Yaw(def.Yaw);
        var info = go.AddComponent<LevelObject>();
        info.Definition = def;
        AddParts(scene, go, def, level);
        return go;
    }

    private static Quaternion Yaw(float degrees) => MathUtil.FromEulerDegrees(new Vector3(0, degrees, 0));

    private static GameObject Part(Scene scene, GameObject owner, string name, Vector3 localPosition, int layer)
    {
        var part = scene.CreateObject(name, owner.Transform);
        part.Layer = layer;
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    private static void AddParts(Scene scene, GameObject go, LevelObjectDefinition def, LevelDefinition level)
    {
        var size = def.Size;
        switch (def.Kind.Name)
        {
            case "Door":
                if (def.Text("style") == "double")
                {
                    Part(scene, go, "Leaf", new Vector3(-size.X * 0.5f, 0, 0), Layers.Default);
                    Part(scene, go, "Leaf2", new Vector3(size.X * 0.5f, 0, 0), Layers.Default);
                }
                else Part(scene, go, "Leaf", new Vector3(-size.X * 0.5f, 0, 0), Layers.Default);
                Part(scene, go, "DoorCollider", Vector3.Zero, Layers.Default);
                Part(scene, go, "DoorTrigger", Vector3.Zero, Layers.Trigger);
                break;
            case "ShuttingDoor":
                Part(scene, go, "Leaf", new Vector3(-size.X * 0.5f, 0, 0), Layers.Default);
                break;
            case "SecretRoomDoor":
                Part(scene, go, "Planks", Vector3.Zero, Layers.Interactable);
                Part(scene, go, "DoorCollider", Vector3.Zero, Layers.Default).SetActive(false);
                break;
            case "Exit":
                Part(scene, go, "SimpleWall", Vector3.Zero, Layers.Default);
                var door = Part(scene, go, "ExitDoor", Vector3.Zero, Layers.Interactable);
                door.Tag = GameObject.Untagged;
                break;
            case "Drawer":
                Part(scene, go, "End", new Vector3(0, 0, -def.Number("slide")), Layers.Default);
                break;
            case "Cupboard" or "Freezer" or "Toilet" or "Safe":
                Part(scene, go, "End", Vector3.Zero, Layers.Default).Transform.LocalRotation = Yaw(def.Number("openAngle"));
                break;
            case "Suitcase":
                Part(scene, go, "End", Vector3.Zero, Layers.Default).Transform.LocalRotation =
                    MathUtil.FromEulerDegrees(new Vector3(def.Number("openAngle"), 0, 0));
                break;
            case "Portrait":
                Part(scene, go, "End", Vector3.Zero, Layers.Default).Transform.LocalRotation =
                    MathUtil.FromEulerDegrees(new Vector3(0, 0, def.Number("turn")));
                break;
            case "Bathroom":
                Part(scene, go, "Sparks", Vector3.Zero, Layers.Default).SetActive(false);
                break;
            case "CharliePortal":
                var entry = scene.CreateObject("EntryPoint", go.Transform);
                entry.Transform.Position = new Vector3(def.Number("entryX"), level.Floors[def.Floor].Elevation, def.Number("entryZ"));
                break;
        }
    }

    /// <summary>Objects that stand apart from their owner because the owner moves towards them.</summary>
    public static void AddDetachedParts(Scene scene, Transform parent, GameObject go, LevelObjectDefinition def, LevelDefinition level)
    {
        if (def.Kind.Name != "SecretWardrobe") return;
        var end = scene.CreateObject("SecretWardrobeEnd", parent);
        end.Transform.Position = new Vector3(def.Number("endX"), level.Floors[def.Floor].Elevation, def.Number("endZ"));
        end.Transform.Rotation = go.Transform.Rotation;
        go.GetComponent<LevelObject>()!.SetReference("end", end);
    }
}
