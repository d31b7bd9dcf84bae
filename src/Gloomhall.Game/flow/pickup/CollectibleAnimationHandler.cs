using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Shows a pickup: a small copy of the object appears where it lay, flies to the middle of the
/// screen, swells and shrinks back, then flies into its counter (bags, eyes, meat) or shrinks away.
/// The copies are drawn by <see cref="collectibleCamera"/>, which sees only the layer
/// "CollectibleAnimation", over the picture of <see cref="mainCamera"/>.
/// </summary>
public sealed class CollectibleAnimationHandler : Component
{
    public const float ToCentreSpeed = 6f;
    public const float PulseSpeed = 2f;
    public const float PulseScale = 2.5f;
    public const float ToTargetSpeed = 6f;
    public const float ToTargetScale = 0.5f;
    public const float VanishSpeed = 3f;

    /// <summary>0..1 → 0..1, the grow-and-shrink of the pulse.</summary>
    public Func<float, float> growShrinkCurve = t => t * t * (3f - 2f * t);

    public UiElement? bagAnimationTarget;
    public UiElement? eyeAnimationTarget;
    public UiElement? meatAnimationTarget;
    public Camera? mainCamera;
    public Camera? collectibleCamera;

    private readonly Dictionary<CollectibleModel, GameObjectPool> _pools = new();
    private Action<Interactable>? _start;

    /// <summary>Copies flying right now.</summary>
    public int Flying { get; private set; }

    protected override void Awake()
    {
        _start = StartAnimation;
        Runtime.Bus.AddObserver(Messages.START_COLLECTIBLE_ANIMATION, _start);
    }

    private void StartAnimation(Interactable picked)
    {
        if (mainCamera == null || collectibleCamera == null || picked.IsDestroyed) return;
        if (CollectibleKind.Of(picked) is not { } kind) return;
        var copy = Pool(kind.Model).Spawn();
        var copyT = copy.Transform;
        var screen = mainCamera.WorldToScreenPoint(picked.Transform.Position);
        // Held by the collectible camera, so the copy keeps its place on screen while the player turns.
        copyT.SetParent(collectibleCamera.Transform, worldPositionStays: false);
        copyT.Position = collectibleCamera.ScreenToWorldPoint(screen);
        copyT.Rotation = picked.Transform.Rotation;
        copyT.LocalScale = Vector3.One;
        copy.Layer = Layers.CollectibleAnimation;
        StartRoutine(Animate(copy, kind));
    }

    private IEnumerator Animate(GameObject copy, CollectibleKind kind)
    {
        Flying++;
        var cam = collectibleCamera!;
        var t = copy.Transform;
        if (kind.FacesCamera) t.LookAt(cam.Transform.Position);
        // The depth in front of the camera, which is what screen-to-world takes back: the copy does not jump.
        float distance = cam.WorldToScreenPoint(t.Position).Z;
        var from = ScreenPoint(cam, t.Position);
        var centre = new Vector2(Runtime.ScreenWidth * 0.5f, Runtime.ScreenHeight * 0.5f);
        yield return Utils.ChangeWithSpeed(ToCentreSpeed, s => Place(cam, t, Vector2.Lerp(from, centre, s), distance));

        var startScale = t.LocalScale;
        yield return Utils.ChangeWithSpeed(PulseSpeed, s =>
            t.LocalScale = Vector3.Lerp(startScale, startScale * PulseScale, growShrinkCurve(PingPong(2f * s))));

        var target = Target(kind.Target);
        if (target != null)
        {
            from = ScreenPoint(cam, t.Position);
            var to = target.ScreenRect.Center;
            yield return Utils.ChangeWithSpeed(ToTargetSpeed, s =>
            {
                Place(cam, t, Vector2.Lerp(from, to, s), distance);
                t.LocalScale = Vector3.Lerp(startScale, startScale * ToTargetScale, s);
            });
        }

        startScale = t.LocalScale;
        yield return Utils.ChangeWithSpeed(VanishSpeed, s => t.LocalScale = Vector3.Lerp(startScale, Vector3.Zero, s));
        Pool(kind.Model).Despawn(copy);
        Flying--;
    }

    /// <summary>Goes 0 → 1 → 0 as x goes 0 → 1 → 2.</summary>
    public static float PingPong(float x)
    {
        float m = x % 2f;
        return 1f - MathF.Abs(m - 1f);
    }

    /// <summary>The two cameras must see alike, or a copy would not sit where its object lay; running widens the main one.</summary>
    protected override void LateUpdate()
    {
        if (mainCamera != null && collectibleCamera != null) collectibleCamera.FieldOfView = mainCamera.FieldOfView;
    }

    private static Vector2 ScreenPoint(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Place(Camera cam, Transform t, Vector2 screen, float distance) =>
        t.Position = cam.ScreenToWorldPoint(new Vector3(screen, distance));

    private UiElement? Target(CollectibleTarget target) => target switch
    {
        CollectibleTarget.Bags => bagAnimationTarget,
        CollectibleTarget.Eyes => eyeAnimationTarget,
        CollectibleTarget.Meat => meatAnimationTarget,
        _ => null,
    };

    private GameObjectPool Pool(CollectibleModel model)
    {
        if (!_pools.TryGetValue(model, out var pool))
            _pools[model] = pool = new GameObjectPool(() => CollectibleLiteModels.Create(GameObject.Scene, model));
        return pool;
    }

    protected override void OnDestroy()
    {
        if (_start != null) Runtime.Bus.RemoveObserver(Messages.START_COLLECTIBLE_ANIMATION, _start);
    }
}
