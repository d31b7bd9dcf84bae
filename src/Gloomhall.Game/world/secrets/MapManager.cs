/*
 * Builds one hidden picture per floor at start, then shows at most one of them at a time. Awake
 * hooks up the map key and two bus messages; Start, in the Mansion alone, makes the canvas and the
 * pictures. ShowMap picks the picture from the height of the player's heart and pauses the game,
 * and CloseMap undoes both. The key goes through a toggle that reads isOpen, so that flag must
 * change with every opening and closing.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The map of the Mansion: the picture of the floor the player stands on, showing what the fragments
/// found so far reveal. Opening it (M, the pad's select button, or the HUD hint) pauses the game; the
/// same key, Escape or Close shuts it.
/// </summary>
public sealed class MapManager : CustomSingleton<MapManager>
{
    public const int Floors = 3;

    public bool isOpen;
    public List<MapPicture> maps = new();
    public GameObject? resumeButton;
    /// <summary>
    /// Blocks opening only: a map already open stays open when this turns true.
    /// </summary>
    public bool isGhostVisionActive;

    private UiCanvas? _canvas;
    /// <summary>
    /// The picture ShowMap switched on, kept so that CloseMap hides that very one; null while
    /// closed.
    /// </summary>
    private MapPicture? _shown;
    /// <summary>
    /// The delegates are held in fields because OnDestroy must hand back the same instances: a
    /// lambda written afresh there would not equal the registered one.
    /// </summary>
    private readonly Action _toggle;
    private readonly Action<bool> _ghostVision;
    private readonly Action _closeWindow;

    public MapManager()
    {
        _toggle = () => { if (isOpen) CloseMap(); else ShowMap(); };
        _ghostVision = on => isGhostVisionActive = on;
        _closeWindow = CloseMap;
    }

    protected override void Awake()
    {
        base.Awake();
        Runtime.Bus.AddObserver(Messages.GHOST_VISION, _ghostVision);
        Runtime.Bus.AddObserver(Messages.CLOSE_WINDOW, _closeWindow);
        InteractionManager.SetActionHandler(_toggle, InputActions.Map);
    }

    protected override void OnDestroy()
    {
        Runtime.Bus.RemoveObserver(Messages.GHOST_VISION, _ghostVision);
        Runtime.Bus.RemoveObserver(Messages.CLOSE_WINDOW, _closeWindow);
        InteractionManager.RemoveActionHandler(_toggle, InputActions.Map);
        base.OnDestroy();
    }

    protected override void Start()
    {
        // In other levels _canvas stays null and maps empty, so ShowMap has nothing to open.
        if (GameState.currentLevel != Level.Mansion) return;
        var level = Runtime.FindObjectOfType<LevelInfo>()?.Definition;
        // Inactive ones count too, since a fragment switches its own object off when found.
        var fragments = Runtime.FindObjectsOfType<MapFragment>(includeInactive: true);
        _canvas = Ui.Canvas(GameObject.Scene, "MapCanvas", CanvasOrder.Map, modal: true);
        Ui.Backdrop(_canvas, 0.92f);
        for (int floor = 0; floor < Floors; floor++)
        {
            var picture = Ui.Child(_canvas, $"map{floor}").AddComponent<MapPicture>();
            picture.Layout = UiLayout.Inset(60, 40, 60, 110);
            picture.floor = floor;
            picture.level = level;
            // Fragments are shared out once, by where they lie now; maps is filled in floor order,
            // so a floor's number is its index.
            picture.fragments = fragments.Where(f => FloorOf(f.Transform.Position) == floor).ToList();
            picture.Assign();
            picture.GameObject.SetActive(false);
            maps.Add(picture);
        }
        var close = Ui.Button(_canvas, "CloseMap", Localization.Get("CloseMap"), UiLayout.At(new Vector2(0.5f, 1f), new Vector2(-110, -90), new Vector2(220, 56)), CloseMap, "M");
        resumeButton = close.GameObject;
        _canvas.GameObject.SetActive(false);
    }

    public bool IsOpen() => isOpen;

    public void ShowMap()
    {
        var pause = PauseManager.HasInstance ? PauseManager.Instance : null;
        if (!GameState.mapEnabled || pause is { isPaused: true } || isGhostVisionActive || GameState.currentLevel != Level.Mansion) return;
        if (GameState.currentEnemy != Enemy.Sandbox && EnemyManager.HasInstance && EnemyManager.Instance?.CurrentEnemy is { isPlayerDead: true }) return;
        if (_canvas == null) return;
        isOpen = true;
        _canvas.GameObject.SetActive(true);
        var heart = PlayerManager.HasInstance ? PlayerManager.Instance?.Heart?.Transform.Position : null;
        int floor = heart is { } h ? FloorOf(h) : FloorManager.NoFloor;
        // With a floor outside 0 to 2 the canvas still opens and the game still pauses, but
        // without a picture.
        _shown = floor is >= 0 and < Floors ? maps[floor] : null;
        if (_shown != null)
        {
            // Seen from above: height is dropped and world Z becomes the picture's second
            // coordinate.
            _shown.here = heart is { } p ? new Vector2(p.X, p.Z) : null;
            _shown.GameObject.SetActive(true);
        }
        if (resumeButton?.GetComponent<UiButton>() is { } button) Runtime.Ui.Focus(button);
        pause?.PauseOn();
        if (pause != null) pause.isOtherWindowOpen = true;
    }

    public void CloseMap()
    {
        // CLOSE_WINDOW can arrive with the map shut; going on would lift a pause this map never
        // set.
        if (!isOpen) return;
        isOpen = false;
        _shown?.GameObject.SetActive(false);
        _shown = null;
        _canvas?.GameObject.SetActive(false);
        var pause = PauseManager.HasInstance ? PauseManager.Instance : null;
        pause?.PauseOff();
        if (pause != null) pause.isOtherWindowOpen = false;
    }

    /// <summary>
    /// Without a FloorManager the default heights decide, and a point exactly at DefaultFloor1
    /// counts as floor 1.
    /// </summary>
    private static int FloorOf(Vector3 p) =>
        FloorManager.HasInstance ? FloorManager.Instance!.GetFloor(p) : p.Y < FloorManager.DefaultFloor1 ? 0 : p.Y < FloorManager.DefaultFloor2 ? 1 : 2;
}
