using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Builds the player: a capsule body tagged "Player" on the layer "LocalPlayer" walked by the
/// first-person controller, its "Heart" marker at chest height, and its camera tagged "MainCamera".
/// </summary>
public static class PlayerFactory
{
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;
    public const float EyeHeight = 1.6f;
    public const float HeartHeight = 1.3f;
    public const float FieldOfView = 65f;
    public const float NearClip = 0.05f;
    /// <summary>Where the darkness has swallowed everything: nothing past it is worth drawing.</summary>
    public const float FarClip = Gloomhall.Levels.LevelLighting.ViewDistance;

    public static GameObject Create(Scene scene, Vector3 feet, float yawDegrees)
    {
        var body = scene.CreateObject("Player");
        body.Tag = PlayerManager.PlayerTag;
        body.Layer = Layers.LocalPlayer;
        body.Transform.Position = feet;
        body.Transform.EulerAngles = new Vector3(0, yawDegrees, 0);
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = BodyRadius;
        capsule.Height = BodyHeight;
        capsule.Center = new Vector3(0, BodyHeight / 2, 0);
        body.AddComponent<CharacterControllerMotor>();
        body.AddComponent<FirstPersonController>();

        var heart = scene.CreateObject("Heart", body.Transform);
        heart.Tag = PlayerManager.HeartTag;
        heart.Layer = Layers.LocalPlayer;
        heart.Transform.LocalPosition = new Vector3(0, HeartHeight, 0);

        var eye = scene.CreateObject("PlayerCamera", body.Transform);
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
        // The flying pickup copies have their own camera; the body never blocks the view.
        camera.CullingMask = Layers.Everything & ~Layers.Mask(Layers.CollectibleAnimation) & ~Layers.Mask(Layers.LocalPlayer);
        var fp = eye.AddComponent<FirstPersonCamera>();
        fp.BaseFieldOfView = FieldOfView;
        return body;
    }
}
