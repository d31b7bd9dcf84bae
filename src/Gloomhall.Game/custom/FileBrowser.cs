/*
 * Lets the player walk through folders and hands the chosen file's path to a callback. Open stores
 * the wanted extensions and the callback, then Show reads a folder into _entries and ShowPage
 * copies one page of that list onto the row buttons. Press goes the other way, from a row back to
 * its entry. The buttons and labels are supplied from outside, and rows must be filled before Open
 * for entries to appear.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The game's own file browser, for desktops without a file dialog: one folder at a time, its
/// sub-folders first and then the files of the wanted kinds, a page of rows at a time. It starts in
/// the pictures folder, or the last folder it showed. Hidden entries are left out.
/// </summary>
public sealed class FileBrowser : Component
{
    /// <summary>
    /// Also the number of buttons the window builder makes; with fewer buttons than this, some
    /// entries of a full page could not be reached.
    /// </summary>
    public const int RowsPerPage = 8;
    /// <summary>
    /// Lower case with the dot, because Show lowers a file's extension before comparing: "Face.PNG"
    /// matches ".png".
    /// </summary>
    public static readonly string[] PngExtensions = [".png"];
    public static readonly string[] SoundExtensions = [".wav", ".ogg"];

    public GameObject? window;
    public UiLabel? title;
    public UiLabel? folderLabel;
    public UiLabel? pageLabel;
    public readonly List<UiButton> rows = new();

    private readonly List<(string Name, string Path, bool IsFolder)> _entries = new();
    private string[] _extensions = PngExtensions;
    private Action<string>? _take;
    /// <summary>
    /// Kept when the browser closes, so the next Open resumes here.
    /// </summary>
    private string? _folder;
    private int _page;

    public bool IsOpen => window is { ActiveSelf: true };
    public string? Folder => _folder;
    public IReadOnlyList<(string Name, string Path, bool IsFolder)> Entries => _entries;

    public void Open(string heading, string[] extensions, Action<string> take)
    {
        _extensions = extensions;
        // Replaces an earlier callback without calling it.
        _take = take;
        if (title != null) title.Text = heading;
        // A remembered folder may have been deleted since, so it is checked each time. The listing
        // is then read afresh, with the extensions set above.
        if (_folder == null || !Directory.Exists(_folder)) _folder = StartFolder();
        Show(_folder);
        window?.SetActive(true);
        if (rows.Count > 0) Runtime.Ui.Focus(rows[0]);
    }

    /// <summary>
    /// Drops the callback uncalled, so a caller gets no word of a cancel.
    /// </summary>
    public void Close()
    {
        window?.SetActive(false);
        _take = null;
    }

    public void Up()
    {
        // The root has no parent, so there the press does nothing.
        if (_folder != null && Directory.GetParent(_folder) is { } parent) Show(parent.FullName);
    }

    public void NextPage() => ShowPage(_page + 1);

    public void PreviousPage() => ShowPage(_page - 1);

    /// <summary>What a row does when pressed: a folder opens, a file is taken.</summary>
    public void Press(int row)
    {
        // On the third page (_page 2), row 3 is entry 2 * 8 + 3 = 19.
        int index = _page * RowsPerPage + row;
        if (index < 0 || index >= _entries.Count) return;
        var entry = _entries[index];
        if (entry.IsFolder)
        {
            Show(entry.Path);
            return;
        }
        // Copied first because Close clears _take. Closing before the call lets the callback open
        // the browser again without having it shut afterwards.
        var take = _take;
        Close();
        take?.Invoke(entry.Path);
    }

    /// <summary>Lists <paramref name="folder"/>; an unreadable folder shows as empty and says so.</summary>
    public void Show(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _entries.Clear();
        string? problem = null;
        try
        {
            var info = new DirectoryInfo(_folder);
            // Sorting reads the whole folder before the first entry is added. The slash is only
            // for display; the path stays without it.
            foreach (var d in info.EnumerateDirectories().Where(Visible).OrderBy(d => d.Name, StringComparer.OrdinalIgnoreCase))
                _entries.Add((d.Name + "/", d.FullName, true));
            foreach (var f in info.EnumerateFiles().Where(f => Visible(f) && _extensions.Contains(f.Extension.ToLowerInvariant())).OrderBy(f => f.Name, StringComparer.OrdinalIgnoreCase))
                _entries.Add((f.Name, f.FullName, false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = e.Message;
        }
        if (folderLabel != null) folderLabel.Text = problem == null ? _folder : $"{_folder} — {problem}";
        // Runs after a failure too, so rows from the previous folder do not linger.
        ShowPage(0);
    }

    private void ShowPage(int page)
    {
        // Rounds up: 17 entries give (17 + 7) / 8 = 3 pages. An empty folder counts as one page,
        // which keeps the clamp's upper bound from falling below zero.
        int pages = Math.Max(1, (_entries.Count + RowsPerPage - 1) / RowsPerPage);
        // The page buttons rely on this clamp: stepping past either end stays on the same page.
        _page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < rows.Count; i++)
        {
            int index = _page * RowsPerPage + i;
            bool used = index < _entries.Count;
            rows[i].GameObject.SetActive(used);
            if (used) rows[i].Text = _entries[index].Name;
        }
        if (pageLabel != null) pageLabel.Text = _entries.Count == 0 ? Localization.Get("FileBrowserEmpty") : Localization.Format("FileBrowserPage", _page + 1, pages);
    }

    private static bool Visible(FileSystemInfo entry) =>
        !entry.Name.StartsWith('.') && (entry.Attributes & (FileAttributes.Hidden | FileAttributes.System)) == 0;

    /// <summary>
    /// Falls back to the user's home folder when the pictures folder does not exist.
    /// </summary>
    private static string StartFolder()
    {
        var pictures = PicturesFolder.Resolve();
        return Directory.Exists(pictures) ? pictures : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}
