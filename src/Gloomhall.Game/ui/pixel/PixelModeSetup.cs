using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Puts PIXEL mode's camera rig on the player's camera once the monsters and the potions have theirs.</summary>
public static class PixelModeSetup
{
    public const string RigName = "PixelCamera";
    public const string PlaneName = "RenderPlane";

    public static PikselozaFixSettings? Install(Scene scene, Camera mainCamera, CollectibleAnimationHandler? pickups)
    {
        if (GameState.currentMode != Mode.PIXEL) return null;
        var go = scene.CreateObject(RigName, mainCamera.Transform);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = mainCamera.FieldOfView;
        camera.NearClip = 0.02f;
        camera.FarClip = 1f;
        camera.Depth = PikselozaFixSettings.PixelCameraDepth;
        camera.CullingMask = Layers.Mask(Layers.Weapon);
        camera.UseOcclusionCulling = false;
        camera.Enabled = false;

        var plane = scene.CreateObject(PlaneName, go.Transform);
        plane.Layer = Layers.Weapon;
        MonsterModelParts.AddMesh(plane, Mesh.Quad(), new Material("PixelPicture") { Mode = RenderMode.Unlit, Color = Color.White });

        var rig = go.AddComponent<PikselozaFixSettings>();
        rig.pixelCamera = camera;
        rig.renderPlane = plane;
        rig.mainCamera = mainCamera;
        var bags = scene.AllObjects().FirstOrDefault(o => o.Name == PotionSetup.MoneyBagsCameraName)?.GetComponent<Camera>();
        if (bags != null) rig.alsoIntoTarget.Add(bags);
        // The monster's eyes look into the small picture too; Sandbox has no monster to look through.
        if (GameState.currentEnemy != Enemy.Sandbox)
            foreach (var settings in scene.AllObjects().Select(o => o.GetComponent<EnemyCameraSettings>()).OfType<EnemyCameraSettings>())
                if (settings.cam != null) rig.alsoIntoTarget.Add(settings.cam);
        // The flying pickups start where the picked thing shows on the screen, which the small picture's camera cannot tell.
        if (pickups != null) pickups.mainCamera = camera;
        return rig;
    }
}
