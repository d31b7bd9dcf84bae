using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Puts the look settings on the player's controller and camera: sensitivity, inverted Y, field of view, head bob.</summary>
public static class LookSettings
{
    public static void Apply(FirstPersonController? controller)
    {
        if (controller == null || controller.IsDestroyed) return;
        float s = GameState.GetLookSensitivity();
        controller.LookSensitivity = new Vector2(s, PlayerSettings.InvertY ? -s : s);
        ApplyCamera(controller);
    }

    /// <summary>Only the camera's part, field of view and head bob: what a level takes at once, before the controller settles.</summary>
    public static void ApplyCamera(FirstPersonController? controller)
    {
        if (controller == null || controller.IsDestroyed) return;
        var camera = controller.Camera;
        if (camera == null) return;
        camera.HeadBob = PlayerSettings.HeadBob;
        camera.BaseFieldOfView = PlayerSettings.FieldOfView;
        // The camera takes its base from the lens when it starts: the lens must agree.
        var lens = camera.GetComponent<Camera>();
        if (lens != null) lens.FieldOfView = PlayerSettings.FieldOfView;
    }

    /// <summary>The player's controller in the running scene, if there is one.</summary>
    public static FirstPersonController? PlayerController(GameRuntime runtime) =>
        PlayerManager.Instance?.playerHandler ?? runtime.FindWithTag("Player")?.GetComponent<FirstPersonController>();
}
