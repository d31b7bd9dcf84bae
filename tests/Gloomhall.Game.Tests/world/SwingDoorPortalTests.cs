/*
 * Checks that a swing door keeps its doorway's portal open for as long as any gap can be seen
 * through. The doorway is built without a SwingDoor, so the portal starts open; the test then adds
 * the door and follows the portal through one opening and closing.
 */
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public sealed class SwingDoorPortalTests
{
    [Fact]
    public void A_swing_door_shuts_its_doorways_portal_once_its_leaf_is_home_and_opens_it_as_it_starts_to_open()
    {
        using var level = new FixtureLevel("TwoRooms", """
            level TwoRooms
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room west floor=0 x=0 z=0 w=6 d=6
            room east floor=0 x=6 z=0 w=6 d=6
            wall floor=0 x1=6 z1=0 x2=6 z2=6 mat=plaster
            object Door floor=0 x=6 z=3
            """);
        using var host = level.Build(GameLevelKinds.Create());
        var doorway = host.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Kind == "Door").GameObject;
        var portal = doorway.GetComponent<DoorwayPortal>()!;
        Assert.Single(portal.Portals);
        Assert.True(portal.IsOpen);

        var door = doorway.AddComponent<SwingDoor>();
        // The hinge is set before the first frame runs, so the door has its leaf when it starts.
        door.hinge = doorway.GetComponent<LevelObject>()!.Part("Leaf")!.Transform;
        host.Frame();
        Assert.False(portal.IsOpen); // a swing door starts shut
        door.Open(doorway.Transform.Position + new System.Numerics.Vector3(0, 0, 1));
        // No frame has run since Open, so the portal must open within the call itself.
        Assert.True(portal.IsOpen);
        host.Run(SwingDoor.SwingSeconds + 0.1f);
        door.Close();
        // Half a swing leaves the leaf midway; the next full one brings it to 1.5 swings, well
        // past home.
        host.Run(SwingDoor.SwingSeconds * 0.5f);
        Assert.True(portal.IsOpen, "the rooms vanished while the leaf was still swinging");
        host.Run(SwingDoor.SwingSeconds);
        Assert.False(portal.IsOpen);
    }

}
