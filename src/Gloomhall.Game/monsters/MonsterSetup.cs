using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Puts the monsters and their services into a level scene: Rozuvi (and the inert Charlie and Good
/// Boy objects), the roster, the monsters' floors, the monster view with its head-up controls, the
/// blackout switch and the flicker, and the subtitle. The level scene calls <see cref="Install"/>
/// with its floor service once its head-up display is built. A monster joins with one call to its
/// rig and one enlistment.
/// </summary>
public static class MonsterSetup
{
    public static MonsterRoster Install(Scene scene, FloorManager floors)
    {
        var rozuvi = MonsterRig.Build<RozuviManager>(scene, RozuviManager.Rig);
        var charlie = Inert(scene, EnemyManager.CharlieObjectName);
        var dog = Inert(scene, EnemyManager.DogObjectName);

        var services = scene.CreateObject("MonsterServices");
        services.AddComponent<BlackoutManager>();
        services.AddComponent<LightmapBlackoutHandler>();
        services.AddComponent<BlackoutIfSameFloor>();
        var vision = services.AddComponent<Vision>();
        vision.openMoreEyesWindow = OpenMoreEyesWindow;
        var manager = services.AddComponent<EnemyManager>();
        var monsters = new List<EnemyParent>();

        // A monster joins the roster, the switch of the run's choice and the floor watch.
        void Enlist(EnemyParent monster, out GameObject? switched, out Transform? watched)
        {
            monsters.Add(monster);
            switched = monster.GameObject;
            watched = monster.Transform;
        }

        Enlist(rozuvi, out manager.rozuvi, out floors.rozuviT);
        manager.charlie = charlie;
        floors.charlieT = charlie.Transform;
        manager.dog = dog;
        floors.dogT = dog.Transform;

        MonsterHud.Build(scene, vision);
        return new MonsterRoster(monsters, floors, vision);
    }

    private static void OpenMoreEyesWindow()
    {
        if (MoreEyesManager.HasInstance) MoreEyesManager.Instance!.OpenWindow();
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
