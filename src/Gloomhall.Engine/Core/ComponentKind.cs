/*
 * Finds out by reflection which frame methods a component type overrides and caches the answer per
 * type; Lifecycle.RunStarts reads it to choose the update lists a started component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gloomhall.Engine;

/// <summary>Which per-frame methods a component type overrides, so idle components cost nothing each frame.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }

    public static ComponentKind Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentKind
    {
        HasUpdate = Overrides(t, nameof(Component.Update)),
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        HasFixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // Counts an override made at any depth below Component. A method that only hides Update
        // with new is its own base definition, so it is not counted.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
