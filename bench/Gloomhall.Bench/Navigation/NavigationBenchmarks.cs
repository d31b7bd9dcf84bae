using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Engine.Tests.Navigation;

namespace Gloomhall.Bench.Navigation;

/// <summary>The 60 × 40 m three-floor building: building its mesh, and a path between its farthest points.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class NavigationBenchmarks
{
    // Ground floor, far corner of the west room on the south side; top floor, far corner of the west room on the north side.
    private static readonly Vector3 From = new(1, 0, 1);
    private static readonly Vector3 To = new(1, 6, 39);

    private readonly NavMeshSource _source = TestLevels.Building();
    private readonly NavMeshBuildSettings _settings = new();
    private readonly NavigationWorld _world = new();
    private readonly NavMeshPath _path = new();

    [GlobalSetup]
    public void Setup()
    {
        _world.Build(_source, _settings);
        if (!_world.CalculatePath(From, To, _path) || _path.Status != NavMeshPathStatus.PathComplete)
            throw new InvalidOperationException("The benchmark building has no path between its farthest points.");
        Console.WriteLine($"// graph nodes: {_world.GraphNodeCount}, corners: {_path.Corners.Count}, length: {_path.Length:F1} m");
    }

    [Benchmark]
    public int PathAcrossBuilding()
    {
        _world.CalculatePath(From, To, _path);
        return _path.Corners.Count;
    }

    [Benchmark]
    public bool BuildBuilding()
    {
        var world = new NavigationWorld();
        world.Build(_source, _settings);
        return world.HasMesh;
    }
}
