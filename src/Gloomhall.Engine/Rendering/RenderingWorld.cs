using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The runtime's rendering model: enabled cameras, renderers and lamps, the global shader values,
/// and the switch between the two baked light sets. The platform's renderer reads it each frame;
/// headless it only keeps the books.
/// </summary>
public sealed class RenderingWorld : IRuntimeSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly Comparison<Camera> _byDepth;
    private readonly Dictionary<Camera, int> _order = new(ReferenceEqualityComparer.Instance);
    private int _nextOrder;

    public RenderingWorld()
    {
        _byDepth = (a, b) =>
        {
            int c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : _order[a].CompareTo(_order[b]);
        };
    }

    public ShaderGlobalValues Globals { get; } = new();

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The baked set the static meshes show: <see cref="LightSet.On"/> (set A) or <see cref="LightSet.Off"/> (set B). A flag, cheap enough to flicker every frame.</summary>
    public LightSet LightmapSet { get; set; } = LightSet.On;

    /// <summary>The lamps that light moving objects, as light probes would: those of set A or of set B.</summary>
    public LightSet ProbeSet { get; set; } = LightSet.On;

    /// <summary>Normal lighting or blackout for the baked set and the probes together.</summary>
    public bool LightsOn
    {
        get => LightmapSet == LightSet.On;
        set => LightmapSet = ProbeSet = value ? LightSet.On : LightSet.Off;
    }

    /// <summary>Light everywhere with the lamps on, so dark corners still read.</summary>
    public Color AmbientOn { get; set; } = new(0.07f, 0.065f, 0.075f);

    public Color AmbientOff { get; set; } = new(0.025f, 0.025f, 0.035f);

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsActiveAndEnabled && c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    internal void Register(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        _cameras.Add(camera);
        _order[camera] = _nextOrder++;
    }

    internal void Unregister(Camera camera)
    {
        _cameras.Remove(camera);
        _order.Remove(camera);
    }

    internal void Register(MeshRenderer renderer)
    {
        if (!_renderers.Contains(renderer)) _renderers.Add(renderer);
    }

    internal void Unregister(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Register(Light light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    internal void Unregister(Light light) => _lights.Remove(light);

    /// <summary>Fills <paramref name="into"/> with the enabled cameras by <see cref="Camera.Depth"/>, ties in enabling order.</summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var c in _cameras)
            if (c.IsActiveAndEnabled) into.Add(c);
        into.Sort(_byDepth);
    }

    /// <summary>What hides the world's parts from each other (the level's walls and slabs), or null: everything in the frustum is drawn.</summary>
    public CellOcclusion? Occlusion { get; set; }

    /// <summary>Visible renderers on a layer of the camera's mask, wherever they are: with none, the camera has nothing to draw.</summary>
    public int CountOnLayers(Camera camera)
    {
        int n = 0;
        foreach (var r in _renderers)
            if (r.Visible && LayerMask.Contains(camera.CullingMask, r.GameObject.Layer)) n++;
        return n;
    }

    /// <summary>Renderers the camera draws: visible, on a layer of its mask, inside its frustum, not hidden by <see cref="Occlusion"/>.</summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> into) => CollectVisible(camera, camera.ViewProjection, into);

    /// <summary>As <see cref="CollectVisible(Camera, List{MeshRenderer})"/> with the view-projection the platform draws with (its real viewport aspect).</summary>
    public void CollectVisible(Camera camera, Matrix4x4 viewProjection, List<MeshRenderer> into)
    {
        into.Clear();
        var frustum = new Frustum(viewProjection);
        var occlusion = camera.UseOcclusionCulling ? Occlusion : null;
        occlusion?.Prepare(camera.Transform.Position, frustum);
        foreach (var r in _renderers)
        {
            if (!r.Visible || !LayerMask.Contains(camera.CullingMask, r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            if (occlusion != null && !occlusion.MayBeVisible(bounds)) continue;
            into.Add(r);
        }
    }

    /// <summary>
    /// The shader a camera draws a material with, or null when the camera skips it: a replacement
    /// shader matched by tag draws only materials whose "RenderType" it supports.
    /// </summary>
    public static Shader? ResolveShader(Camera camera, Material material)
    {
        var replacement = camera.ReplacementShader;
        if (replacement == null) return material.Shader;
        if (string.IsNullOrEmpty(camera.ReplacementTag)) return replacement;
        return replacement.SupportsRenderType(material.RenderType) ? replacement : null;
    }

    /// <summary>Light at a point from the enabled lamps of the current set; moving objects are lit by it.</summary>
    public Color SampleLight(Vector3 position) => SampleLight(position, out _);

    /// <summary>As <see cref="SampleLight(Vector3)"/>, also giving the unit direction the light mostly comes from (zero when only ambient).</summary>
    public Color SampleLight(Vector3 position, out Vector3 towardLight)
    {
        var set = ProbeSet == LightSet.Off ? LightSet.Off : LightSet.On;
        var sum = set == LightSet.On ? AmbientOn : AmbientOff;
        var direction = Vector3.Zero;
        foreach (var light in _lights)
        {
            if ((light.Set & set) == 0) continue;
            var offset = light.Transform.Position - position;
            float d = offset.Length();
            if (d >= light.Range || light.Range <= 0) continue;
            float falloff = 1f - d / light.Range;
            float k = light.Intensity * falloff * falloff;
            sum += light.Color * k;
            if (d > 1e-5f) direction += offset / d * k;
        }
        sum = sum with { A = 1f };
        towardLight = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Zero;
        return sum;
    }

    /// <summary>
    /// Bakes both light sets into the static meshes (set A from lamps in <see cref="LightSet.On"/>,
    /// set B from lamps in <see cref="LightSet.Off"/>). Shadows come from <paramref name="occluders"/>;
    /// without them the world boxes of the statics themselves stand in.
    /// </summary>
    public void BakeLights(IEnumerable<MeshFilter> statics, IEnumerable<Light> lamps, IReadOnlyList<Aabb>? occluders = null)
    {
        var filters = statics.Where(f => f.Mesh != null).ToList();
        var lampList = lamps.ToList();
        var on = lampList.Where(l => (l.Set & LightSet.On) != 0).Select(LightBaker.FromLight).ToList();
        var off = lampList.Where(l => (l.Set & LightSet.Off) != 0).Select(LightBaker.FromLight).ToList();
        occluders ??= filters.Select(f => f.Mesh!.Bounds.Transform(f.Transform.LocalToWorld)).ToList();
        foreach (var f in filters)
            LightBaker.Bake(f.Mesh!, f.Transform.LocalToWorld, on, AmbientOn, off, AmbientOff, occluders);
    }
}
