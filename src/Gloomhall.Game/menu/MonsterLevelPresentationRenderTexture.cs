using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Owns one preview target: made on first request with a 16-bit depth buffer, made again when it
/// has been lost, released with its holder.
/// </summary>
public sealed class MonsterLevelPresentationRenderTexture : Component
{
    public const int DefaultWidth = 512;
    public const int DefaultHeight = 256;

    public int width = DefaultWidth;
    public int height = DefaultHeight;
    public FilterMode filtering = FilterMode.Bilinear;

    private RenderTexture? _texture;

    public RenderTexture GetTexture()
    {
        _texture ??= new RenderTexture(width, height, 16) { Filter = filtering };
        if (!_texture.IsCreated) _texture.Create();
        return _texture;
    }

    protected override void OnDestroy()
    {
        _texture?.Release();
        _texture = null;
    }
}
