using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Turns taps into picks: a thin sphere cast from the camera through the tapped point, 1.7 m long,
/// against the layer "Interactable" only. At most one pick a frame, none within 0.25 s of the last
/// one, none while input is off. Also finds what lies under the crosshair for the desktop prompt,
/// and is the game's facade over the input map's actions.
/// </summary>
public sealed class InteractionManager : CustomSingleton<InteractionManager>
{
    public const float PickRadius = 0.05f;
    public const float PickDistance = 1.7f;
    public const float PickWindow = 0.25f;
    public const string BlockerTag = "InteractableBlocker";

    /// <summary>What the house itself is made of (walls, floors, shut doors, furniture): it stands between the eye and a pick.</summary>
    private static readonly int HouseLayers = Layers.Mask(Layers.Default);

    public int layerMask;
    public Camera? mainCamera;
    public bool isInputOn = true;
    public float lastInteraction;
    public Ray ray;
    public RaycastHit hit;

    private readonly List<Touch> _touches = new();
    private Action? _inputOn;
    private Action? _inputOff;

    /// <summary>The interactable in reach under the screen centre this frame, if any (drives the prompt).</summary>
    public Interactable? Focused { get; private set; }

    protected override void Awake()
    {
        _inputOn = () => isInputOn = true;
        _inputOff = () => isInputOn = false;
        Runtime.Bus.AddObserver(Messages.INPUT_ON, _inputOn);
        Runtime.Bus.AddObserver(Messages.INPUT_OFF, _inputOff);
    }

    protected override void Start()
    {
        layerMask = Layers.GetMask("Interactable");
        mainCamera = FindMainCamera();
    }

    protected override void Update()
    {
        if (mainCamera == null || mainCamera.IsDestroyed) mainCamera = FindMainCamera();
        var input = Runtime.InputMap;
        _touches.Clear();
        for (int i = 0; i < input.TouchCount; i++) _touches.Add(input.GetTouch(i));
        Pick(_touches);
        Focused = FindFocused();
    }

    /// <summary>Examines this frame's touches in order; the first beginning touch that hits a non-blocker ends the frame's picking.</summary>
    public void Pick(IReadOnlyList<Touch> touches)
    {
        if (!isInputOn || mainCamera == null) return;
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            ray = CameraRay(mainCamera, touch.Position.X / Runtime.ScreenWidth, touch.Position.Y / Runtime.ScreenHeight);
            if (!Runtime.Physics.SphereCast(ray.Origin, PickRadius, ray.Direction, out hit, PickDistance, layerMask)) continue;
            var target = hit.Collider.GameObject;
            if (target.CompareTag(BlockerTag) || BehindAWall(ray, hit)) continue;
            if (Runtime.Time.Time <= lastInteraction + PickWindow) return;
            target.GetComponent<Interactable>()?.TryInteract();
            lastInteraction = Runtime.Time.Time;
            return;
        }
    }

    private Interactable? FindFocused()
    {
        if (!isInputOn || Interactable.isAnyActive || mainCamera == null) return null;
        var centre = CameraRay(mainCamera, 0.5f, 0.5f);
        if (!Runtime.Physics.SphereCast(centre.Origin, PickRadius, centre.Direction, out var h, PickDistance, layerMask)) return null;
        var target = h.Collider.GameObject;
        return target.CompareTag(BlockerTag) || BehindAWall(centre, h) ? null : target.GetComponent<Interactable>();
    }

    /// <summary>
    /// The pick looks for interactables alone, so a bag on the far side of a thin wall or a shut door
    /// would answer it: the line to what it touched must be clear of the house itself.
    /// </summary>
    private bool BehindAWall(Ray along, RaycastHit touched) =>
        Runtime.Physics.Raycast(along.Origin, along.Direction, out _, touched.Distance, HouseLayers);

    /// <summary>
    /// The ray through a point of the window given as fractions from the top left. It starts at the
    /// camera itself, so reach is measured from the eye.
    /// </summary>
    private static Ray CameraRay(Camera camera, float x, float yFromTop)
    {
        var through = camera.ViewportPointToRay(new System.Numerics.Vector2(x, 1f - yFromTop));
        return new Ray(camera.Transform.Position, through.Direction);
    }

    private Camera? FindMainCamera() => PlayerManager.Instance?.PlayerCamera?.GetComponent<Camera>() ?? Camera.Main;

    // Input facade: the first (only) player of the input map.

    /// <summary>Calls <paramref name="handler"/> on the frame the action's button goes down; registering twice keeps one.</summary>
    public static void SetActionHandler(Action handler, int actionId)
    {
        var map = GameRuntime.Current.InputMap;
        map.RemoveActionHandler(actionId, handler);
        map.AddActionHandler(actionId, handler);
    }

    public static void RemoveActionHandler(Action handler, int actionId) => GameRuntime.Current.InputMap.RemoveActionHandler(actionId, handler);

    public static bool GetButtonDown(int actionId) => GameRuntime.Current.InputMap.GetButtonDown(actionId);

    public static bool GetNegativeButtonDown(int actionId) => GameRuntime.Current.InputMap.GetNegativeButtonDown(actionId);

    public static bool DismissDialogButtonPressed() => GetButtonDown(InputActions.Accept) || GetButtonDown(InputActions.Decline);

    /// <summary>Switches every input category off, then the given one on.</summary>
    public static void ActivateInputCategory(InputCategory category) => GameRuntime.Current.InputMap.SetOnlyCategory(category);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_inputOn != null) Runtime.Bus.RemoveObserver(Messages.INPUT_ON, _inputOn);
        if (_inputOff != null) Runtime.Bus.RemoveObserver(Messages.INPUT_OFF, _inputOff);
    }
}
