/*
 * Lays out three startup scenes and attaches the components that act in them; the builders
 * themselves hold no flow logic. Launch is a plain black screen, while init and consent share a
 * backdrop and the title, which the main menu also draws through the same method.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The launch, title and first-run decision scenes.</summary>
public static class StartupScenes
{
    public static void BuildLaunch(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Panel(canvas, "Black", UiLayout.Fill, Color.Black);
        canvas.GameObject.AddComponent<MKCleaner>();
        canvas.GameObject.AddComponent<LoadInitSceneAfterSlightDelay>();
    }

    public static void BuildInit(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        Title(canvas);
        // Placed at 40 to sit below the title, whose underline falls at -60 + 58 = -2 by default.
        Ui.Label(canvas, "Tagline", Localization.Get("Tagline"), UiLayout.Centered(0, 40, 900, 50), 26).Color = Ui.Dim;
        canvas.GameObject.AddComponent<MKCleaner>();
        canvas.GameObject.AddComponent<LoadNextScene>();
        canvas.GameObject.AddComponent<LoadStoredValues>();
        // These two outlive the scene and take their whole root object with them, so each has its own.
        scene.CreateObject(nameof(AnalyticsInit)).AddComponent<AnalyticsInit>();
        scene.CreateObject(nameof(RemoteSettingsProvider)).AddComponent<RemoteSettingsProvider>();
    }

    public static void BuildConsent(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        Title(canvas);
        canvas.GameObject.AddComponent<MKCleaner>();
        canvas.GameObject.AddComponent<SetInitialDifficultyFromRemoteSettings>();
        canvas.GameObject.AddComponent<InitGame>();
    }

    /// <summary>The game's name, large, in bone white with a blood-red underline.</summary>
    public static void Title(UiCanvas canvas, float y = -60)
    {
        var title = Ui.Label(canvas, "Title", "GLOOMHALL", UiLayout.Centered(0, y, 1000, 120), 96);
        title.Color = new Color(0.86f, 0.82f, 0.76f);
        // Positioned from the same y as the title, so the two move together when a caller passes
        // another height.
        Ui.Panel(canvas, "Underline", UiLayout.Centered(0, y + 58, 420, 3), Ui.Blood);
    }

    /// <summary>
    /// A bar 600 wide and 18 high, centred on y from the middle of its parent: y = 100 gives
    /// offsets (-300, 91) to (300, 109).
    /// </summary>
    public static UiLayout BarLayout(float y) => new(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-300, y - 9), new Vector2(300, y + 9));
}
