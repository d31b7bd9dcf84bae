namespace Gloomhall.Engine;

/// <summary>A lamp: baked into the static meshes' vertex light and sampled by moving objects.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.85f, 0.65f);
    public float Range { get; set; } = 6f;
    public float Intensity { get; set; } = 1f;

    /// <summary>Which baked sets it lights: normally on only; emergency lights in both or the blackout only.</summary>
    public LightSet Set { get; set; } = LightSet.On;

    protected internal override void OnEnable() => Runtime.Rendering.Register(this);

    protected internal override void OnDisable() => Runtime.Rendering.Unregister(this);
}
