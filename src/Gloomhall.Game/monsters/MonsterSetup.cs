using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Puts the monsters and their services into a level scene: Rozuvi, Charlie, Good Boy and his meat,
/// the roster, the monsters' floors, the monster view with its head-up controls, the
/// blackout switch and the flicker, and the subtitle. The level scene calls <see cref="Install"/>
/// with its floor service once its head-up display is built. A monster joins with one call to its
/// rig and one enlistment.
/// </summary>
public static class MonsterSetup
{
    public static MonsterRoster Install(Scene scene, FloorManager floors)
    {
        var rozuvi = MonsterRig.Build<RozuviManager>(scene, RozuviManager.Rig);
        CustomRozuviFace.Attach(rozuvi);
        var charlie = MonsterRig.Build<CharlieManager>(scene, CharlieManager.Rig);
        var dog = MonsterRig.Build<DogManager>(scene, DogManager.Rig);

        var services = scene.CreateObject("MonsterServices");
        services.AddComponent<BlackoutManager>();
        services.AddComponent<LightmapBlackoutHandler>();
        services.AddComponent<BlackoutIfSameFloor>();
        services.AddComponent<CatchTension>();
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
        Enlist(charlie, out manager.charlie, out floors.charlieT);
        Enlist(dog, out manager.dog, out floors.dogT);
        MeatSetup.Install(scene);

        MonsterHud.Build(scene, vision);
        return new MonsterRoster(monsters, floors, vision);
    }

    private static void OpenMoreEyesWindow()
    {
        if (MoreEyesManager.HasInstance) MoreEyesManager.Instance!.OpenWindow();
    }
}
