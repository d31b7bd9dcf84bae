using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The camera in a monster's head: full screen (or its half in the two-monster run), on only during a vision.</summary>
public sealed class EnemyCameraSettings : Component
{
    public Camera? cam;
    public float shift;

    protected override void Awake() => Runtime.Bus.AddObserver<bool>(Messages.GHOST_VISION, OnVision);

    protected override void Start()
    {
        cam ??= GetComponent<Camera>();
        if (cam == null) return;
        float x = GameState.currentEnemy == Enemy.Double ? shift : 0f;
        cam.Rect = new RectF(x, 0, 1, 1);
    }

    private void OnVision(bool on)
    {
        cam ??= GetComponent<Camera>();
        if (cam != null) cam.Enabled = on;
    }
}
