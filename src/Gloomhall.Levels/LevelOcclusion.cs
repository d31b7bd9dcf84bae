using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// On a built level's root: while the level is live, the world's occlusion is its storeys and the
/// holes the stairs cut, so the floors above and below cost nothing unless seen up or down a stairwell.
/// </summary>
public sealed class LevelOcclusion : Component
{
    /// <summary>How far past the house an eye still counts as inside it (an eye outside sees everything).</summary>
    private const float Margin = 1f;

    private StoreyOcclusion? _occlusion;

    /// <summary>The occlusion of a level's plan; null for a level without rooms, which has no slabs to hide behind.</summary>
    private static StoreyOcclusion? For(LevelDefinition level)
    {
        if (level.Rooms.Count == 0 || level.Floors.Count == 0) return null;
        var storeys = level.Floors.OrderBy(f => f.Index).Select(f => new StoreyOcclusion.Storey(f.Elevation, f.CeilingY)).ToList();
        var holes = level.Stairs.Select(s => new StoreyOcclusion.Hole(s.From, s.Rect.MinX, s.Rect.MinZ, s.Rect.MaxX, s.Rect.MaxZ)).ToList();
        var min = new Vector3(level.Rooms.Min(r => r.Rect.MinX), storeys[0].Floor, level.Rooms.Min(r => r.Rect.MinZ));
        var max = new Vector3(level.Rooms.Max(r => r.Rect.MaxX), storeys[^1].Ceiling, level.Rooms.Max(r => r.Rect.MaxZ));
        return new StoreyOcclusion(storeys, holes, new Aabb(min - new Vector3(Margin), max + new Vector3(Margin)));
    }

    /// <summary>Reads the plan from the <see cref="LevelInfo"/> beside it, so add this after that one.</summary>
    protected override void Awake() => _occlusion = GetComponent<LevelInfo>() is { } info ? For(info.Definition) : null;

    protected override void OnEnable()
    {
        if (_occlusion != null) Runtime.Rendering.Occlusion = _occlusion;
    }

    protected override void OnDisable()
    {
        if (_occlusion != null && Runtime.Rendering.Occlusion == _occlusion) Runtime.Rendering.Occlusion = null;
    }
}
