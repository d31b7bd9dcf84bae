using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// What to attach to the objects of a kind when a level is built. Each feature registers its own
/// set-up for the kinds it drives; a kind nobody has registered stays an inert, tagged object.
/// </summary>
public static class LevelObjectFactories
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Action<GameObject, LevelObjectDefinition>>> ByKind = new(StringComparer.Ordinal);

    /// <summary>Adds a set-up for a kind; registering the same one twice keeps one.</summary>
    public static void Register(string kind, Action<GameObject, LevelObjectDefinition> factory)
    {
        if (LevelKinds.Find(kind) == null) throw new ArgumentException($"There is no level object kind '{kind}'.", nameof(kind));
        lock (Gate)
        {
            if (!ByKind.TryGetValue(kind, out var list)) ByKind[kind] = list = new();
            if (!list.Contains(factory)) list.Add(factory);
        }
    }

    public static void Unregister(string kind, Action<GameObject, LevelObjectDefinition> factory)
    {
        lock (Gate)
            if (ByKind.TryGetValue(kind, out var list)) list.Remove(factory);
    }

    public static bool HasAny(string kind)
    {
        lock (Gate) return ByKind.TryGetValue(kind, out var list) && list.Count > 0;
    }

    internal static void Apply(GameObject go, LevelObjectDefinition definition)
    {
        Action<GameObject, LevelObjectDefinition>[] factories;
        lock (Gate)
        {
            if (!ByKind.TryGetValue(definition.Kind.Name, out var list)) return;
            factories = list.ToArray();
        }
        foreach (var f in factories) f(go, definition);
    }
}
