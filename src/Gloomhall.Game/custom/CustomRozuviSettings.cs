using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The Custom monster's face: the picture, decoded once when it is chosen and kept, and where it
/// sits on the mask. A picture chosen in the menu is also kept as a copy in the data folder with
/// its placement, so a later start finds it without the original file; a copy that has gone since
/// is reported once and Rozuvi wears its own face. A picture given on the command line is for that
/// run only and leaves the stored one alone.
/// </summary>
public static class CustomRozuviSettings
{
    public const int maxSize = 512;
    public const string StoredFileName = "face.png";
    public const string StoredFolderName = "custom";
    public const float DefaultScale = 1f;

    /// <summary>Path of the chosen picture; empty until one is chosen.</summary>
    public static string Path { get; private set; } = "";
    public static UVConfig TextureUVConfig = DefaultPlacement(1f);

    /// <summary>
    /// Turns the bytes of a PNG that passed <see cref="PngHeader"/> into pixels, its longest side at
    /// most the given size, or null when they do not decode. The platform sets it at start-up;
    /// without one no face can be taken.
    /// </summary>
    public static Func<byte[], int, Texture2D?>? decoder;

    /// <summary>The data folder the stored copy lives in; null keeps nothing on disk.</summary>
    public static string? dataDirectory;

    private static Texture2D? _picture;
    private static bool _restoreTried;

    /// <summary>Bumped whenever the picture changes, so what shows it can follow.</summary>
    public static int Version { get; private set; }

    /// <summary>The picture, restored from the stored copy the first time it is asked for; null when there is none.</summary>
    public static Texture2D? Picture
    {
        get
        {
            if (_picture == null && !_restoreTried) Restore();
            return _picture;
        }
    }

    public static string? StoredCopyPath => dataDirectory == null ? null : System.IO.Path.Combine(dataDirectory, StoredFolderName, StoredFileName);

    /// <summary>The placement a fresh picture gets: centred, its width filling the mask, its height after its own shape.</summary>
    public static UVConfig DefaultPlacement(float aspect) => new(0, 0, DefaultScale, DefaultScale * aspect);

    /// <summary>Width over height of <paramref name="texture"/>; 1 when there is none.</summary>
    public static float Aspect(Texture? texture) => texture is { Height: > 0 } t ? t.Width / (float)t.Height : 1f;

    /// <summary>
    /// Checks, decodes and takes the picture at <paramref name="path"/>; the old one stays when it is
    /// refused. The placement is kept, its height following the new picture's shape.
    /// </summary>
    /// <exception cref="FileRefusal">The file is not a PNG the game takes; the reason says why.</exception>
    public static Texture2D Choose(string path, bool keepCopy)
    {
        var (header, bytes) = PngHeader.ReadFile(path);
        var picture = Decode(bytes, header, path);
        _picture = picture;
        _restoreTried = true;
        Path = path;
        Version++;
        var uv = TextureUVConfig;
        TextureUVConfig.Set(uv.xTrans, uv.yTrans, uv.xScale, uv.xScale * Aspect(picture));
        if (keepCopy) KeepCopy(bytes);
        Log.Info($"Image path: {path}");
        return picture;
    }

    /// <summary>Keeps the placement for later starts, when the picture came from the menu.</summary>
    public static void SetPlacement(UVConfig placement, bool store)
    {
        TextureUVConfig = placement;
        if (!store || PlayerPrefs.GetInt(PlayerPrefsKeys.CUSTOM_FACE, 0) != 1) return;
        PlayerPrefs.SetFloat(PlayerPrefsKeys.CUSTOM_FACE_X, placement.xTrans);
        PlayerPrefs.SetFloat(PlayerPrefsKeys.CUSTOM_FACE_Y, placement.yTrans);
        PlayerPrefs.SetFloat(PlayerPrefsKeys.CUSTOM_FACE_SCALE, placement.xScale);
    }

    /// <summary>Back to Rozuvi's own face: the picture, its stored copy and its placement go.</summary>
    public static void Forget()
    {
        _picture = null;
        _restoreTried = true;
        Path = "";
        Version++;
        TextureUVConfig = DefaultPlacement(1f);
        PlayerPrefs.DeleteKey(PlayerPrefsKeys.CUSTOM_FACE);
        if (StoredCopyPath is { } stored)
        {
            try { File.Delete(stored); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"The stored face {stored} could not be deleted: {e.Message}"); }
        }
    }

    /// <summary>A fresh process: nothing decoded yet, the stored copy to be looked for again.</summary>
    public static void ResetForNewProcess()
    {
        _picture = null;
        _restoreTried = false;
        Path = "";
        Version++;
        TextureUVConfig = DefaultPlacement(1f);
    }

    private static Texture2D Decode(byte[] bytes, PngHeader header, string name)
    {
        if (decoder == null) throw new FileRefusal("Pictures cannot be read in this build.");
        var picture = decoder(bytes, maxSize);
        if (picture == null || picture.Width > maxSize || picture.Height > maxSize || header.Width < picture.Width)
        {
            Log.Warn($"Couldn't load texture from {name}");
            throw new FileRefusal($"'{name}' could not be read as a picture: its pixels are damaged.");
        }
        picture.Name = "CustomFace";
        return picture;
    }

    private static void KeepCopy(byte[] bytes)
    {
        if (StoredCopyPath is not { } stored) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(stored)!);
            var temporary = stored + ".new";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, stored, overwrite: true);
            PlayerPrefs.SetInt(PlayerPrefsKeys.CUSTOM_FACE, 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The face could not be kept in {stored}: {e.Message}. It lasts until the game closes.");
        }
    }

    private static void Restore()
    {
        _restoreTried = true;
        if (PlayerPrefs.GetInt(PlayerPrefsKeys.CUSTOM_FACE, 0) != 1 || StoredCopyPath is not { } stored) return;
        try
        {
            var (header, bytes) = PngHeader.ReadFile(stored);
            _picture = Decode(bytes, header, stored);
            Path = stored;
            Version++;
            TextureUVConfig = new UVConfig(
                PlayerPrefs.GetFloat(PlayerPrefsKeys.CUSTOM_FACE_X, 0f),
                PlayerPrefs.GetFloat(PlayerPrefsKeys.CUSTOM_FACE_Y, 0f),
                PlayerPrefs.GetFloat(PlayerPrefsKeys.CUSTOM_FACE_SCALE, DefaultScale),
                PlayerPrefs.GetFloat(PlayerPrefsKeys.CUSTOM_FACE_SCALE, DefaultScale) * Aspect(_picture));
        }
        catch (FileRefusal refusal)
        {
            // Reported once: the mark goes with the copy, so the next start does not say it again.
            PlayerPrefs.DeleteKey(PlayerPrefsKeys.CUSTOM_FACE);
            Log.Warn($"The Custom monster's face has gone ({refusal.Message}); Rozuvi wears its own face.");
            if (GameRuntime.HasCurrent) CustomToast.Show(Localization.Get("CustomFaceGone"), CustomToast.DefaultSeconds);
            CustomRozuviResults.Send(CustomRozuviResults.Gone);
        }
    }
}
