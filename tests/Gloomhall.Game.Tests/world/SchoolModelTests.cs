using System.Numerics;
using Gloomhall.Engine;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.World;

/// <summary>The School's story things stay within their triangle budgets and fill their boxes (its fittings are in <see cref="ModelTests"/>).</summary>
public sealed class SchoolModelTests(ITestOutputHelper output)
{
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
