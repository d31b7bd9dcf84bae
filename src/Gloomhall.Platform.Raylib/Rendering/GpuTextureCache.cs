using Gloomhall.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;
using RlTarget = Raylib_cs.RenderTexture2D;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Textures and render targets on the GPU: pixel textures uploaded (with mipmaps) on first use and
/// after <see cref="Engine.Texture2D.Apply"/>; targets allocated once created, re-created when
/// resized or lost, freed when released or no longer used.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.RenderTexture, TargetEntry> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();

    private sealed class TextureEntry
    {
        public int Version;
        public long LastSeen;
        public RlTexture Texture;
    }

    private sealed class TargetEntry
    {
        public int Version;
        public long LastSeen;
        public RlTarget Target;
    }

    public int TextureCount => _textures.Count;

    /// <summary>Counts uploads and target creations, each of which leaves GL's texture binding changed.</summary>
    public int Uploads { get; private set; }
    public int TargetCount => _targets.Count;

    /// <summary>raylib's 1×1 white texture, for materials without one.</summary>
    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU texture to sample for a material texture (a target that was never drawn shows white).</summary>
    public RlTexture Sample(Engine.Texture? texture, long frame) => texture switch
    {
        Engine.Texture2D t => Get(t, frame),
        Engine.RenderTexture rt when rt.IsCreated => Target(rt, frame).Texture,
        _ => White,
    };

    public RlTexture Get(Engine.Texture2D texture, long frame)
    {
        if (!_textures.TryGetValue(texture, out var entry))
        {
            entry = new TextureEntry { Version = texture.Version - 1 };
            _textures[texture] = entry;
        }
        entry.LastSeen = frame;
        if (entry.Version != texture.Version)
        {
            if (entry.Texture.Id != 0) RL.UnloadTexture(entry.Texture);
            entry.Texture = Upload(texture);
            Uploads++;
            entry.Version = texture.Version;
        }
        return entry.Texture;
    }

    /// <summary>The GPU target of a render texture, creating the texture if nobody has.</summary>
    public RlTarget Target(Engine.RenderTexture texture, long frame)
    {
        texture.Create();
        if (!_targets.TryGetValue(texture, out var entry))
        {
            entry = new TargetEntry { Version = texture.Version - 1 };
            _targets[texture] = entry;
        }
        entry.LastSeen = frame;
        bool lost = entry.Target.Id != 0 && !RL.IsRenderTextureValid(entry.Target);
        if (entry.Version != texture.Version || lost)
        {
            if (entry.Target.Id != 0) RL.UnloadRenderTexture(entry.Target);
            entry.Target = RL.LoadRenderTexture(texture.Width, texture.Height);
            RL.SetTextureFilter(entry.Target.Texture, Filter(texture.Filter, false));
            RL.SetTextureWrap(entry.Target.Texture, TextureWrap.Clamp);
            Uploads++;
            entry.Version = texture.Version;
        }
        return entry.Target;
    }

    /// <summary>Keeps a texture held by a live material (drawn or not this frame) from being freed.</summary>
    public void Touch(Engine.Texture? texture, long frame)
    {
        if (texture is Engine.Texture2D t && _textures.TryGetValue(t, out var te)) te.LastSeen = frame;
        else if (texture is Engine.RenderTexture rt && _targets.TryGetValue(rt, out var re)) re.LastSeen = frame;
    }

    /// <summary>Frees what was not used since <paramref name="before"/>, and targets whose texture was released.</summary>
    public void Sweep(long before)
    {
        _stale.Clear();
        foreach (var (t, e) in _textures) if (e.LastSeen < before) _stale.Add(t);
        foreach (var (t, e) in _targets) if (e.LastSeen < before || !t.IsCreated) _stale.Add(t);
        foreach (var o in _stale)
        {
            if (o is Engine.Texture2D t && _textures.Remove(t, out var te)) RL.UnloadTexture(te.Texture);
            else if (o is Engine.RenderTexture rt && _targets.Remove(rt, out var re)) RL.UnloadRenderTexture(re.Target);
        }
    }

    private static unsafe RlTexture Upload(Engine.Texture2D texture)
    {
        RlTexture gpu;
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = RL.LoadTextureFromImage(image);
        }
        if (texture.MipMaps) RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, Filter(texture.Filter, texture.MipMaps));
        RL.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    private static TextureFilter Filter(FilterMode mode, bool mipmaps) => mode switch
    {
        FilterMode.Point => TextureFilter.Point,
        FilterMode.Trilinear when mipmaps => TextureFilter.Trilinear,
        _ => TextureFilter.Bilinear,
    };

    public void Dispose()
    {
        foreach (var e in _textures.Values) RL.UnloadTexture(e.Texture);
        foreach (var e in _targets.Values) RL.UnloadRenderTexture(e.Target);
        _textures.Clear();
        _targets.Clear();
    }
}
