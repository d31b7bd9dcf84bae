using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Builds a monster object with everything a hunting monster needs around its behaviour: the agent,
/// the body collider, the model, the overlay camera that draws its face over the player's view in a
/// catch, and its voice. The object starts switched off; <see cref="EnemyManager"/> switches on the
/// run's choice.
/// </summary>
public static class MonsterRig
{
    /// <summary>Drawn after the player's view and the monster's own view, so the caught player sees the face over everything.</summary>
    private const float OverlayDepth = 10;

    public static T Build<T>(Scene scene, MonsterRigSettings settings) where T : EnemyParent, new()
    {
        var go = scene.CreateObject(settings.ObjectName);
        go.Layer = Layers.Enemy;
        go.SetActive(false);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = settings.AgentRadius;
        var body = go.AddComponent<SphereCollider>();
        body.Center = settings.ColliderCenter;
        body.Radius = settings.ColliderRadius;
        var model = settings.BuildBody(go);

        var monster = go.AddComponent<T>();
        monster.agent = agent;
        monster.anim = model.Animator;
        monster.raycastOrigin = model.Eyes;
        monster.monsterFaceZoomPoint = model.Face;
        monster.enemyCamera = model.EnemyCamera;
        var view = model.EnemyCamera.GetComponent<EnemyCameraSettings>();
        if (view != null) view.shift = settings.VisionShift;
        monster.replacementShader = Shader.Find(Shader.EnemyVisionName);
        monster.monsterOverlayCamera = OverlayCamera(scene, go);

        go.AddComponent<EnemySounds>().enemyT = model.Eyes;
        return monster;
    }

    private static Camera OverlayCamera(Scene scene, GameObject monster)
    {
        var overlay = scene.CreateObject("MonsterOverlayCamera", monster.Transform).AddComponent<Camera>();
        overlay.CullingMask = Layers.Mask(Layers.Enemy);
        overlay.ClearFlags = CameraClear.Depth;
        overlay.UseOcclusionCulling = false; // the catch shows the face over everything
        overlay.Depth = OverlayDepth;
        overlay.Enabled = false;
        return overlay;
    }
}
