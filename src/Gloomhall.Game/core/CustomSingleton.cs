using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Base of scene singletons. <see cref="Instance"/> finds the T of the loaded scenes or creates one
/// on a new object named after the type. The cache is dropped when the instance is destroyed, so
/// each scene finds or creates its own; a singleton that must outlive its scene marks its object
/// persistent itself.
/// </summary>
public abstract class CustomSingleton<T> : Component where T : CustomSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>True once the game is shutting down: no instance is handed out or created any more.</summary>
    public static bool applicationIsQuitting => GameRuntime.HasCurrent && GameRuntime.Current.QuitRequested;

    /// <summary>The scene's instance, created when missing; none while the game quits.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            var found = Existing();
            if (found != null) return found;
            var go = new GameObject(typeof(T).Name);
            _instance = go.AddComponent<T>();
            return _instance;
        }
    }

    /// <summary>True when an instance exists and would be handed out; never creates one.</summary>
    public static bool HasInstance => !applicationIsQuitting && Existing() != null;

    private static T? Existing()
    {
        if (_instance != null && (_instance.IsDestroyed || !IsOfCurrentRuntime(_instance))) _instance = null;
        if (_instance == null && GameRuntime.HasCurrent) _instance = GameRuntime.Current.FindObjectOfType<T>();
        return _instance;
    }

    // A test or a restarted game has a new runtime; an instance of the old one is gone with it.
    private static bool IsOfCurrentRuntime(T instance) => GameRuntime.HasCurrent && instance.Runtime == GameRuntime.Current;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
