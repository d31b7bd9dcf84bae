/*
 * Tests how InteractionManager turns touches and the crosshair into clicks, in a bare scene
 * holding a camera and the picker. Target places a box with a Counter at a chosen distance, Began
 * aims a touch at its place on the screen, and the test hands that touch to Pick and reads the
 * clicks. Time matters, because a pick closes a short window for the next one; tests therefore
 * advance the host's clock between taps when they need a second pick to count.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>The tap picker: a camera at the origin looking down -Z, boxes on the layer "Interactable" in front of it.</summary>
public sealed class PickerTests : IDisposable
{
    /// <summary>
    /// Ends its interaction within the click, so that a later tap on it is not refused because one
    /// is still running.
    /// </summary>
    private sealed class Counter : Interactable
    {
        public int clicks;
        public override void Clicked()
        {
            clicks++;
            InteractionEnd();
        }
    }

    private readonly GameTestScope _scope = new();
    private Camera _camera = null!;
    private InteractionManager _picker = null!;

    public PickerTests()
    {
        _scope.Load("Pick", scene =>
        {
            var eye = scene.CreateObject("Eye");
            eye.Tag = Camera.MainCameraTag;
            _camera = eye.AddComponent<Camera>();
            _picker = scene.CreateObject("Picker").AddComponent<InteractionManager>();
        });
        _scope.Host.Run(0.5f); // past the first pick window of the clock
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>A 0.2 m box whose nearest face is <paramref name="sweepDistance"/> + the cast radius from the eye, so the cast touches it after exactly that distance.</summary>
    private GameObject Box(float sweepDistance, float x = 0f, string? tag = null)
    {
        var go = new GameObject("Box");
        go.Layer = Layers.Interactable;
        if (tag != null) go.Tag = tag;
        // The box is 0.2 deep, so its centre lies 0.1 behind the near face. That face is then at
        // sweepDistance + PickRadius, and a sphere of that radius touches it after travelling
        // sweepDistance.
        go.Transform.Position = new Vector3(x, 0, -(sweepDistance + InteractionManager.PickRadius + 0.1f));
        go.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        return go;
    }

    /// <summary>
    /// Runs a frame after adding the box, so the scene has taken it in before a pick. Box alone
    /// does not, and a test that calls it directly needs a later Target or Frame.
    /// </summary>
    private Counter Target(float sweepDistance, float x = 0f)
    {
        var c = Box(sweepDistance, x).AddComponent<Counter>();
        _scope.Host.Frame();
        return c;
    }

    private Touch Began(GameObject go) => new(Screen(go), TouchPhase.Began, 0);

    /// <summary>
    /// The touch goes through the box's projected centre, so the ray back from the screen leads to
    /// the box wherever it stands.
    /// </summary>
    private Vector2 Screen(GameObject go)
    {
        var p = _camera.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The two distances lie a centimetre either side of the limit, and they measure the travel of
    /// the cast, not the distance to the box's centre.
    /// </summary>
    [Theory]
    [InlineData(1.69f, 1)]
    [InlineData(1.71f, 0)]
    public void Reach_is_1_7_m_along_the_ray(float distance, int clicks)
    {
        var target = Target(distance);
        _picker.Pick([Began(target.GameObject)]);
        Assert.Equal(clicks, target.clicks);
    }

    [Fact]
    public void A_tap_from_the_keyboard_picks_what_is_under_the_crosshair()
    {
        var target = Target(1f);
        _scope.Host.Input.PointerLocked = true;
        Assert.Same(target, _picker.Focused);
        _scope.Host.Input.Tap(Key.E);
        _scope.Host.Frame();
        Assert.Equal(1, target.clicks);
    }

    [Theory]
    [InlineData(TouchPhase.Moved)]
    [InlineData(TouchPhase.Stationary)]
    [InlineData(TouchPhase.Ended)]
    public void Only_the_beginning_of_a_touch_picks(TouchPhase phase)
    {
        var target = Target(1f);
        _picker.Pick([new Touch(Screen(target.GameObject), phase, 0)]);
        Assert.Equal(0, target.clicks);
    }

    /// <summary>
    /// The boxes stand 0.6 m apart, so each finger has a target of its own and only the rule of one
    /// pick per frame leaves the second without a click.
    /// </summary>
    [Fact]
    public void Two_fingers_in_one_frame_pick_only_the_first()
    {
        var left = Target(1f, -0.3f);
        var right = Target(1f, 0.3f);
        _picker.Pick([Began(left.GameObject), Began(right.GameObject)]);
        Assert.Equal((1, 0), (left.clicks, right.clicks));
    }

    /// <summary>
    /// The blocker stands on the same line as the hidden target but nearer, 0.5 against 1.2. A
    /// finger that ends on it does not use up the frame's pick, so the second finger still clicks.
    /// </summary>
    [Fact]
    public void A_blocker_hides_what_is_behind_it_but_other_fingers_are_still_examined()
    {
        var hidden = Target(1.2f);
        var blocker = Box(0.5f, tag: InteractionManager.BlockerTag);
        var beside = Target(1f, 0.5f);
        _picker.Pick([Began(blocker), Began(beside.GameObject)]);
        Assert.Equal((0, 1), (hidden.clicks, beside.clicks));
    }

    /// <summary>
    /// The expected click count also tells whether the prompt should see the target. The wall's
    /// near face is 0.55 m from the eye, well before the target, and it is wide enough to cover it.
    /// </summary>
    [Theory]
    [InlineData(Layers.Default, 0)]     // a wall or a shut door of the house
    [InlineData(Layers.Trigger, 1)]     // a volume the player walks through
    public void A_wall_between_the_eye_and_a_pickup_in_reach_hides_it_from_the_tap_and_the_prompt(int layer, int clicks)
    {
        var behind = Target(1.2f);
        var wall = new GameObject("Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(0, 0, -0.6f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 0.1f);
        box.IsTrigger = layer == Layers.Trigger;
        _scope.Host.Frame();

        Assert.Equal(clicks == 1 ? behind : null, _picker.Focused);
        _picker.Pick([Began(behind.GameObject)]);
        Assert.Equal(clicks, behind.clicks);
    }

    /// <summary>
    /// The window lies between the two cases: after 0.2 s the second tap is lost, after 0.3 s it
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.3f, 2)]
    public void A_second_tap_within_a_quarter_second_is_swallowed(float after, int clicks)
    {
        var target = Target(1f);
        _picker.Pick([Began(target.GameObject)]);
        _scope.Host.Run(after);
        _picker.Pick([Began(target.GameObject)]);
        Assert.Equal(clicks, target.clicks);
    }

    /// <summary>
    /// The refused tap still starts the window. When the flag is cleared and 0.2 s have passed, the
    /// next tap falls inside it and is lost too.
    /// </summary>
    [Fact]
    public void A_tap_during_another_interaction_does_nothing_but_restarts_the_window()
    {
        var target = Target(1f);
        Interactable.isAnyActive = true;
        _picker.Pick([Began(target.GameObject)]);
        Assert.Equal(0, target.clicks);
        Interactable.isAnyActive = false;
        _scope.Host.Run(0.2f);
        _picker.Pick([Began(target.GameObject)]);
        Assert.Equal(0, target.clicks);
    }

    /// <summary>
    /// No time passes between the two picks, so the click after INPUT_ON also shows that a tap made
    /// while input is off does not start the window.
    /// </summary>
    [Fact]
    public void Input_off_stops_every_pick_until_input_on()
    {
        var target = Target(1f);
        _scope.Runtime.Bus.Post(Messages.INPUT_OFF);
        _picker.Pick([Began(target.GameObject)]);
        Assert.Equal(0, target.clicks);
        _scope.Runtime.Bus.Post(Messages.INPUT_ON);
        _picker.Pick([Began(target.GameObject)]);
        Assert.Equal(1, target.clicks);
    }

    /// <summary>
    /// At 2.5 m the box is straight ahead but beyond the 1.7 m reach, so distance alone keeps the
    /// prompt away.
    /// </summary>
    [Fact]
    public void Nothing_in_reach_under_the_crosshair_shows_no_prompt()
    {
        Target(2.5f);
        _scope.Host.Frame();
        Assert.Null(_picker.Focused);
    }
}
