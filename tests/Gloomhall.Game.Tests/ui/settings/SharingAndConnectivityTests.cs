/*
 * Checks three services around the game: the Share button on the win screen, the lookup of the
 * desktop's pictures folder, and the monitor that watches the internet connection. The outside
 * world is replaced by small doubles, so a test decides when a capture is finished, what a
 * settings file holds and when a probe answers. Work that ends later is split into steps: the test
 * triggers it, runs a frame, completes the double by hand, and runs another frame where the game
 * has to notice. The share tests set static hooks on Share before they click the button.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Settings;

/// <summary>The result picture saved to the pictures folder with the buttons left out, the folder as the desktop names it, and the connectivity monitor.</summary>
public sealed class SharingAndConnectivityTests : IDisposable
{
    /// <summary>
    /// Random for each test instance. Nothing here creates it, so it exists only if the shared
    /// picture was saved.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"gloomhall-share-{Guid.NewGuid():N}");

    /// <summary>
    /// The toast texts are compared with localized strings, so the table is loaded before any test
    /// body runs.
    /// </summary>
    public SharingAndConnectivityTests() => Localization.LoadDefault();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>A window's display as far as a capture goes: it writes a file at the end of the frame and notes what was on screen.</summary>
    private sealed class FileDisplay(GameRuntime runtime) : IDisplay
    {
        /// <summary>
        /// Captures asked for but not yet written; CaptureNextFrame fills the list and EndFrame
        /// works through it and empties it.
        /// </summary>
        private readonly List<(string Path, Action<bool> Done)> _waiting = new();
        public DisplaySettings Current { get; private set; } = DisplaySettings.Default;
        public IReadOnlyList<(int Width, int Height)> Resolutions { get; } = [(1280, 720)];
        public List<string> ButtonsInPicture { get; } = new();
        public void Apply(DisplaySettings settings) => Current = settings;
        public void CaptureNextFrame(string path, Action<bool> done) => _waiting.Add((path, done));

        /// <summary>
        /// Called by the test after a host frame. A callback must not ask for another capture,
        /// because the list is being enumerated while the callbacks run.
        /// </summary>
        public void EndFrame()
        {
            foreach (var (path, done) in _waiting)
            {
                // Noted before the callback, since the callback may bring the buttons back.
                ButtonsInPicture.AddRange(runtime.FindObjectsOfType<UiButton>().Where(b => b.IsActiveAndEnabled).Select(b => b.Name));
                // The first four bytes of a PNG signature are enough, as only the file's existence
                // is checked. The write does not create folders, so the sharing code must have
                // made the target folder by now.
                File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
                done(true);
            }
            _waiting.Clear();
        }
    }

    [Fact]
    public void Share_saves_the_result_without_its_buttons_says_where_and_brings_the_buttons_back()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.WIN)).Launch();
        var display = new FileDisplay(game.Runtime);
        game.Runtime.Display = display;
        Share.folder = () => Path.Combine(_dir, "Pictures");
        // A fixed clock makes the file name predictable: year, month and day with dashes, then
        // hours, minutes and seconds run together, here 063015.
        Share.clock = () => new DateTime(2026, 12, 30, 6, 30, 15);
        game.Host.Frames(2);
        var shareButton = game.Button("Share");
        // Focus is put on the button first, so that its return after the capture can be checked.
        game.Runtime.Ui.Focus(shareButton);
        // Sorted by name, so that the comparison after the capture does not depend on the order in
        // which objects are found.
        var before = game.Runtime.FindObjectsOfType<UiButton>().Where(b => b.IsActiveAndEnabled).Select(b => b.Name).Order().ToArray();
        // Guards the later comparison: two empty lists would be equal as well.
        Assert.Contains("PlayAgain", before);

        shareButton.Click();
        // The frame comes before EndFrame, so that the capture has been requested with the buttons
        // already hidden.
        game.Host.Frame();
        display.EndFrame();
        var share = game.Find<Share>();
        var expected = Path.Combine(_dir, "Pictures", "Gloomhall-2026-12-30-063015.png");
        Assert.Equal(expected, share.LastPath);
        Assert.True(File.Exists(expected));
        Assert.Empty(display.ButtonsInPicture);
        Assert.Equal(before, game.Runtime.FindObjectsOfType<UiButton>().Where(b => b.IsActiveAndEnabled).Select(b => b.Name).Order().ToArray());
        Assert.Same(shareButton, game.Runtime.Ui.Focused);
        game.Host.Frames(2);
        Assert.Equal(Localization.Format("PictureSaved", expected), game.Runtime.FindObjectOfType<CustomToast>()!.messageLabel!.Text);
    }

    [Fact]
    public void Without_a_window_nothing_is_written_the_player_is_told_and_the_buttons_come_back()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.WIN)).Launch();
        // The display is left as the headless host made it, so the capture fails and only the
        // folder is redirected.
        Share.folder = () => _dir;
        game.Host.Frames(2);
        game.Button("Share").Click();
        // The buttons vanish within the click itself, and one frame later the failed capture has
        // brought them back.
        Assert.False(game.Button("PlayAgain").GameObject.ActiveSelf);
        game.Host.Frame();
        Assert.True(game.Button("PlayAgain").GameObject.ActiveSelf);
        Assert.Null(game.Find<Share>().LastPath);
        game.Host.Frames(2);
        Assert.Equal(Localization.Get("PictureNotSaved"), game.Runtime.FindObjectOfType<CustomToast>()!.messageLabel!.Text);
    }

    [Theory]
    // user-dirs.dirs, $XDG_PICTURES_DIR, and the folder (with HOME=/home/ann)
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", null, "/home/ann/Bilder")]
    [InlineData("# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos\"\n", null, "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"\n", null, "/home/ann")]
    [InlineData("XDG_PICTURES_DIR=\"$(rm -rf ~)\"\n", null, "/home/ann/Pictures")]     // never run: refused
    [InlineData("XDG_PICTURES_DIR=\"`id`\"\n", null, "/home/ann/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$OTHER/x\"\n", null, "/home/ann/Pictures")]
    [InlineData("XDG_PICTURES_DIR=$HOME/Unquoted\n", null, "/home/ann/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"relative/path\"\n", "/env/pics", "/env/pics")]
    [InlineData(null, "/env/pics", "/env/pics")]
    [InlineData(null, "not/absolute", "/home/ann/Pictures")]
    [InlineData(null, null, "/home/ann/Pictures")]
    public void The_pictures_folder_is_read_as_the_desktop_names_it(string? userDirs, string? variable, string folder)
    {
        // A null variable stands for one that is not set.
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ann", [PicturesFolder.Variable] = variable };
        string? read = null;
        // Both the environment and the file are passed in as functions, so nothing on the real
        // machine is read. A null text stands for a file that is not there.
        var resolved = PicturesFolder.Resolve(n => environment.GetValueOrDefault(n), path => { read = path; return userDirs; });
        // The order of choice is file, variable, then Pictures under HOME, and an unusable entry
        // falls through: "relative/path" in the file gives way to /env/pics, while "not/absolute"
        // in the variable gives way to /home/ann/Pictures.
        Assert.Equal(folder, resolved);
        // The file is consulted in every row, even where the variable decides the result.
        Assert.Equal("/home/ann/.config/user-dirs.dirs", read);
    }

    /// <summary>Answers each look when the test says so.</summary>
    private sealed class HandProbe : IReachabilityProbe
    {
        /// <summary>
        /// In the order of asking, so an index picks out one particular look and Count tells how
        /// many were made.
        /// </summary>
        public List<TaskCompletionSource<bool>> Asked { get; } = new();

        public Task<bool> ProbeAsync(CancellationToken cancel)
        {
            // Stays incomplete until the test sets a result or an exception, which keeps a look
            // pending for as long as the test wants. The cancellation token is not observed.
            var answer = new TaskCompletionSource<bool>();
            Asked.Add(answer);
            return answer.Task;
        }
    }

    [Fact]
    public void The_monitor_looks_off_the_frame_every_half_minute_and_when_the_window_is_back()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        var probe = new HandProbe();
        var monitor = ConnectivityMonitor.Install(game.Runtime, probe);
        Assert.Same(monitor, ConnectivityMonitor.Current);
        game.Host.Frame();
        Assert.Single(probe.Asked);
        Assert.True(ConnectivityMonitor.Current.IsInternetAvailable); // true until the first answer
        game.Host.Run(5f); // the frames go on while the look is out
        // A look that is still pending must not be joined by a second one.
        Assert.Single(probe.Asked);

        probe.Asked[0].SetResult(false);
        game.Host.Frame();
        Assert.False(ConnectivityMonitor.Current.IsInternetAvailable);
        // Five seconds have already run, so this stops about one second short of the interval, and
        // the two seconds after it go past the end.
        game.Host.Run(ConnectivityMonitor.Interval - 6f);
        Assert.Single(probe.Asked);
        game.Host.Run(2f);
        Assert.Equal(2, probe.Asked.Count);
        // A probe that throws must not bring the frame down, and the connection stays reported as
        // absent.
        probe.Asked[1].SetException(new IOException("no route"));
        game.Host.Frame();
        Assert.False(ConnectivityMonitor.Current.IsInternetAvailable);

        // One frame without focus and one with it: the return alone triggers the third look, long
        // before the interval is over.
        game.Host.Input.HasFocus = false;
        game.Host.Frame();
        game.Host.Input.HasFocus = true;
        game.Host.Frame();
        Assert.Equal(3, probe.Asked.Count);
        probe.Asked[2].SetResult(true);
        game.Host.Frame();
        Assert.True(ConnectivityMonitor.Current.IsInternetAvailable);
    }
}
