namespace Gloomhall.Engine;

/// <summary>
/// An off-screen target a camera draws into and a material can show. The platform allocates it
/// lazily once it is created (a camera drawing into it creates it) and re-creates it when lost.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int _width;
    private int _height;

    public RenderTexture(int width, int height, int depthBits = 16)
    {
        Resize(width, height);
        DepthBits = depthBits;
        Filter = FilterMode.Bilinear;
    }

    public override int Width => _width;
    public override int Height => _height;
    public int DepthBits { get; set; }
    public bool IsCreated { get; private set; }

    public void Create()
    {
        if (IsCreated) return;
        IsCreated = true;
        Version++;
    }

    /// <summary>Frees the target's memory; drawing into it again creates it anew.</summary>
    public void Release()
    {
        if (!IsCreated) return;
        IsCreated = false;
        Version++;
    }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}x{height}.");
        if (width == _width && height == _height) return;
        _width = width;
        _height = height;
        Version++;
    }
}
