/*
 * Turns the mansion's portraits through TryInteract in a headless host and checks both the solved
 * message on the bus and how the portraits hang afterwards. OrderShown reads the answer from where
 * the sketches lie in the level, so the tests hold no fixed order. Turn plays an order in game
 * time, and _solved, raised by a bus observer, counts the solutions. Interactable.isAnyActive is
 * static, so it is cleared before and after each test.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The sketches show the order the portraits must be turned in; that order slides the secret wardrobe aside, any other turns them back.</summary>
public sealed class PortraitsTests : IDisposable
{
    private readonly HeadlessHost _host = MansionLoad.Load();
    private int _solved;

    public PortraitsTests()
    {
        Interactable.isAnyActive = false;
        _host.Runtime.Bus.AddObserver(Messages.PORTRAITS_MINIGAME_SOLVED, () => _solved++);
        _host.Frame();
    }

    public void Dispose()
    {
        Interactable.isAnyActive = false;
        _host.Dispose();
    }

    /// <summary>
    /// Sorted by portraitIndex because Turn uses the puzzle's numbers as positions in this list;
    /// that holds only while the indexes run from 0 without a gap.
    /// </summary>
    private List<Portrait> Portraits() =>
        MansionLoad.Objects(_host.Runtime, "Portrait").Select(o => o.GetComponent<Portrait>()!).OrderBy(p => p.portraitIndex).ToList();

    /// <summary>The portrait order the sketches show: read slot by slot, the sketch that lies there.</summary>
    private List<int> OrderShown()
    {
        var sketches = MansionLoad.Objects(_host.Runtime, "Sketch");
        // Single throws when a slot has no sketch within 1 cm, or has two. If sketch 2 lies on
        // slot 0, the list begins with 2.
        return MansionLoad.Objects(_host.Runtime, "SketchSlot").OrderBy(s => s.Definition.Integer("index"))
            .Select(slot => sketches.Single(k => Vector3.Distance(k.Transform.Position, slot.Transform.Position) < 0.01f).Definition.Integer("index"))
            .ToList();
    }

    private void Turn(IEnumerable<int> order)
    {
        var portraits = Portraits();
        foreach (int i in order)
        {
            portraits[i].TryInteract();
            _host.Run(0.1f);
        }
        // The full turn is waited out once, after the last tap, so the checks see portraits at
        // rest.
        _host.Run(Portrait.TurnSeconds + 0.2f);
    }

    [Fact]
    public void The_order_the_sketches_show_solves_it_and_slides_the_wardrobe_once()
    {
        var shown = OrderShown();
        // Sorted, the order must be exactly 0 to 3, so each portrait is named once.
        Assert.Equal([0, 1, 2, 3], shown.Order());
        var wardrobe = MansionLoad.Objects(_host.Runtime, "SecretWardrobe").Single();
        var end = wardrobe.Reference("end")!.Transform.Position;
        Turn(shown);
        Assert.Equal(1, _solved);
        Assert.True(Vector3.Distance(end, wardrobe.Transform.Position) < 0.01f, $"the wardrobe stands at {wardrobe.Transform.Position}, not {end}");
        Assert.All(Portraits(), p => Assert.Equal(Layers.Default, p.GameObject.Layer));
        Assert.All(Portraits(), p => Assert.True(p.isRotated));
    }

    [Fact]
    public void A_wrong_order_turns_all_four_back_and_the_right_one_still_solves_it_after()
    {
        var shown = OrderShown();
        var portraits = Portraits();
        var hanging = portraits.Select(p => (p.Transform.Position, p.Transform.Rotation)).ToList();
        // A copy, because shown is needed intact for the second try. Swapping the last two makes
        // 2, 0, 3, 1 into 2, 0, 1, 3, so the first two taps are still right.
        var wrong = shown.ToList();
        (wrong[2], wrong[3]) = (wrong[3], wrong[2]);
        Turn(wrong);
        Assert.Equal(0, _solved);
        for (int i = 0; i < portraits.Count; i++)
        {
            Assert.False(portraits[i].isRotated);
            Assert.Equal(Layers.Interactable, portraits[i].GameObject.Layer);
            Assert.True(Vector3.Distance(hanging[i].Position, portraits[i].Transform.Position) < 0.001f);
            // The dot product of two equal unit rotations is 1; 0.9999 allows a difference of
            // about 1.6 degrees.
            Assert.True(Quaternion.Dot(hanging[i].Rotation, portraits[i].Transform.Rotation) > 0.9999f);
        }
        Turn(shown);
        Assert.Equal(1, _solved);
    }

    [Fact]
    public void A_turned_portrait_hangs_upside_down_on_its_nail_in_the_same_place()
    {
        var portrait = Portraits()[0];
        var size = portrait.GetComponent<LevelObject>()!.Definition.Size;
        // The position is taken as the portrait's bottom edge, so the middle is half its height
        // above. Turned over, the same offset points down, and the middle stays put only if the
        // position has risen by the full height.
        var middle = portrait.Transform.Position + new Vector3(0, size.Y / 2, 0);
        Turn([0]);
        Assert.True(portrait.isRotated);
        var turnedMiddle = portrait.Transform.Position + Vector3.Transform(new Vector3(0, size.Y / 2, 0), portrait.Transform.Rotation);
        Assert.True(Vector3.Distance(middle, turnedMiddle) < 0.001f);
        Assert.True(Vector3.Transform(Vector3.UnitY, portrait.Transform.Rotation).Y < -0.99f);
    }
}
