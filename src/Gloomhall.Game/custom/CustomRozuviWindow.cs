/*
 * Assembles the window in one pass and returns the component that drives it. Build makes the
 * off-screen stage first, because the preview image needs the camera's texture, then lays out the
 * picture controls, the voice controls and the file browser. The pieces find each other through
 * public fields filled in here on CustomRozuvi, CustomRozuviAudio and FileBrowser, while the menu
 * gets the finished window, its first focus and the browser through MenuContentWindow. Button
 * handlers are bound to component instances, so each component is added before the buttons that
 * call it.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Builds the custom monster window into the menu: Rozuvi's head staged out of sight of the other
/// previews and filmed into a square target shown on the left, and the picture and voice controls on
/// the right; over it, the game's file browser, hidden until needed.
/// </summary>
public static class CustomRozuviWindow
{
    /// <summary>
    /// Side of both the render target and its box on screen, so the picture is shown unscaled in
    /// layout units. The rest of the layout is fixed around 384: the preview ends at y 76 + 384 =
    /// 460 with the hint at 466, and at x 30 + 384 = 414 with the right column at 444.
    /// </summary>
    public const int PreviewSize = 384;
    /// <summary>Far below the level previews, so no camera sees another's stage.</summary>
    private static readonly Vector3 StagePosition = new(0, -400, 0);
    private const float CameraDistance = 0.62f;

    /// <summary>The window's component; its canvas is the window the menu opens and closes.</summary>
    public static CustomRozuvi Build(Scene scene, MenuContentWindow windows)
    {
        // Returns the holder already kept from an earlier menu load if there is one, so building
        // the menu again leaves a recorded voice in place.
        PersistentCustomRozuviAudio.Ensure(scene);
        var window = MenuScene.WindowOn(scene, windows, "CustomRozuviWindow", Localization.Get("CustomRozuviTitle"), 920, 620, windows.CloseAllWindows, out _);
        var custom = window.GameObject.AddComponent<CustomRozuvi>();
        // Has to run before the preview image is made: it sets customRozuviPreview, which is
        // dereferenced just below without a null check.
        Stage(scene, custom);

        var preview = Ui.Image(window, "FacePreview", Box(30, 76, PreviewSize, PreviewSize), Color.White);
        preview.Texture = custom.customRozuviPreview!.TargetTexture;
        custom.previewImage = preview;
        var hint = Ui.Label(window, "PlaceHint", Localization.Get("CustomFacePlaceHint"), Box(30, 466, PreviewSize, 56), 17);
        hint.Color = Ui.Dim;

        // Left edge and width of the right column: 444 + 446 = 890, which leaves the same margin
        // of 30 in the 920 wide window as on the left.
        const float x = 444, w = 446;
        Ui.Label(window, "FaceCaption", Localization.Get("CustomFaceCaption"), Box(x, 76, w, 32), 24, TextAlign.Start);
        custom.pictureStatus = Ui.Label(window, "FaceStatus", "", Box(x, 108, w, 56), 17, TextAlign.Start);
        var picture = Ui.Button(window, "ChoosePicture", Localization.Get("CustomFaceChoose"), Box(x, 168, w, 48), custom.ChooseFromGallery);

        var audio = window.GameObject.AddComponent<CustomRozuviAudio>();
        custom.audio = audio;
        Ui.Label(window, "VoiceCaption", Localization.Get("CustomVoiceCaption"), Box(x, 236, w, 32), 24, TextAlign.Start);
        audio.status = Ui.Label(window, "VoiceStatus", "", Box(x, 268, w, 56), 17, TextAlign.Start);
        audio.recordButton = Ui.Button(window, "RecordVoice", Localization.Get("CustomVoiceRecord"), Box(x, 328, 218, 48), audio.RecordVoice);
        // The two voice buttons share the column: 218 + a gap of 10 + 218 = 446.
        audio.playStopButton = Ui.Button(window, "ListenVoice", Localization.Get("CustomVoiceListen"), Box(x + 228, 328, 218, 48), audio.ToggleSound);
        // Child of the record button, so it moves with it. Both anchors sit at the middle of the
        // left edge, and the offsets 12 to 26 and -7 to 7 make a 14 by 14 square.
        audio.recordingInProgress = Ui.Panel(audio.recordButton, "RecordingLight", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(12, -7), new(26, 7)), Ui.Blood);
        audio.progressBar = Ui.ProgressBar(window, "VoiceProgress", Box(x, 384, w, 16));

        Ui.Button(window, "ResetCustom", Localization.Get("CustomReset"), Box(x, 420, w, 44), custom.ResetCustom);
        var play = Ui.Button(window, "CustomPlay", Localization.Get("MenuPlay"), Box(x, 478, w, 56), custom.Play, "Enter");
        play.FontSize = 30;
        audio.playButton = play;

        // Links the two components both ways, since custom.audio was set above.
        audio.window = custom;
        custom.browser = Browser(scene, windows);
        // Keyed by the canvas object, the same object registered as the window on the next line.
        windows.firstFocus[window.Canvas!.GameObject] = picture;
        windows.customRozuviWindow = window.Canvas.GameObject;
        return custom;
    }

    /// <summary>The head alone under a lamp, the mask on it, and the camera that films it.</summary>
    private static void Stage(Scene scene, CustomRozuvi custom)
    {
        // Lamp, head and camera are children of this object, so their local positions are measured
        // from it and moving the stage moves the whole set.
        var stage = scene.CreateObject("CustomRozuviStage");
        stage.Transform.Position = StagePosition;
        var head = scene.CreateObject("Enemy_Rozuvi_Preview", stage.Transform);
        var model = RozuviModel.Build(head);
        model.Animator.Play("idle");
        (custom.customMask, custom.maskMaterial) = CustomFaceMask.Build(model.Face.Parent!);

        var faceHeight = new Vector3(0, RozuviModel.FloatHeight, 0);
        var lamp = scene.CreateObject("CustomRozuviLamp", stage.Transform);
        lamp.Transform.LocalPosition = faceHeight + new Vector3(0.5f, 0.7f, -1.2f);
        var light = lamp.AddComponent<Light>();
        light.Range = 4f;
        light.Intensity = 1.4f;

        var cameraObject = scene.CreateObject("CustomRozuviPreview", stage.Transform);
        // Stands 0.62 + 0.22 = 0.84 in front of the face on the negative z side. With the 44
        // degree view below, about 0.68 units of height fit in the picture at that distance.
        cameraObject.Transform.LocalPosition = faceHeight + new Vector3(0, 0.02f, -CameraDistance - 0.22f);
        // Takes a world point, unlike the local positions above, so the stage's own position is
        // added. The camera must already be in place, because the turn is worked out from where it
        // stands.
        cameraObject.Transform.LookAt(stage.Transform.Position + faceHeight);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 44f;
        camera.NearClip = 0.05f;
        camera.FarClip = 4f;
        camera.BackgroundColor = new Color(0.03f, 0.025f, 0.03f);
        // No layer is filtered out, so only the stage's remoteness and the far clip of 4 keep
        // other objects out of the picture.
        camera.CullingMask = Layers.Everything;
        var target = new RenderTexture(PreviewSize, PreviewSize, 16) { Name = "CustomRozuviPreview" };
        target.Create();
        camera.TargetTexture = target;
        // Left off, so building the window does not by itself start filming.
        camera.Enabled = false;
        custom.customRozuviPreview = camera;
    }

    private static FileBrowser Browser(Scene scene, MenuContentWindow windows)
    {
        var canvas = Ui.Canvas(scene, "FileBrowserWindow", MenuScene.WindowOrder + 5, modal: true);
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "Window", "", UiLayout.Centered(0, 0, 760, 620));
        var browser = canvas.GameObject.AddComponent<FileBrowser>();
        browser.window = canvas.GameObject;
        // The title label is looked up by object name inside the built window. If either name
        // changes, title stays null and the browser opens without a heading, with no error.
        browser.title = window.GameObject.Transform.Find("HeaderBar")?.Find("Header")?.GameObject.GetComponent<UiLabel>();
        browser.folderLabel = Ui.Label(window, "Folder", "", Box(30, 64, 700, 40), 17, TextAlign.Start);
        browser.folderLabel.Color = Ui.Dim;
        // Rows are added in order, so a button's place in the list equals the number it passes to
        // Press. Eight rows end at 108 + 7 * 50 + 44 = 502, just above the buttons at 520.
        for (int i = 0; i < FileBrowser.RowsPerPage; i++)
        {
            // A copy for the lambda: the loop variable is shared by all the closures, so each
            // button would otherwise press row 8.
            int row = i;
            var button = Ui.Button(window, "Entry" + i, "", Box(30, 108 + i * 50, 700, 44), () => browser.Press(row));
            button.FontSize = 20;
            browser.rows.Add(button);
        }
        const float bottom = 520;
        Ui.Button(window, "ParentFolder", Localization.Get("FileBrowserUp"), Box(30, bottom, 160, 44), browser.Up, "Backspace");
        Ui.Button(window, "PreviousEntries", "<", Box(200, bottom, 70, 44), browser.PreviousPage, "PgUp");
        browser.pageLabel = Ui.Label(window, "Page", "", Box(280, bottom, 200, 44), 18);
        Ui.Button(window, "NextEntries", ">", Box(490, bottom, 70, 44), browser.NextPage, "PgDn");
        Ui.Button(window, "CancelBrowse", Localization.Get("Cancel"), Box(570, bottom, 160, 44), browser.Close);
        // Hidden only once everything is built; FileBrowser.Open shows it again.
        canvas.GameObject.SetActive(false);
        windows.otherWindows.Add(canvas.GameObject);
        return browser;
    }

    /// <summary>
    /// Turns a corner and a size into two corner offsets from one anchor: Box(30, 76, 384, 384)
    /// spans (30, 76) to (414, 460).
    /// </summary>
    private static UiLayout Box(float x, float y, float width, float height) =>
        new(new(0, 0), new(0, 0), new(x, y), new(x + width, y + height));
}
