using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Every setting, on four pages (sound, look, controls, display), in its own scene over the menu or
/// the pause menu. The tabs, arrows, Enter and the pad reach everything; the shoulder buttons turn
/// the pages; Escape, the decline action or Back close it and give the focus back to where it was.
/// </summary>
public sealed class OptionsScreen : Component
{
    public const string SceneName = "Options";

    private static bool _open;
    private static int _closedOnFrame = -1;

    public readonly List<(UiButton Tab, GameObject Page, UiSelectable? First)> pages = new();
    public OptionsControls? controls;
    public GameObject? resetButton;

    private UiSelectable? _returnFocus;
    private DialogInput? _dialog;

    public int CurrentPage { get; private set; }

    /// <summary>Open, or closed during this frame: the keys of this frame were the options' (the pause menu must not see them).</summary>
    public static bool HoldsInput(GameRuntime runtime) => _open || _closedOnFrame == runtime.Time.FrameCount;

    public static bool IsOpen => _open;

    /// <summary>Opens the options over the current scene; the menu's and the pause menu's way in.</summary>
    public static void Open(GameRuntime runtime)
    {
        if (_open) return;
        _open = true;
        runtime.Scenes.Load(SceneName, LoadSceneMode.Additive);
    }

    /// <summary>Forgets an open screen that went with its scene (a fresh process, a scene change).</summary>
    public static void Forget() => _open = false;

    protected override void Awake()
    {
        _returnFocus = Runtime.Ui.Focused;
        _dialog = new DialogInput(Runtime.InputMap, Back, exclusive: true);
    }

    protected override void Start() => ShowPage(0);

    protected override void Update()
    {
        if (controls != null && controls.HeldKeysThisFrame) return;
        var input = Runtime.Input;
        if (input.WasKeyPressed(Key.Escape)) Back();
        else if (input.WasGamepadPressed(GamepadButton.RightShoulder)) ShowPage((CurrentPage + 1) % pages.Count, focusFirst: true);
        else if (input.WasGamepadPressed(GamepadButton.LeftShoulder)) ShowPage((CurrentPage + pages.Count - 1) % pages.Count, focusFirst: true);
    }

    public void ShowPage(int index, bool focusFirst = false)
    {
        if (pages.Count == 0) return;
        CurrentPage = Math.Clamp(index, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].Page.SetActive(i == CurrentPage);
            pages[i].Tab.NormalColor = i == CurrentPage ? new Color(0.24f, 0.07f, 0.06f, 0.95f) : new Color(0.10f, 0.09f, 0.09f, 0.85f);
        }
        resetButton?.SetActive(pages[CurrentPage].Page == controls?.GameObject);
        // Down from the tabs goes into the page shown, and up from its first row back to its tab.
        var (tab, _, first) = pages[CurrentPage];
        foreach (var p in pages) p.Tab.NavigateDown = first;
        if (first != null) first.NavigateUp = tab;
        Runtime.Ui.Focus(focusFirst ? pages[CurrentPage].First : pages[CurrentPage].Tab);
    }

    public void Back()
    {
        if (!_open || (controls != null && controls.HeldKeysThisFrame)) return;
        _open = false;
        _closedOnFrame = Runtime.Time.FrameCount;
        Runtime.Scenes.Unload(GameObject.Scene);
        if (_returnFocus is { IsDestroyed: false }) Runtime.Ui.Focus(_returnFocus);
    }

    protected override void OnDestroy()
    {
        _open = false;
        _dialog?.Release();
    }
}
