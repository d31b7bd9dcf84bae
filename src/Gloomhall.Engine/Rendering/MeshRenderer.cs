namespace Gloomhall.Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with <see cref="Material"/> for every
/// camera whose culling mask holds the object's layer, while enabled and active.
/// </summary>
public sealed class MeshRenderer : Component
{
    private MeshFilter? _filter;
    private int _boundsTransformVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Aabb _worldBounds;

    public Material? Material { get; set; }

    public Mesh? Mesh => (_filter != null && !_filter.IsDestroyed ? _filter : _filter = GetComponent<MeshFilter>())?.Mesh;

    /// <summary>True when a camera would draw it: enabled, active, with a mesh and a material.</summary>
    public bool Visible => IsActiveAndEnabled && Material != null && Mesh != null;

    /// <summary>World extent of the mesh, recomputed only after the object or the mesh changed.</summary>
    public Aabb WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null) return new Aabb(Transform.Position, Transform.Position);
            if (_boundsTransformVersion != Transform.Version || _boundsMesh != mesh || _boundsMeshVersion != mesh.Version)
            {
                _worldBounds = mesh.Bounds.Transform(Transform.LocalToWorld);
                _boundsTransformVersion = Transform.Version;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return _worldBounds;
        }
    }

    protected internal override void OnEnable() => Runtime.Rendering.Register(this);

    protected internal override void OnDisable() => Runtime.Rendering.Unregister(this);
}
