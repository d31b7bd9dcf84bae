using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Puts the monsters and their services into a level scene: Rozuvi (and the inert Charlie and Good
/// Boy objects), the roster, the monsters' floors, the monster view with its head-up controls, the
/// blackout switch and the flicker, and the subtitle. The level scene calls <see cref="Install"/>
/// with its floor service once its head-up display is built.
/// </summary>
public static class MonsterSetup
{
    private const float AgentRadius = 0.3f;
    private const float HeadColliderRadius = 0.3f;

    public const string NotInTheHouseYetTerm = "MonsterNotInTheHouseYet";

    /// <summary>The monsters this set-up gives a behaviour; the others have only their inert objects so far.</summary>
    public static bool IsBuilt(Enemy monster) => monster is Enemy.Rozuvi or Enemy.Custom or Enemy.Sandbox;

    /// <summary>
    /// A run with a monster that is not built yet is played as Sandbox: an object with no behaviour
    /// would count as a monster in the house (lights flickering on its floor, a blank vision). The
    /// line that says so for the loading screen, which every run passes, or null when the chosen monster hunts.
    /// </summary>
    public static string? RunWithoutUnbuiltMonster()
    {
        var chosen = GameState.currentEnemy;
        if (IsBuilt(chosen)) return null;
        GameState.currentEnemy = Enemy.Sandbox;
        Log.Info($"{chosen} is not built yet; the run is played as {Enemy.Sandbox}.");
        return Localization.Format(NotInTheHouseYetTerm, Localization.Get(NameTerm(chosen)));
    }

    private static string NameTerm(Enemy monster) => monster switch
    {
        Enemy.Charlie => "Charlie",
        Enemy.Dog => "GoodBoy",
        Enemy.Double => "DoubleEnemyModeName",
        _ => "Rozuvi",
    };

    public static MonsterRoster Install(Scene scene, FloorManager floors)
    {
        var rozuvi = CreateRozuvi(scene);
        var charlie = Inert(scene, EnemyManager.CharlieObjectName);
        var dog = Inert(scene, EnemyManager.DogObjectName);

        var services = scene.CreateObject("MonsterServices");
        floors.rozuviT = rozuvi.Transform;
        floors.charlieT = charlie.Transform;
        floors.dogT = dog.Transform;
        services.AddComponent<BlackoutManager>();
        services.AddComponent<LightmapBlackoutHandler>();
        services.AddComponent<BlackoutIfSameFloor>();
        var vision = services.AddComponent<Vision>();
        vision.openMoreEyesWindow = OpenMoreEyesWindow;

        var manager = services.AddComponent<EnemyManager>();
        manager.rozuvi = rozuvi.GameObject;
        manager.charlie = charlie;
        manager.dog = dog;

        MonsterHud.Build(scene, vision);
        return new MonsterRoster(rozuvi, floors, vision);
    }

    private static void OpenMoreEyesWindow()
    {
        if (MoreEyesManager.HasInstance) MoreEyesManager.Instance!.OpenWindow();
    }

    private static RozuviManager CreateRozuvi(Scene scene)
    {
        var go = scene.CreateObject(RozuviManager.ObjectName);
        go.Layer = Layers.Enemy;
        go.SetActive(false);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = AgentRadius;
        var body = go.AddComponent<SphereCollider>();
        body.Center = new Vector3(0, RozuviModel.FloatHeight, 0);
        body.Radius = HeadColliderRadius;
        var model = RozuviModel.Build(go);

        var overlay = scene.CreateObject("MonsterOverlayCamera", go.Transform).AddComponent<Camera>();
        overlay.CullingMask = Layers.Mask(Layers.Enemy);
        overlay.ClearFlags = CameraClear.Depth;
        overlay.UseOcclusionCulling = false; // the catch shows the face over everything
        overlay.Depth = 10;
        overlay.Enabled = false;

        var rozuvi = go.AddComponent<RozuviManager>();
        rozuvi.agent = agent;
        rozuvi.anim = model.Animator;
        rozuvi.raycastOrigin = model.Eyes;
        rozuvi.monsterFaceZoomPoint = model.Face;
        rozuvi.enemyCamera = model.EnemyCamera;
        rozuvi.replacementShader = Shader.Find(Shader.EnemyVisionName);
        rozuvi.monsterOverlayCamera = overlay;

        var custom = go.AddComponent<EnemyCustomSounds>();
        custom.Enabled = false;
        var sounds = go.AddComponent<EnemySounds>();
        sounds.enemyCustomSounds = custom;
        sounds.enemyT = model.Eyes;
        return rozuvi;
    }

    /// <summary>A monster object that stays still and silent until its own behaviour is built.</summary>
    private static GameObject Inert(Scene scene, string name)
    {
        var go = scene.CreateObject(name);
        go.Layer = Layers.Enemy;
        go.SetActive(false);
        return go;
    }
}
