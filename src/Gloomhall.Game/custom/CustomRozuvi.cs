using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The custom monster window: Rozuvi's head with the chosen picture on its face, live, and the
/// buttons for the picture, the voice, playing and starting over. A picture comes from the
/// desktop's file dialog, the game's own file browser where there is none, or a file dropped on
/// the window. The picture is placed by dragging it on the preview and zoomed with the wheel, the
/// right stick and triggers of a pad, or I J K L and - = (W A S D move the focus). A drag follows the pointer one to one,
/// whatever the frame rate; held keys and sticks move it by the frame's time.
/// </summary>
public sealed class CustomRozuvi : CustomSingleton<CustomRozuvi>
{
    public const float MinScale = 0.2f;
    public const float MaxScale = 5f;
    /// <summary>How far a held key or a full stick moves the picture: its width in two seconds.</summary>
    private const float MovePerSecond = 0.5f;
    /// <summary>A held zoom doubles or halves the picture in about a second.</summary>
    private const float ZoomPerSecond = 2f;
    /// <summary>One notch of the wheel enlarges the picture by a tenth.</summary>
    private const float ZoomPerNotch = 1.1f;
    private const float StickDeadZone = 0.2f;

    public Camera? customRozuviPreview;
    public Material? maskMaterial;
    public GameObject? customMask;
    public UiImage? previewImage;
    public UiLabel? pictureStatus;
    public CustomRozuviAudio? audio;
    public FileBrowser? browser;

    public Vector2 oldPos;
    public float _xScale = CustomRozuviSettings.DefaultScale;
    public float _yScale = CustomRozuviSettings.DefaultScale;
    public float _xTrans;
    public float _yTrans;

    private bool _dragging;
    private DesktopFileDialog? _dialog;
    private (string Title, string[] Extensions, Action<string> Take)? _dialogFor;
    private int _shownVersion = -1;

    protected override void Start()
    {
        var placement = CustomRozuviSettings.TextureUVConfig;
        _xTrans = placement.xTrans;
        _yTrans = placement.yTrans;
        _xScale = placement.xScale > 0 ? placement.xScale : CustomRozuviSettings.DefaultScale;
        updateTextureParams();
    }

    /// <summary>Opens the window (the chooser's Play for the Custom monster, and the menu's own button).</summary>
    public void ShowCustomRozuvi()
    {
        if (MenuContentWindow.Instance is { } windows) windows.ShowCustomRozuvi();
        if (customRozuviPreview != null) customRozuviPreview.Enabled = true;
        SayPicture();
    }

    /// <summary>The menu closes its windows: the preview stops drawing.</summary>
    public void CloseWindow()
    {
        // Kept when the window closes rather than at every step of a drag: each keeping is a write to disk.
        CustomRozuviSettings.SetPlacement(CustomRozuviSettings.TextureUVConfig, store: true);
        if (customRozuviPreview != null) customRozuviPreview.Enabled = false;
        browser?.Close();
    }

    protected override void OnDisable() => CloseWindow();

    /// <summary>The picture button: the desktop's dialog where there is one, else the game's browser.</summary>
    public void ChooseFromGallery() => Choose(Localization.Get("CustomFaceDialogTitle"), DesktopFileDialog.PngFilter, FileBrowser.PngExtensions, path => TakePicture(path));

    /// <summary>The voice button without a microphone: a WAV or OGG file.</summary>
    public void ChooseVoiceFile() => Choose(Localization.Get("CustomVoiceDialogTitle"), DesktopFileDialog.SoundFilter, FileBrowser.SoundExtensions, path => audio?.TakeVoiceFile(path));

    private void Choose(string title, DesktopFileDialog.Filter filter, string[] extensions, Action<string> take)
    {
        if (_dialog != null) return;
        _dialog = DesktopFileDialog.TryOpen(title, filter);
        if (_dialog != null)
        {
            _dialogFor = (title, extensions, take);
            return;
        }
        browser?.Open(title, extensions, take);
    }

    /// <summary>Checks and takes the picture at <paramref name="path"/>; a refused one leaves the face as it was and says why.</summary>
    public bool TakePicture(string path)
    {
        try
        {
            CustomRozuviSettings.Choose(path, keepCopy: true);
            CustomRozuviResults.Send(CustomRozuviResults.Picked);
            updateTextureParams();
            SayPicture();
            return true;
        }
        catch (FileRefusal refusal)
        {
            Log.Warn($"Picture refused: {refusal.Message}");
            Say(refusal.Message, warning: true);
            CustomRozuviResults.Send(CustomRozuviResults.Refused);
            return false;
        }
    }

    /// <summary>Rozuvi's own face and voice again.</summary>
    public void ResetCustom()
    {
        CustomRozuviSettings.Forget();
        _xTrans = _yTrans = 0;
        _xScale = CustomRozuviSettings.DefaultScale;
        updateTextureParams();
        audio?.ForgetVoice();
        CustomRozuviResults.Send(CustomRozuviResults.Reset);
        SayPicture();
    }

    public void Play()
    {
        CustomRozuviSettings.SetPlacement(CustomRozuviSettings.TextureUVConfig, store: true);
        GameState.currentEnemy = Enemy.Custom;
        GameState.chosenStoreItem = null;
        GameState.expertMode = true;
        Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);
    }

    public void xScale(float v) { _xScale = v; updateTextureParams(); }
    public void yScale(float v) { _yScale = v; updateTextureParams(); }
    public void xTrans(float v) { _xTrans = v; updateTextureParams(); }
    public void yTrans(float v) { _yTrans = v; updateTextureParams(); }

    protected override void Update()
    {
        PollDialog();
        foreach (var dropped in Runtime.Input.DroppedFiles) TakeDropped(dropped);
        if (browser?.IsOpen == true) return;
        Place();
    }

    /// <summary>Wrap, clamp and apply: the picture wraps round the mask instead of leaving it.</summary>
    public void updateTextureParams()
    {
        _xTrans = Wrap(_xTrans);
        _yTrans = Wrap(_yTrans);
        var picture = CustomRozuviSettings.Picture;
        _xScale = Math.Clamp(_xScale, MinScale, MaxScale);
        _yScale = CustomRozuviSettings.Aspect(picture) * _xScale;
        var placement = new UVConfig(_xTrans, _yTrans, _xScale, _yScale);
        CustomRozuviSettings.SetPlacement(placement, store: false);
        if (maskMaterial == null || customMask == null) return;
        if (picture != null) CustomFaceMask.Apply(maskMaterial, picture, placement);
        customMask.SetActive(picture != null);
        _shownVersion = CustomRozuviSettings.Version;
    }

    private static float Wrap(float v) => v > 1f ? v - 1f : v < 0f ? v + 1f : v;

    private void TakeDropped(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (FileBrowser.SoundExtensions.Contains(extension)) audio?.TakeVoiceFile(path);
        else TakePicture(path);
    }

    private void PollDialog()
    {
        if (_dialog == null) return;
        if (!_dialog.TryGetResult(out var path, out var failure)) return;
        _dialog = null;
        var pending = _dialogFor;
        _dialogFor = null;
        if (pending is not { } chosen) return;
        if (path != null) chosen.Take(path);
        else if (failure != null)
        {
            // The dialog could not run after all: the game's own browser does the job.
            Log.Warn($"The file dialog failed ({failure}); the game's browser opens instead.");
            browser?.Open(chosen.Title, chosen.Extensions, chosen.Take);
        }
        else CustomRozuviResults.Send(CustomRozuviResults.Cancelled);
    }

    /// <summary>Drag on the preview, wheel, keys and stick: the picture's shift and scale.</summary>
    private void Place()
    {
        if (previewImage == null) return;
        var input = Runtime.Input;
        var rect = previewImage.ScreenRect;
        var pointer = input.PointerPosition;
        float dt = Runtime.Time.UnscaledDeltaTime;
        bool changed = false;

        if (input.WasMousePressed(MouseButton.Left) && rect.Contains(pointer)) _dragging = true;
        if (!input.IsMouseDown(MouseButton.Left)) _dragging = false;
        if (_dragging && pointer != oldPos && rect.Width > 0 && rect.Height > 0)
        {
            // The mask spans about half the preview's width: a drag moves the picture with the pointer.
            var delta = pointer - oldPos;
            _xTrans -= delta.X / (rect.Width * 0.5f) * _xScale;
            _yTrans += delta.Y / (rect.Height * 0.5f) * _yScale;
            changed = true;
        }
        oldPos = pointer;

        float zoom = 0f;
        if (rect.Contains(pointer) && input.WheelDelta != 0) { _xScale /= MathF.Pow(ZoomPerNotch, input.WheelDelta); changed = true; }
        var move = Vector2.Zero;
        if (input.IsKeyDown(Key.J)) move.X -= 1;
        if (input.IsKeyDown(Key.L)) move.X += 1;
        if (input.IsKeyDown(Key.I)) move.Y -= 1;
        if (input.IsKeyDown(Key.K)) move.Y += 1;
        if (input.IsKeyDown(Key.Equal)) zoom += 1;
        if (input.IsKeyDown(Key.Minus)) zoom -= 1;
        if (input.IsGamepadAvailable)
        {
            move += Stick(input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.RightY));
            zoom += input.GetGamepadAxis(GamepadAxis.RightTrigger) - input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        }
        if (move != Vector2.Zero)
        {
            _xTrans -= move.X * MovePerSecond * dt * _xScale;
            _yTrans += move.Y * MovePerSecond * dt * _yScale;
            changed = true;
        }
        if (MathF.Abs(zoom) > 0.01f)
        {
            _xScale /= MathF.Pow(ZoomPerSecond, zoom * dt);
            changed = true;
        }
        if (changed || _shownVersion != CustomRozuviSettings.Version) updateTextureParams();
    }

    private static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }

    private void SayPicture()
    {
        var picture = CustomRozuviSettings.Picture;
        if (picture == null) Say(Localization.Get("CustomFaceHint"));
        else Say(Localization.Format("CustomFaceChosen", Path.GetFileName(CustomRozuviSettings.Path), picture.Width, picture.Height));
    }

    private void Say(string text, bool warning = false)
    {
        if (pictureStatus == null) return;
        pictureStatus.Text = text;
        pictureStatus.Color = warning ? new Color(0.95f, 0.55f, 0.45f) : Ui.Dim;
    }
}
