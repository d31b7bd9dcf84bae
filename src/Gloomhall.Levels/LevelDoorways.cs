using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The solid and trigger pieces of doors and exits. A doorway object sits in its wall with local x
/// along the wall and local z across it; a leaf hangs on its hinge at the doorway's left edge.
/// </summary>
internal static class LevelDoorways
{
    public const float LeafThickness = 0.05f;

    /// <summary>Gap left round a leaf so it swings without scraping the frame.</summary>
    public const float LeafClearance = 0.02f;

    /// <summary>Depth of the boards nailed across the secret room's doorway.</summary>
    public const float PlankDepth = 0.06f;

    public static void AddColliders(GameObject go, LevelObjectDefinition def, LevelDefinition level)
    {
        var info = go.GetComponent<LevelObject>()!;
        var opening = new Vector3(def.Size.X, def.Size.Y, WallThickness(level, def));
        var middle = new Vector3(0, opening.Y * 0.5f, 0);
        switch (def.Kind.Name)
        {
            case "Door":
                // The door's own volume opens it for the player; the small one tells a monster it is at the door.
                LevelColliders.Box(go, middle, opening with { Z = 2f * LevelObjectAssembler.DoorReach }, trigger: true);
                Leaves(info);
                LevelColliders.Box(info.Part("DoorCollider")!, middle, opening, trigger: false);
                info.Part("DoorCollider")!.SetActive(false); // built open, see Leaves
                LevelColliders.Box(info.Part("DoorTrigger")!, middle, opening with { Z = LevelObjectAssembler.DoorDetectorDepth }, trigger: true);
                break;
            case "ShuttingDoor":
                LevelColliders.Box(go, middle, opening with { Z = 2f * LevelObjectAssembler.DoorReach }, trigger: true);
                Leaves(info);
                break;
            case "BasementDoor":
                LevelColliders.Box(go, middle, opening, trigger: false);
                LevelColliders.Obstacle(go, middle, opening);
                break;
            case "SecretRoomDoor":
                LevelColliders.Box(go, middle, opening, trigger: false);
                LevelColliders.Obstacle(go, middle, opening);
                LevelColliders.Box(info.Part("Planks")!, middle, opening with { Z = PlankDepth }, trigger: false);
                LevelColliders.Box(info.Part("DoorCollider")!, middle, opening, trigger: false);
                break;
            case "Exit":
                LevelColliders.Box(info.Part("SimpleWall")!, middle, opening, trigger: false);
                LevelColliders.Box(info.Part("ExitDoor")!, middle, opening, trigger: false);
                break;
        }
    }

    /// <summary>Size of one leaf of a door: the doorway, halved for a double door, less the clearance.</summary>
    public static Vector3 LeafSize(LevelObjectDefinition def)
    {
        float width = def.Kind.Name == "Door" && def.Text("style") == "double" ? def.Size.X * 0.5f : def.Size.X;
        return new Vector3(width - LeafClearance, def.Size.Y - LeafClearance, LeafThickness);
    }

    /// <summary>Centre of a leaf in its hinge's space: the first leaf reaches right of its hinge, the second left.</summary>
    public static Vector3 LeafCenter(Vector3 leafSize, bool second) =>
        new((second ? -0.5f : 0.5f) * (leafSize.X + LeafClearance), leafSize.Y * 0.5f, 0);

    /// <summary>Thickness of the wall the doorway is cut into.</summary>
    public static float WallThickness(LevelDefinition level, LevelObjectDefinition def)
    {
        int wall = WallLookup.Find(level.Walls, def.Floor, def.Position.X, def.Position.Z);
        return wall >= 0 ? level.Walls[wall].Thickness : def.Size.Z;
    }

    /// <summary>
    /// Nothing in the house opens doors yet, so they are built standing open at their opening angle:
    /// a shut door that nobody can open would wall the player and the monster into their rooms.
    /// </summary>
    private static void Leaves(LevelObject info)
    {
        var size = LeafSize(info.Definition);
        float open = info.Definition.Kind.Name == "Door" ? info.Definition.Integer("angle") : 0f;
        foreach (var (name, second) in new[] { ("Leaf", false), ("Leaf2", true) })
        {
            var leaf = info.Part(name);
            if (leaf == null) continue;
            var center = LeafCenter(size, second);
            if (open > 0) leaf.Transform.LocalEulerAngles = new Vector3(0, second ? -open : open, 0);
            LevelColliders.Box(leaf, center, size, trigger: false);
            LevelColliders.Obstacle(leaf, center, size);
        }
    }
}
