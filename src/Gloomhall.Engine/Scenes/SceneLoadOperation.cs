namespace Gloomhall.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// A scene load spread over frames. <see cref="Progress"/> climbs to 0.9 while the builder works and
/// stays there while <see cref="AllowSceneActivation"/> is false; activation makes it 1 and done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, Scene scene, IEnumerator<float> builder)
    {
        SceneName = sceneName;
        Mode = mode;
        Scene = scene;
        Builder = builder;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    internal Scene Scene { get; }
    internal IEnumerator<float> Builder { get; }
    internal bool Built { get; set; }
    internal float BuildProgress { get; set; }

    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : MathF.Min(BuildProgress, 1f) * 0.9f;

    /// <summary>Raised once, right after the scene is activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
