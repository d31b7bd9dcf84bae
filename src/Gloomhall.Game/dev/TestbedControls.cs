using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The proving ground's own keys, next to the first-person controller: Shift runs, E swings the door
/// in front of the player, L switches the lamps, Esc leaves for the menu (or quits when there is
/// none). Footsteps are played where the player treads.
/// </summary>
public sealed class TestbedControls : Component
{
    public const Key LightsKey = Key.L;
    /// <summary>How far ahead of the eye a door can be reached.</summary>
    public const float ReachDistance = 2.5f;
    public const string FootstepGroup = "footsteps";
    private const float FootstepVolume = 0.6f;

    public FirstPersonController? controller;
    /// <summary>Bulbs that glow while the lamps are on, with their glow.</summary>
    public readonly List<(Material Material, Color Glow)> bulbs = new();

    protected override void Start()
    {
        if (controller != null) controller.Footstep += OnFootstep;
        ShowLights();
    }

    protected override void OnDestroy()
    {
        if (controller != null) controller.Footstep -= OnFootstep;
    }

    protected override void Update()
    {
        var input = Runtime.InputMap;
        if (input.GetButtonDown(InputActions.Pause))
        {
            Leave();
            return;
        }
        if (Runtime.Input.WasKeyPressed(LightsKey))
        {
            Runtime.Rendering.LightsOn = !Runtime.Rendering.LightsOn;
            ShowLights();
        }
        if (controller == null) return;
        bool run = input.GetButton(InputActions.Sprint);
        if (run != controller.IsStateOn(FirstPersonStates.Run))
        {
            controller.SetState(FirstPersonStates.Run, run);
            controller.Camera?.SetState(FirstPersonStates.Run, run);
        }
        if (input.GetButtonDown(InputActions.Interact)) TryDoor();
    }

    private void TryDoor()
    {
        var eye = controller?.Camera?.Transform;
        if (eye == null) return;
        // Triggers count: the doorway has one, so an open door is closed by looking through it.
        if (!Runtime.Physics.Raycast(eye.Position, eye.Forward, out var hit, ReachDistance, triggers: QueryTriggers.Collide)) return;
        hit.Collider.GetComponentInParent<SwingDoor>()?.Toggle(eye.Position);
    }

    private void Leave()
    {
        if (Runtime.Scenes.IsRegistered(MyScenes.MENU_LOADER)) Runtime.Scenes.Load(MyScenes.MENU_LOADER);
        else Runtime.Quit();
    }

    private void ShowLights()
    {
        bool on = Runtime.Rendering.LightsOn;
        foreach (var (material, glow) in bulbs) material.Emission = on ? glow : Color.Black;
    }

    private void OnFootstep(System.Numerics.Vector3 at) => Runtime.Audio.PlaySound3DAtPoint(FootstepGroup, at, FootstepVolume);
}
