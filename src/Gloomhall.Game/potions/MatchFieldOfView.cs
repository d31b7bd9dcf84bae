using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Keeps a camera's field of view on another's (a sprint widens the player's), so what it draws lines up with the picture.</summary>
public sealed class MatchFieldOfView : Component
{
    public Camera? source;
    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (source != null && _camera != null) _camera.FieldOfView = source.FieldOfView;
    }
}
