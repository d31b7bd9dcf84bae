using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>The behaviour of the doorway kinds, put on the pieces their kinds build.</summary>
public static class DoorSetUp
{
    public const string LeafName = "Leaf";
    public const string SecondLeafName = "Leaf2";
    public const string BlockerName = "DoorCollider";
    public const string TriggerName = "DoorTrigger";
    public const string PlanksName = "Planks";

    /// <summary>A door: the frame turns its leaves, each leaf answers a tap, the doorway's volume watches for monsters.</summary>
    public static void Door(GameObject go, LevelObjectDefinition def)
    {
        var info = go.GetComponent<LevelObject>()!;
        var second = info.Part(SecondLeafName);
        Door door = second != null ? go.AddComponent<DoorDouble>() : go.AddComponent<Door>();
        if (door is DoorDouble twin) twin.doorMesh2 = second!.Transform;
        door.doorMesh = info.Part(LeafName)!.Transform;
        door.doorCollider = info.Part(BlockerName);
        door.angle = def.Integer("angle");
        door.isLocked = def.Flag("locked");
        door.doorCloseGroupVariationName = def.Text("closeSound");
        foreach (var leaf in new[] { info.Part(LeafName), second })
            if (leaf != null) leaf.AddComponent<DoorLeaf>().door = door;
        info.Part(TriggerName)!.AddComponent<DoorTrigger>().door = door;
    }

    public static void ShuttingDoor(GameObject go, LevelObjectDefinition def)
    {
        var door = go.AddComponent<ShuttingDoor>();
        door.doorMesh = go.GetComponent<LevelObject>()!.Part(LeafName)!.Transform;
        door.rotation = def.Integer("rotation");
    }

    /// <summary>The boards are what the player taps and what the saw takes away.</summary>
    public static void SecretRoomDoor(GameObject go, LevelObjectDefinition def)
    {
        var planks = go.GetComponent<LevelObject>()!.Part(PlanksName)!;
        planks.AddComponent<SecretRoomDoor>().planks = planks;
    }
}
