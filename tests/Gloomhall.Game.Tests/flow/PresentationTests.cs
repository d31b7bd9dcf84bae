/*
 * Checks what the player sees on the HUD by posting bus messages, running the host for a measured
 * time and reading labels, animators and screen positions. Tests of flying pickups go through
 * PickupScene, which sets up a player with cameras and HUD, then place an object with Thing and
 * post it to the animation handler. The flying copies are found by their render layer and compared
 * in screen pixels through Screen. Tests of plain HUD parts load RunHud alone.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Flow;

/// <summary>Feedback text, the flying pickup copies and the HUD icon pulse.</summary>
public sealed class PresentationTests : IDisposable
{
    /// <summary>
    /// Private to these tests, so game code cannot refer to this type or to Meat. Thing names each
    /// object after its type, and the bag and safe code test looks for a copy whose name starts
    /// with SafeCode.
    /// </summary>
    private sealed class SafeCode : Interactable;
    private sealed class Meat : Interactable;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// scope, and Dispose ends it.
    /// </summary>
    private readonly GameTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_second_feedback_text_replaces_the_first_and_gets_its_full_three_seconds()
    {
        FeedbackLabel label = null!;
        // The label is assigned inside the load callback, so it can be used once Load has
        // returned.
        _scope.Load("Hud", scene => label = RunHud.Build(scene).Canvas.GetComponent<FeedbackLabel>()!);
        var text = label.textField!;
        _scope.Runtime.Bus.Post(Messages.FEEDBACK_LABEL, "first");
        Assert.True(label.background!.ActiveSelf);
        _scope.Host.Run(2f);
        _scope.Runtime.Bus.Post(Messages.FEEDBACK_LABEL, "second");
        // Now 4.5 seconds after the first text and 2.5 after the second. A timer left over from
        // the first would have cleared the label at 3 seconds; the next 0.6 take the second past
        // its own three.
        _scope.Host.Run(2.5f);
        Assert.Equal("second", text.Text);
        _scope.Host.Run(0.6f);
        Assert.Equal("", text.Text);
        Assert.False(label.background.ActiveSelf);
    }

    /// <summary>A player camera looking down -Z with the collectible camera on it, the HUD, and a bag and a safe code in view.</summary>
    private CollectibleAnimationHandler PickupScene()
    {
        // The tagged start object is put in the scene before LevelRun.SetUp runs on it. The
        // pickups themselves are added later by the tests, through Thing.
        _scope.Load("Pickups", scene =>
        {
            scene.CreateObject("Spawn").Tag = LevelRun.PlayerStartTag;
            LevelRun.SetUp(scene);
        });
        return _scope.Runtime.FindObjectOfType<CollectibleAnimationHandler>()!;
    }

    /// <summary>
    /// Places a new object in the world and returns its component. The camera looks down -Z, so
    /// callers pass the camera position plus a negative Z offset to put it in view.
    /// </summary>
    private Interactable Thing<T>(Vector3 at) where T : Interactable, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at;
        return go.AddComponent<T>();
    }

    [Fact]
    public void A_bag_flies_into_its_counter_and_a_safe_code_shrinks_away_in_the_middle()
    {
        var handler = PickupScene();
        var icon = handler.bagAnimationTarget!.ScreenRect.Center;
        var cam = handler.collectibleCamera!;
        var eye = cam.Transform.Position;
        // Both flights start in the same moment, the bag to the right of the view and the code to
        // the left, so the test also covers two copies in the air at once.
        _scope.Runtime.Bus.Post(Messages.START_COLLECTIBLE_ANIMATION, Thing<MoneyBag>(eye + new Vector3(0.4f, -0.3f, -1.2f)));
        _scope.Runtime.Bus.Post(Messages.START_COLLECTIBLE_ANIMATION, Thing<SafeCode>(eye + new Vector3(-0.4f, -0.3f, -1.2f)));
        Assert.Equal(2, handler.Flying);

        var copies = _scope.Runtime.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Layer == Layers.CollectibleAnimation).Select(r => r.Transform).ToList();
        Assert.Equal(2, copies.Count);
        var bag = copies.Single(t => t.GameObject.Name.StartsWith("Bag"));
        var code = copies.Single(t => t.GameObject.Name.StartsWith("SafeCode"));

        _scope.Host.Run(0.2f); // both reached the centre
        // The middle of a 1280 by 720 view, in pixels.
        var centre = new Vector2(640, 360);
        Assert.True(Vector2.Distance(Screen(cam, code), centre) < 2f);
        _scope.Host.Run(0.55f); // the pulse is over; the bag is on its way
        // 0.87 seconds after the start. The code must still be within 2 pixels of the middle,
        // while the bag has covered over two thirds of the distance to its icon.
        _scope.Host.Run(0.12f);
        Assert.True(Vector2.Distance(Screen(cam, code), centre) < 2f);
        Assert.True(Vector2.Distance(Screen(cam, bag), icon) < Vector2.Distance(centre, icon) / 3);
        // Both flights must have ended by now, with their copies switched off.
        _scope.Host.Run(1f);
        Assert.Equal(0, handler.Flying);
        Assert.False(bag.GameObject.ActiveSelf);
        Assert.False(code.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Public because it is the parameter type of a public test method, which the private Meat
    /// class could not be. The test turns the value into the matching Thing call.
    /// </summary>
    public enum Pickup { Eye, Meat }

    [Theory]
    [InlineData(Pickup.Eye)]
    [InlineData(Pickup.Meat)]
    public void An_eye_and_meat_fly_into_their_own_counters(Pickup kind)
    {
        GameState.currentEnemy = Enemy.Dog; // the meat counter shows only while Good Boy hunts
        // Called after the enemy is set, because the HUD with its counters is built in here.
        var handler = PickupScene();
        var target = kind == Pickup.Eye ? handler.eyeAnimationTarget : handler.meatAnimationTarget;
        Assert.NotNull(target);
        var counter = target!.ScreenRect.Center;
        var cam = handler.collectibleCamera!;
        var at = cam.Transform.Position + new Vector3(-0.3f, -0.2f, -1.2f);
        _scope.Runtime.Bus.Post(Messages.START_COLLECTIBLE_ANIMATION, kind == Pickup.Eye ? Thing<Eye>(at) : Thing<Meat>(at));
        // Single throws on a second match, so an eye or a meat copy must consist of one renderer.
        var copy = _scope.Runtime.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Layer == Layers.CollectibleAnimation).Transform;
        var centre = new Vector2(640, 360);
        _scope.Host.Run(0.2f + 0.55f + 0.12f); // to the centre, the pulse, and most of the way on
        // With a counter 300 pixels from the middle, for example, the copy must be less than 100
        // pixels away from it.
        Assert.True(Vector2.Distance(Screen(cam, copy), counter) < Vector2.Distance(centre, counter) / 3,
            $"the copy is at {Screen(cam, copy)}, the counter at {counter}");
        _scope.Host.Run(1f);
        Assert.Equal(0, handler.Flying);
    }

    [Fact]
    public void The_eye_counter_pulses_on_each_eye_and_the_meat_counter_only_while_the_dog_hunts()
    {
        // A first Mansion run's eye tip would pause the game over the pulse.
        TutorialSteps.Complete(TutorialStep.Eye);
        var handler = PickupScene();
        var pulse = _scope.Runtime.FindObjectOfType<EyeHighlightHandler>()!;
        _scope.Host.Frame();
        Assert.Equal("Idle", pulse.animator!.CurrentState);
        _scope.Runtime.Bus.Post(Messages.EYE_FOUND);
        _scope.Host.Frame();
        Assert.Equal("Highlight", pulse.animator.CurrentState);
        // The pulse must have run out by itself, with no message to end it. The next post shows
        // that extra eyes start the same pulse as a found one.
        _scope.Host.Run(0.9f);
        Assert.Equal("Idle", pulse.animator.CurrentState);
        _scope.Runtime.Bus.Post(Messages.EXTRA_EYES_EFFECT);
        _scope.Host.Frame();
        Assert.Equal("Highlight", pulse.animator.CurrentState);
        Assert.False(pulse.meatAnimator!.GameObject.ActiveSelf); // Rozuvi's run has no meat
    }

    [Theory]
    [InlineData(Mode.HALLOWEEN, true)]
    [InlineData(Mode.STANDARD, false)]
    public void In_halloween_the_objective_icon_is_a_sweet_and_a_bag_flies_as_one(Mode mode, bool sweets)
    {
        GameState.currentMode = mode;
        // The mode has to be set before this call, since the objective icon is chosen while the
        // scene is built.
        var handler = PickupScene();
        var icon = handler.GetComponent<ObjectiveObjectsIcon>()!;
        Assert.Equal(sweets, icon.sweets!.ActiveSelf);
        Assert.Equal(!sweets, icon.moneyBag!.ActiveSelf);
        var cam = handler.collectibleCamera!;
        _scope.Runtime.Bus.Post(Messages.START_COLLECTIBLE_ANIMATION, Thing<MoneyBag>(cam.Transform.Position + new Vector3(0, -0.3f, -1.2f)));
        // A sweet is drawn by two renderers, candy and wrapper, a bag by one. Sorting the names
        // makes the comparison independent of the order in which the objects are found.
        var pieces = _scope.Runtime.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Layer == Layers.CollectibleAnimation).Select(r => r.Material!.Name).Order();
        Assert.Equal(sweets ? ["SweetCandy", "SweetWrapper"] : new[] { "BagLite" }, pieces);
    }

    [Fact]
    public void A_pickup_copy_starts_exactly_where_its_object_lies_on_screen()
    {
        var handler = PickupScene();
        var cam = handler.collectibleCamera!;
        var at = cam.Transform.Position + new Vector3(0.5f, 0.2f, -1.5f);
        var main = handler.mainCamera!;
        // The copy is seen by the collectible camera and the object by the main one, so world
        // positions need not agree. What must agree is the pixel each camera projects to.
        var expected = main.WorldToScreenPoint(at);
        _scope.Runtime.Bus.Post(Messages.START_COLLECTIBLE_ANIMATION, Thing<MoneyBag>(at));
        var copy = _scope.Runtime.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Layer == Layers.CollectibleAnimation).Transform;
        // No frame runs between the post and this line, so the copy is still at its starting
        // point.
        var start = cam.WorldToScreenPoint(copy.Position);
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(expected.X, expected.Y)) < 0.5f);
    }

    /// <summary>
    /// Projects a transform to pixels and drops the depth, so distances are measured on the screen
    /// plane.
    /// </summary>
    private static Vector2 Screen(Camera cam, Transform t)
    {
        var p = cam.WorldToScreenPoint(t.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_bag_icon_flashes_for_0_8_s_on_each_bag()
    {
        InteractableHandler handler = null!;
        _scope.Load("Hud", scene => handler = RunHud.Build(scene).Canvas.GetComponent<InteractableHandler>()!);
        var glow = handler.sackAnimator!.GameObject;
        Assert.False(glow.ActiveSelf);
        _scope.Runtime.Bus.Post(Messages.MONEY_BAG_FOUND);
        _scope.Host.Frame();
        Assert.True(glow.ActiveSelf);
        Assert.Equal("Highlight", handler.sackAnimator.CurrentState);
        // Together with the frame above, this goes just past the 0.8 seconds. The glow object
        // itself must be off again, not merely back in another animator state.
        _scope.Host.Run(0.85f);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void The_crosshair_and_the_prompt_step_aside_while_the_player_looks_through_the_monsters_eyes()
    {
        RunHud.Parts hud = null!;
        _scope.Load("Hud", scene => hud = RunHud.Build(scene));
        // Collected once, before any message, so the same panels are checked in every round.
        var crosshair = _scope.Runtime.FindObjectsOfType<UiPanel>().Where(p => p.Name.StartsWith("Crosshair")).ToList();
        // Assert.All passes on an empty list, so the count makes sure there is something to check.
        Assert.Equal(5, crosshair.Count);
        var backing = _scope.Runtime.FindIncludingInactive("PromptBacking")!.GetComponent<UiPanel>()!;
        // Hides, shows and hides again, with no frame in between: the panels must follow the
        // message at once and be able to switch repeatedly.
        foreach (bool vision in new[] { true, false, true })
        {
            _scope.Runtime.Bus.Post(Messages.GHOST_VISION, vision);
            Assert.All(crosshair, p => Assert.Equal(!vision, p.Enabled));
            Assert.Equal(!vision, backing.Enabled);
            Assert.Equal(!vision, hud.Prompt.Enabled);
        }
    }

    [Fact]
    public void Collectibles_blink_between_0_and_0_6()
    {
        _scope.Load("Blink", scene => scene.CreateObject("Blink").AddComponent<CollectibleBlink>());
        var seen = new List<float>();
        // The samples must span enough of the blink to meet both ends. A frame may miss the exact
        // turning points, so each end may be off by 0.02.
        for (int i = 0; i < 120; i++)
        {
            _scope.Host.Frame();
            seen.Add(ShaderGlobals.GetFloat(CollectibleBlink.BlinkName));
        }
        Assert.InRange(seen.Min(), 0f, 0.02f);
        Assert.InRange(seen.Max(), 0.58f, 0.6f);
    }
}
