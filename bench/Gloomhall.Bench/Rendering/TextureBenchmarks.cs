using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;

namespace Gloomhall.Bench;

/// <summary>Start-up cost of the procedural surfaces: one texture, and the whole default set painted in parallel.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TextureBenchmarks
{
    [Params("Wallpaper", "WoodenFloor", "Tiles", "Plaster", "Concrete", "Metal")]
    public string Kind { get; set; } = "Wallpaper";

    [Benchmark]
    public Texture2D Paint() => ProceduralTextures.Create(Kind, 1);

    [Benchmark]
    public void PaintDefaultSetInParallel() =>
        Parallel.ForEach(ProceduralTextures.Kinds, kind => ProceduralTextures.Create(kind, 2));
}
