using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.World;

/// <summary>The School's fittings stay within their triangle budgets and fill the box of their kind.</summary>
public sealed class SchoolModelTests(ITestOutputHelper output)
{
    private static readonly Dictionary<string, (LevelKind Kind, int Budget)> Kinds = new()
    {
        ["PupilDesk"] = (SchoolFittings.PupilDesk, SchoolModels.PupilDeskBudget),
        ["TeacherDesk"] = (SchoolFittings.TeacherDesk, SchoolModels.TeacherDeskBudget),
        ["Blackboard"] = (SchoolFittings.Blackboard, SchoolModels.BlackboardBudget),
        ["LockerBank"] = (SchoolFittings.LockerBank, SchoolModels.LockerBankBudget),
        ["Locker"] = (SchoolFittings.Locker, SchoolModels.LockerBudget),
        ["WallBars"] = (SchoolFittings.WallBars, SchoolModels.WallBarsBudget),
        ["Hoop"] = (SchoolFittings.Hoop, SchoolModels.HoopBudget),
        ["RadioPlayChildSong"] = (SchoolFittings.RadioPlayChildSong, SchoolModels.RadioBudget),
    };

    public static TheoryData<string> Names => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_school_fitting_is_within_its_budget_and_fills_its_kind_s_box(string name)
    {
        var (kind, budget) = Kinds[name];
        using var level = new FixtureLevel("Furnished", $"""
            level Furnished
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room hall floor=0 x=0 z=0 w=6 d=6
            object {name} floor=0 x=3 z=3
            """);
        using var host = level.Build(GameLevelKinds.Create());
        var obj = host.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Kind == name);
        var drawn = obj.GameObject.GetComponentsInChildren<MeshFilter>().Select(f => (f.Mesh!, f.Transform.LocalToWorld)).ToList();
        var world = drawn.Count > 0 ? MeshMerger.Merge(drawn, name)
            : Assert.Single(host.Runtime.Find("StillObjects")!.Transform.Children.Select(c => c.GameObject.GetComponent<MeshFilter>()!.Mesh!));
        var local = MeshMerger.Merge([(world, Matrix4x4.CreateTranslation(-obj.Transform.Position))], name);
        output.WriteLine($"{name}: {local.TriangleCount} triangles of {budget}");
        ModelTests.AssertWithinBudgetAndBox(local, budget, kind.Size);
    }

    /// <summary>The story things' looks, each at its own size; a bank shows one locker per 40 cm of its width.</summary>
    [Fact]
    public void The_story_things_keep_their_budgets_and_a_locker_bank_counts_its_doors_by_its_width()
    {
        (Func<Vector3, Mesh> Model, Vector3 Size, int Budget)[] looks =
        [
            (SchoolModels.Bell, new(0.3f, 0.3f, 0.12f), SchoolModels.BellBudget),
            (SchoolModels.Speaker, new(0.3f, 0.4f, 0.15f), SchoolModels.SpeakerBudget),
            (SchoolModels.FramedSheet, new(0.4f, 0.3f, 0.03f), SchoolModels.FrameBudget),
            (SchoolModels.Books, new(0.3f, 0.2f, 0.22f), SchoolModels.BooksBudget),
            (s => SchoolModels.Sheet(s, ModelSwatch.Paper), new(0.21f, 0.02f, 0.3f), SchoolModels.SheetBudget),
            (SchoolModels.Microphone, new(0.5f, 0.35f, 0.25f), SchoolModels.MicrophoneBudget),
        ];
        foreach (var (model, size, budget) in looks)
        {
            var mesh = model(size);
            output.WriteLine($"{mesh.Name}: {mesh.TriangleCount} triangles of {budget}");
            ModelTests.AssertWithinBudgetAndBox(mesh, budget, size);
        }
        int narrow = SchoolModels.LockerBank(new Vector3(0.8f, 1.9f, 0.45f)).TriangleCount;
        int wide = SchoolModels.LockerBank(new Vector3(2.4f, 1.9f, 0.45f)).TriangleCount;
        int perLocker = (wide - narrow) / 4;
        Assert.True(perLocker > 0 && narrow == 12 + 2 * perLocker, $"a bank of 2 has {narrow} triangles, of 6 {wide}");
    }
}
