namespace Gloomhall.Engine;

/// <summary>Anything a material can show: a pixel texture or a render target.</summary>
public abstract class Texture
{
    // Bilinear within the nearest mip level: blending two levels doubles the cost of every textured
    // pixel under software GL, and in this darkness the seam between levels does not show.
    private FilterMode _filter = FilterMode.Bilinear;

    public abstract int Width { get; }
    public abstract int Height { get; }
    public string Name { get; set; } = "";

    public FilterMode Filter
    {
        get => _filter;
        set { if (_filter == value) return; _filter = value; Version++; }
    }

    /// <summary>Bumped on every change the platform must upload again.</summary>
    public int Version { get; protected set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
