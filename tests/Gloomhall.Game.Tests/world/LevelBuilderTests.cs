/*
 * Builds the Mansion from its level file and compares the running scene with the parsed
 * definition, then feeds the builder broken copies of that file. The first two tests load through
 * LoadMansion and look up objects by tag, name, kind, reference and part. The last two write a
 * damaged Mansion.level to a temporary folder, register it as a scene and step the host's frames,
 * once with no handler for a refusal and once with the game's own.
 */
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelBuilderTests
{
    private static readonly string MansionPath = MansionLoad.MansionPath;

    /// <summary>Loads the Mansion in the background; the list gets every progress value the builder reported.</summary>
    private static (HeadlessHost Host, List<float> Progress) LoadMansion()
    {
        var progress = new List<float>();
        // The caller owns the host and has to dispose it.
        return (MansionLoad.Load(progress), progress);
    }

    [Fact]
    public void A_built_mansion_has_every_marker_by_tag_and_name()
    {
        // The file is parsed a second time here, so the expected counts follow the level file and
        // need no change when markers are added to it.
        var definition = LevelParser.ParseFile(MansionPath, GameLevelKinds.Create());
        var (host, progress) = LoadMansion();
        using var _ = host;
        var runtime = host.Runtime;

        // Many small steps that only climb, so the loading screen can show real progress.
        Assert.True(progress.Count > 10);
        // Sorting must leave the list as it was. Equal neighbours pass, a step back does not.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);

        // Tag and kind are often not the same word: an Eye is tagged eyes, an Exit ExitDoor, a
        // CharliePortal portal and a SafeCode SafeFragment.
        foreach (var (tag, kind) in new[]
        {
            ("MoneyBag", "MoneyBag"), ("eyes", "Eye"), ("node", "node"), ("StartingPosition", "StartingPosition"),
            ("ExitDoor", "Exit"), ("portal", "CharliePortal"), ("MansionPortal", "MansionPortal"), ("Potion", "Potion"),
            ("Potion0", "Potion0"), ("Potion1", "Potion1"), ("SafeFragment", "SafeCode"), ("Saw", "Saw"), ("Meat", "Meat"),
        })
            Assert.Equal(definition.ObjectsOfKind(kind).Count(), runtime.FindGameObjectsWithTag(tag).Count);

        Assert.All(runtime.FindGameObjectsWithTag("MoneyBag"), b => Assert.Equal(Layers.Interactable, b.Layer));
        Assert.NotNull(runtime.Find("ExitDoor"));
        Assert.Equal(definition.ObjectsOfKind("Exit").Count(), runtime.FindGameObjectsWithTag("ExitDoor")
            .Count(e => e.GetComponent<LevelObject>()!.Part("SimpleWall") != null && e.GetComponent<LevelObject>()!.Part("ExitDoor") != null));
        Assert.Single(runtime.FindObjectsOfType<LevelInfo>());
        Assert.Equal(2.0f, runtime.FindObjectOfType<LevelInfo>()!.floor1);
    }

    [Fact]
    public void Objects_are_tied_to_their_containers_references_and_parts()
    {
        var (host, _) = LoadMansion();
        using var _h = host;
        var runtime = host.Runtime;
        // Inactive objects are asked for too, so the lookups below do not depend on what is
        // switched on after the load.
        var objects = runtime.FindObjectsOfType<LevelObject>(includeInactive: true);

        var key = objects.Single(o => o.Kind == "BasementKey");
        var safe = objects.Single(o => o.Kind == "Safe");
        // The tie is checked three ways: the key knows its container, the safe knows its contents,
        // and the key hangs under the safe in the hierarchy, so it moves with it.
        Assert.Same(safe.GameObject, key.Container);
        Assert.Same(key.GameObject, safe.Contents);
        Assert.Same(safe.Transform, key.Transform.Parent);

        var call = objects.Single(o => o.Kind == "Call");
        Assert.Equal("Phone", call.Reference("phone")!.GetComponent<LevelObject>()!.Kind);
        Assert.All(objects.Where(o => o.Kind == "Rat"), r => Assert.Equal("EatingRats", r.Reference("group")!.GetComponent<LevelObject>()!.Kind));

        foreach (var door in objects.Where(o => o.Kind == "Door"))
        {
            Assert.NotNull(door.Part("Leaf"));
            Assert.NotNull(door.Part("DoorCollider"));
            Assert.Equal(Layers.Trigger, door.Part("DoorTrigger")!.Layer);
            // Holds in both directions: a double door must have a second leaf and any other style
            // must not.
            Assert.Equal(door.Definition.Text("style") == "double", door.Part("Leaf2") != null);
        }
        foreach (var portal in objects.Where(o => o.Kind == "CharliePortal"))
        {
            var entry = portal.Part("EntryPoint")!.Transform.Position;
            Assert.Equal(portal.Definition.Number("entryX"), entry.X, 3);
            // The floor is worked out from the entry's height by LevelInfo, so an entry point
            // placed on the wrong storey fails even when its x is right.
            Assert.Equal(portal.Floor, runtime.FindObjectOfType<LevelInfo>()!.GetFloor(entry.Y));
        }
        var wardrobe = objects.Single(o => o.Kind == "SecretWardrobe");
        // The end point must not be a child of the wardrobe, or it would move along with the
        // wardrobe and never be reached.
        Assert.NotSame(wardrobe.Transform, wardrobe.Reference("end")!.Transform.Parent);

        // A drawer slides out along its face; a bag inside rides along as its child.
        var drawer = objects.First(o => o.Kind == "Drawer" && o.Contents != null);
        Assert.Equal(drawer.Definition.Number("slide"), System.Numerics.Vector3.Distance(drawer.Transform.Position, drawer.Part("End")!.Transform.Position), 3);
    }

    [Fact]
    public void A_broken_file_is_refused_before_any_object_is_created()
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-level");
        var sink = new MemoryLogSink();
        // The log is shared beyond this test, so the sink is removed again in the finally block,
        // whatever fails in between.
        Log.AddSink(sink);
        try
        {
            var lines = File.ReadAllLines(MansionPath).ToList();
            // The bad line goes last, so its line number is lines.Count after the addition. Column
            // 20 is where the id begins, after the 19 characters of "object MoneyBag in=".
            lines.Add("object MoneyBag in=no-such-drawer");
            var path = Path.Combine(dir.FullName, "Mansion.level");
            File.WriteAllLines(path, lines);

            using var host = new HeadlessHost();
            Scene? scene = null;
            var builder = LevelScenes.Builder(path, GameLevelKinds.Create());
            // The scene is captured as the builder receives it, because once the load is refused
            // the test needs it to show that no root was left behind.
            host.Runtime.Scenes.Register("Mansion", s => builder(scene = s));
            host.Runtime.Scenes.Load("Mansion");

            // Load only asks for the scene; the builder runs, and throws, in the next frame.
            var refused = Assert.Throws<LevelLoadException>(() => host.Frame());
            Assert.StartsWith($"Mansion.level:{lines.Count}:20: there is no object with the id 'no-such-drawer'", refused.Message);
            Assert.Empty(scene!.Roots);
            Assert.False(host.Runtime.Scenes.IsLoaded("Mansion"));
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"Mansion.level:{lines.Count}:20"));
        }
        finally
        {
            Log.RemoveSink(sink);
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void In_the_game_a_refused_level_goes_back_to_the_menu_loader()
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-level");
        try
        {
            var path = Path.Combine(dir.FullName, "Mansion.level");
            // Depends on the Mansion file holding exactly this text. If its elevation is edited,
            // nothing is replaced, the level loads as usual and the test fails.
            File.WriteAllText(path, File.ReadAllText(MansionPath).Replace("floor 1 elevation=3.2", "floor 1 elevation=high"));

            using var host = new HeadlessHost();
            // An empty scene is enough here, but it has to be registered for the refusal to have
            // somewhere to go.
            host.Runtime.Scenes.Register(MyScenes.MENU_LOADER, _ => { });
            host.Runtime.Scenes.Register("Mansion", LevelScenes.Builder(path, GameLevelKinds.Create(), refused: LevelRefused.Build));
            var op = host.Runtime.Scenes.LoadAsync("Mansion");
            host.Frames(5);

            // A refused load still has to finish its operation, or whatever waits on it would wait
            // for ever.
            Assert.True(op.IsDone);
            Assert.Equal(MyScenes.MENU_LOADER, host.Runtime.Scenes.ActiveScene!.Name);
            Assert.Empty(host.Runtime.FindObjectsOfType<LevelObject>(includeInactive: true));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
