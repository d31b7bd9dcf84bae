/*
 * Checks when trigger enter and exit callbacks are raised and in what order. Rig sets up a door
 * trigger and a monster whose recorders write into one shared list, so the order of calls across
 * objects can be compared directly. Tests change a transform, a flag or an object's state, run a
 * frame, and read the list. The remaining tests use a bare PhysicsScene for stationary colliders,
 * a character controller and a falling body.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Matches the physics step, so one frame of this length runs one step.
    /// </summary>
    private const float Step = 0.02f;

    private sealed class Rig : IDisposable
    {
        public readonly PhysicsScene Scene = new();
        public readonly List<string> Events = new();

        public Collider Door;
        public Collider Monster;

        public Rig()
        {
            // The door is created before the monster, and this order decides who is notified
            // first: expected lists name Door before Monster.
            Door = Watch(Scene.Box("Door", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
            Monster = Watch(Scene.Capsule("Monster", new Vector3(-5, 0, 0), 0.4f, 1.8f));
        }

        /// <summary>
        /// Replaces the recorder's own list with the shared one and hands back the same collider,
        /// so creation and watching fit in one expression.
        /// </summary>
        public T Watch<T>(T c) where T : Collider
        {
            c.GameObject.AddComponent<TriggerRecorder>().Events = Events;
            return c;
        }

        public void Frame() => Scene.Host.Frame(Step);

        /// <summary>Moves the monster into the door volume as its navigation agent would, then lets a fixed step pass.</summary>
        public void MonsterIntoDoor()
        {
            Monster.Transform.Position = new Vector3(0.5f, 0, 0);
            Frame();
            // Checked here and then cleared, so callers start from an established contact and
            // their lists hold just what happens afterwards.
            Assert.Equal(["Door enter Monster", "Monster enter Door"], Events);
            Events.Clear();
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void An_object_moved_by_its_transform_enters_and_leaves_once()
    {
        using var rig = new Rig();
        rig.Frame();
        Assert.Empty(rig.Events);
        // The door reaches x = ±1 and the monster's radius is 0.4, so they overlap from about -1.4
        // to 1.4. That lasts many frames, yet one enter and one exit are expected.
        for (float x = -5f; x <= 5f; x += 0.1f)
        {
            rig.Monster.Transform.Position = new Vector3(x, 0, 0);
            rig.Frame();
        }
        Assert.Equal(["Door enter Monster", "Monster enter Door", "Door exit Monster", "Monster exit Door"], rig.Events);
    }

    [Fact]
    public void Colliders_that_never_moved_raise_no_events()
    {
        using var s = new PhysicsScene();
        var events = new List<string>();
        s.Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<TriggerRecorder>().Events = events;
        // This box spans x from 0.5 to 1.5 and so overlaps the volume from the start. Silence
        // can't be explained by distance.
        s.Box("Frame", new Vector3(1, 0, 0), Vector3.One).GameObject.AddComponent<TriggerRecorder>().Events = events;
        s.Host.Run(0.2f);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData("disable door collider", new[] { "Door exit Monster", "Monster exit Door" })]
    [InlineData("door stops being a trigger", new[] { "Door exit Monster", "Monster exit Door" })]
    [InlineData("deactivate monster", new[] { "Door exit Monster" })]
    [InlineData("destroy monster", new[] { "Door exit Monster" })]
    [InlineData("disable monster collider", new[] { "Door exit Monster", "Monster exit Door" })]
    public void Leaving_the_world_or_the_trigger_flag_ends_the_contact(string change, string[] expected)
    {
        using var rig = new Rig();
        rig.MonsterIntoDoor();
        // Disabling a collider or clearing the flag leaves both recorders active, so both sides
        // hear the exit. Deactivating or destroying the monster silences its own recorder, and
        // just the door reports.
        switch (change)
        {
            case "disable door collider": rig.Door.Enabled = false; break;
            case "door stops being a trigger": rig.Door.IsTrigger = false; break;
            case "deactivate monster": rig.Monster.GameObject.SetActive(false); break;
            case "destroy monster": GameObject.Destroy(rig.Monster.GameObject); break;
            case "disable monster collider": rig.Monster.Enabled = false; break;
        }
        rig.Frame();
        // The second frame would expose a repeated exit or a fresh enter.
        rig.Frame();
        Assert.Equal(expected, rig.Events);
    }

    [Theory]
    [InlineData("door collider re-enabled")]
    [InlineData("door becomes a trigger again")]
    public void Coming_back_while_overlapping_enters_again(string change)
    {
        using var rig = new Rig();
        rig.MonsterIntoDoor();
        if (change == "door collider re-enabled") rig.Door.Enabled = false;
        else rig.Door.IsTrigger = false;
        // Lets the exit happen, then drops its events, so the final list holds the re-entry alone.
        // The monster doesn't move in between.
        rig.Frame();
        rig.Events.Clear();
        if (change == "door collider re-enabled") rig.Door.Enabled = true;
        else rig.Door.IsTrigger = true;
        rig.Frame();
        Assert.Equal(["Door enter Monster", "Monster enter Door"], rig.Events);
    }

    [Fact]
    public void Within_a_step_exits_come_before_enters_and_pairs_go_in_registration_order()
    {
        using var rig = new Rig();
        // Registered after the monster, so in these pairs the monster is notified first, the
        // reverse of its pair with the door. Hall and Alcove overlap each other too, but no event
        // between them is expected.
        var hall = rig.Watch(rig.Scene.Box("Hall", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true));
        var alcove = rig.Watch(rig.Scene.Box("Alcove", new Vector3(10, 0, 0.5f), new Vector3(1, 2, 1), trigger: true));
        rig.MonsterIntoDoor();
        rig.Monster.Transform.Position = new Vector3(10, 0, 0.5f); // out of the door, into both others at once
        rig.Frame();
        Assert.Equal(
        [
            "Door exit Monster", "Monster exit Door",
            "Monster enter Hall", "Hall enter Monster",
            "Monster enter Alcove", "Alcove enter Monster",
        ], rig.Events);
        Assert.NotNull(hall);
        Assert.NotNull(alcove);
    }

    [Fact]
    public void A_character_controller_and_a_falling_body_enter_triggers()
    {
        using var s = new PhysicsScene();
        var events = new List<string>();
        s.Floor();
        s.Box("Zone", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<TriggerRecorder>().Events = events;
        var cc = s.Controller(Vector3.Zero);
        for (int i = 0; i < 60 && events.Count == 0; i++)
        {
            // The downward part keeps the controller pressed to the floor while it walks. The zone
            // begins at z = 2, within the 3 units that 60 moves can cover.
            cc.Move(new Vector3(0, -0.05f, 0.05f));
            s.Host.Frame(Step);
        }
        Assert.Equal(["Zone enter Player"], events);

        events.Clear();
        var crate = s.Box("Crate", new Vector3(0, 5, 3), new Vector3(0.3f, 0.3f, 0.3f));
        crate.GameObject.AddComponent<Rigidbody>();
        // The crate lands on the floor inside the zone, whose lower face is at y = 0, so no exit
        // follows. The player stays put and adds nothing.
        s.Host.Run(1.5f, Step);
        Assert.Equal(["Zone enter Crate"], events);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_still_run()
    {
        using var rig = new Rig();
        // Must be set before the frame, so that the thrower's exception is caught and the
        // remaining callbacks can run.
        rig.Scene.Runtime.CatchComponentExceptions = true;
        rig.Door.GameObject.AddComponent<Thrower>();
        // The door now holds a recorder on each side of the thrower, both writing to the same
        // list. That is why its line is expected twice.
        rig.Door.GameObject.AddComponent<TriggerRecorder>().Events = rig.Events; // after the thrower
        rig.Events.Clear();
        rig.Monster.Transform.Position = Vector3.Zero;
        rig.Frame();
        Assert.Equal(["Door enter Monster", "Door enter Monster", "Monster enter Door"], rig.Events);
    }
}
