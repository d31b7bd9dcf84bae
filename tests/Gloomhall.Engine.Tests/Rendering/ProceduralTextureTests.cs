/*
 * Checks the generated textures for each name in ProceduralTextures.Kinds, and the noise class for
 * its wrapping. Make maps a name to its generator method, so one set of theories covers all kinds.
 * They look at brightness, contrast, caching, the effect of the seed and whether opposite edges
 * join, without fixing exact pixels.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class ProceduralTextureTests
{
    public static TheoryData<string> Kinds => new(ProceduralTextures.Kinds);

    /// <summary>
    /// A new name in Kinds needs its own arm here; otherwise it falls through to Metal, and the
    /// comparison with Create sets it against the wrong picture.
    /// </summary>
    private static Texture2D Make(string kind, int seed) => kind switch
    {
        "Wallpaper" => ProceduralTextures.Wallpaper(seed),
        "WoodenFloor" => ProceduralTextures.WoodenFloor(seed),
        "Tiles" => ProceduralTextures.Tiles(seed),
        "Plaster" => ProceduralTextures.Plaster(seed),
        "Concrete" => ProceduralTextures.Concrete(seed),
        "Linoleum" => ProceduralTextures.Linoleum(seed),
        "Paint" => ProceduralTextures.Paint(seed),
        "WardWall" => ProceduralTextures.WardWall(seed),
        "Blockwork" => ProceduralTextures.Blockwork(seed),
        "SchoolWall" => ProceduralTextures.SchoolWall(seed),
        _ => ProceduralTextures.Metal(seed),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Textures_have_visible_pattern_are_cached_and_differ_by_seed(string kind)
    {
        var tex = Make(kind, 4);
        Assert.Same(tex, Make(kind, 4));
        Assert.Equal(ProceduralTextures.Size, tex.Width);
        // Luminance with the Rec. 709 weights, scaled to 0..1 and applied to the stored values as
        // they are.
        var lum = tex.Pixels.Select(p => (0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B) / 255).ToArray();
        double mean = lum.Average();
        double sd = Math.Sqrt(lum.Average(l => (l - mean) * (l - mean)));
        Assert.True(mean is > 0.1 and < 0.75, $"{kind} mean {mean:0.000}");
        Assert.True(sd > 0.02, $"{kind} is nearly flat (mean {mean:0.000}, sd {sd:0.000})");
        Assert.All(tex.Pixels.Take(64), p => Assert.Equal(255, p.A));
        Assert.NotEqual(tex.Pixels, Make(kind, 5).Pixels);
        Assert.Equal(tex.Pixels, ProceduralTextures.Create(kind, 4).Pixels);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Textures_tile_without_a_seam(string kind)
    {
        // The step across the wrap is no bigger than the biggest step between neighbouring columns
        // (or rows) inside the picture, where joints and grout lines already are.
        var tex = Make(kind, 0);
        int n = tex.Width;
        // Adds up the colour steps between two columns over the full height, so one odd pixel
        // weighs little and a seam along the whole edge weighs much.
        double Column(int a, int b) => Enumerable.Range(0, n).Sum(i => Step(tex.GetPixel(a, i), tex.GetPixel(b, i)));
        double Row(int a, int b) => Enumerable.Range(0, n).Sum(i => Step(tex.GetPixel(i, a), tex.GetPixel(i, b)));
        double maxColumn = Enumerable.Range(0, n - 1).Max(x => Column(x, x + 1));
        double maxRow = Enumerable.Range(0, n - 1).Max(y => Row(y, y + 1));
        // Column n - 1 meets column 0 when the texture repeats; 5% of slack is allowed over the
        // largest step inside.
        Assert.True(Column(n - 1, 0) <= maxColumn * 1.05, $"{kind}: seam across x");
        Assert.True(Row(n - 1, 0) <= maxRow * 1.05, $"{kind}: seam across y");
    }

    private static double Step(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [Fact]
    public void Value_noise_wraps_at_its_period()
    {
        var noise = new ValueNoise(9);
        for (float x = 0; x < 4; x += 0.37f)
        {
            Assert.Equal(noise.Sample(x, 1.3f, 4), noise.Sample(x + 4, 1.3f, 4), 4);
            // A fourth argument gives y its own period: 9.3 is 1.3 + 8, while x still repeats
            // after 4.
            Assert.Equal(noise.Sample(x, 1.3f, 4, 8), noise.Sample(x, 9.3f, 4, 8), 4);
        }
    }
}
