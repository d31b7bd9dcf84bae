namespace Gloomhall.Engine;

/// <summary>How a material blends: lit and opaque, alpha-blended, unlit (no baked light or darkness), or added light.</summary>
public enum RenderMode { Opaque, Transparent, Unlit, Additive }
