using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The result screen's share button: saves a picture of the result, without the buttons, to the
/// user's pictures folder and says where. Every object it hid is shown again once the picture is taken.
/// </summary>
public sealed class Share : Component
{
    /// <summary>Hidden while the picture is taken (the buttons).</summary>
    public readonly List<GameObject> hideList = new();

    /// <summary>Shown only in the picture (the game's name), hidden again after.</summary>
    public readonly List<GameObject> showList = new();

    /// <summary>Where pictures go; tests hand it a folder of their own.</summary>
    public static Func<string> folder = PicturesFolder.Resolve;

    /// <summary>Today, for the picture's name.</summary>
    public static Func<DateTime> clock = () => DateTime.Now;

    private readonly List<GameObject> _hidden = new();
    private readonly List<GameObject> _shown = new();
    private UiSelectable? _focus;

    /// <summary>Puts the share button on a result screen; every button of the screen stays out of the picture.</summary>
    public static Share AddTo(UiCanvas canvas)
    {
        var share = canvas.GameObject.AddComponent<Share>();
        Ui.Button(canvas, "Share", Localization.Get("ShareResult"), new UiLayout(new(1, 0), new(1, 0), new(-260, 24), new(-24, 70)), share.ShareResult);
        return share;
    }

    public bool IsCapturing { get; private set; }

    /// <summary>The path of the last picture saved, or null.</summary>
    public string? LastPath { get; private set; }

    public void ShareResult()
    {
        if (IsCapturing) return;
        string path;
        try
        {
            var dir = folder();
            Directory.CreateDirectory(dir);
            path = Path.Combine(dir, "Gloomhall-" + clock().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"There is no pictures folder to save to: {e.Message}");
            CustomToast.Show(Localization.Get("PictureNotSaved"), CustomToast.DefaultSeconds);
            return;
        }
        IsCapturing = true;
        PrepareScreen();
        Runtime.Display.CaptureNextFrame(path, written => Captured(path, written));
    }

    private void PrepareScreen()
    {
        _hidden.Clear();
        _shown.Clear();
        _focus = Runtime.Ui.Focused;
        foreach (var selectable in GameObject.GetComponentsInChildren<UiSelectable>())
            if (!hideList.Contains(selectable.GameObject)) hideList.Add(selectable.GameObject);
        foreach (var go in hideList)
            if (!go.IsDestroyed && go.ActiveSelf) { go.SetActive(false); _hidden.Add(go); }
        foreach (var go in showList)
            if (!go.IsDestroyed && !go.ActiveSelf) { go.SetActive(true); _shown.Add(go); }
    }

    private void Captured(string path, bool written)
    {
        IsCapturing = false;
        foreach (var go in _hidden)
            if (!go.IsDestroyed) go.SetActive(true);
        foreach (var go in _shown)
            if (!go.IsDestroyed) go.SetActive(false);
        _hidden.Clear();
        _shown.Clear();
        if (IsDestroyed) return;
        if (_focus is { IsDestroyed: false }) Runtime.Ui.Focus(_focus);
        LastPath = written ? path : null;
        CustomToast.Show(written ? Localization.Format("PictureSaved", path) : Localization.Get("PictureNotSaved"), CustomToast.DefaultSeconds * 2);
    }
}
