/*
 * Checks how PotionEffectManager arranges bottles and legend icons when a scene starts, and what
 * happens to a bottle once drunk. LayOut builds a scene with the requested numbers of tagged
 * objects and returns them with the manager, so the tests can compare each object's material and
 * active state afterwards. Materials are compared by reference, which is why the four in the
 * static fields are shared by the scenes and the assertions. The endless test builds its own
 * scene, because it needs floors and a player heart.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.potions;

/// <summary>Bottles and legend at level start.</summary>
public sealed class PotionLayoutTests
{
    private static readonly Material Red = new("Red"), Green = new("Green"), RedIcon = new("RedIcon"), GreenIcon = new("GreenIcon");

    /// <summary>
    /// Keeps the created objects themselves, because bottles that were switched off must still be
    /// counted.
    /// </summary>
    private sealed record Laid(PotionEffectManager Manager, List<GameObject> Bottles, List<GameObject> Legend0, List<GameObject> Legend1);

    private static GameObject Shown(Scene s, string tag)
    {
        var go = s.CreateObject(tag);
        go.Tag = tag;
        go.AddComponent<MeshRenderer>();
        return go;
    }

    private static Laid LayOut(GameTestScope scope, int bottles, int legend0, int legend1)
    {
        Laid? laid = null;
        scope.Load("Potions", s =>
        {
            var all = Enumerable.Range(0, bottles).Select(_ => Shown(s, PotionEffectManager.PotionTag)).ToList();
            foreach (var b in all) b.AddComponent<Potion>();
            var l0 = Enumerable.Range(0, legend0).Select(_ => Shown(s, PotionEffectManager.Legend0Tag)).ToList();
            var l1 = Enumerable.Range(0, legend1).Select(_ => Shown(s, PotionEffectManager.Legend1Tag)).ToList();
            // Bottles and legend objects are in the scene before the manager is added, and its
            // materials are set within the same callback, before the loaded scene runs on.
            var manager = s.CreateObject("Potions").AddComponent<PotionEffectManager>();
            (manager.redBottle, manager.greenBottle, manager.redIcon, manager.greenIcon) = (Red, Green, RedIcon, GreenIcon);
            laid = new Laid(manager, all, l0, l1);
        });
        // The callback has filled this by the time Load returns.
        return laid!;
    }

    private static Material? Look(GameObject go) => go.GetComponent<MeshRenderer>()!.Material;

    /// <summary>
    /// The cases lie above, below and exactly on the limit: 35 placed leaves 20, while 12 and 20
    /// are untouched.
    /// </summary>
    [Theory]
    [InlineData(35, 20)]
    [InlineData(12, 12)]
    [InlineData(20, 20)]
    public void At_most_twenty_bottles_stay(int placed, int kept)
    {
        using var scope = new GameTestScope();
        var laid = LayOut(scope, placed, 1, 1);
        Assert.Equal(kept, laid.Bottles.Count(b => b.ActiveSelf));
    }

    [Fact]
    public void One_colour_is_one_potion_and_the_legend_agrees_over_both_schemes_even_with_fewer_potion1_icons()
    {
        // Collects the schemes seen over the eight seeds, so the test cannot pass by checking just
        // one of the two colourings.
        var schemes = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            using var scope = new GameTestScope();
            // Seeded before the layout, so each round draws a repeatable scheme.
            GameRandom.Seed(seed);
            var laid = LayOut(scope, 30, legend0: 3, legend1: 1);
            int s = laid.Manager.scheme;
            schemes.Add(s);
            // Scheme 0 makes potion 0 green and potion 1 red; the other scheme swaps them.
            var potion0Icon = s == 0 ? GreenIcon : RedIcon;
            var potion1Icon = s == 0 ? RedIcon : GreenIcon;
            Assert.All(laid.Legend0, icon => Assert.Same(potion0Icon, Look(icon)));
            Assert.All(laid.Legend1, icon => Assert.Same(potion1Icon, Look(icon)));
            foreach (var bottle in laid.Bottles.Where(b => b.ActiveSelf))
            {
                // The id is read from the bottle and turned into a colour through the legend, so a
                // bottle whose id and colour disagree fails.
                int id = bottle.GetComponent<Potion>()!.id;
                // The bottle wears the colour its potion's legend icon shows.
                Assert.Same(id == 0 ? potion0Icon == GreenIcon ? Green : Red : potion1Icon == GreenIcon ? Green : Red, Look(bottle));
            }
            // Errors starting with "Potions:" are let through here; any other logged error fails
            // the test.
            Assert.DoesNotContain(scope.Lines(LogLevel.Error), l => !l.StartsWith("Potions:", StringComparison.Ordinal));
        }
        Assert.Equal([0, 1], schemes.Order());
    }

    [Fact]
    public void A_bottle_drunk_reports_its_potion_once_and_is_gone()
    {
        using var scope = new GameTestScope();
        var laid = LayOut(scope, 3, 1, 1);
        var drunk = new List<int>();
        scope.Runtime.Bus.AddObserver<int>(Messages.POTION_CONSUMED, drunk.Add);
        var potion = laid.Bottles[0].GetComponent<Potion>()!;
        potion.TryInteract();
        // The second interaction must add no report, so one bottle cannot count as two potions.
        potion.TryInteract();
        Assert.Equal([potion.id], drunk);
        Assert.False(potion.GameObject.ActiveSelf);
        Assert.False(Interactable.isAnyActive);
    }

    [Fact]
    public void In_endless_a_drunk_bottle_comes_back_once_the_player_has_left_its_floor()
    {
        using var scope = new GameTestScope();
        GameState.currentMode = Mode.ENDLESS;
        Potion? potion = null;
        GameObject? heart = null;
        scope.Load("Endless", s =>
        {
            // The heights 3 and 6 divide the floors: the bottle at height 1 and the heart at 1.3
            // share the lowest, and a heart at 4.3 is on the next.
            var floors = s.CreateObject("Floors").AddComponent<FloorManager>();
            (floors.floor1, floors.floor2) = (3, 6);
            heart = s.CreateObject("Heart");
            heart.Tag = PlayerManager.HeartTag;
            s.CreateObject("PlayerManager").AddComponent<PlayerManager>();
            var bottle = Shown(s, PotionEffectManager.PotionTag);
            bottle.Transform.Position = new System.Numerics.Vector3(0, 1, 0);
            potion = bottle.AddComponent<Potion>();
            potion.meshRenderer = bottle.GetComponent<MeshRenderer>();
            potion.potionCollider = bottle.AddComponent<BoxCollider>();
        });
        heart!.Transform.Position = new System.Numerics.Vector3(2, 1.3f, 0);
        potion!.TryInteract();
        Assert.False(Interactable.isAnyActive);
        // In endless the object stays active and just its renderer and collider go off, unlike the
        // normal mode above, since the bottle has to return.
        Assert.True(potion.GameObject.ActiveSelf);
        Assert.False(potion.meshRenderer!.Enabled || potion.potionCollider!.Enabled);
        // Over two minutes on the same floor bring nothing back, so waiting alone is not enough.
        scope.Host.Run(125f, 0.1f);
        Assert.False(potion.meshRenderer.Enabled);
        heart.Transform.Position = new System.Numerics.Vector3(2, 4.3f, 0);
        // With the player a floor higher, the bottle must be visible and solid again within 61 s.
        scope.Host.Run(61f, 0.1f);
        Assert.True(potion.meshRenderer.Enabled && potion.potionCollider!.Enabled);
    }
}
