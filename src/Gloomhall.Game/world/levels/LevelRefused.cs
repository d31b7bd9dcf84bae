using Diruzadod;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Stands in for a level whose file was refused: tells the player and goes back to the menu, so a
/// broken level file never leaves the game on a half-built scene.
/// </summary>
public sealed class LevelRefused : Component
{
    public string message = "";

    public static void Build(Scene scene, LevelLoadException error)
    {
        var root = scene.CreateObject("LevelRefused");
        root.AddComponent<MKCleaner>();
        root.AddComponent<LevelRefused>().message = error.Errors.Count > 0 ? error.Errors[0].ToString() : error.Message;
    }

    protected override void Start()
    {
        Utils.ShowToast($"The level could not be loaded: {message}");
        Runtime.Scenes.Load(MyScenes.MENU_LOADER);
    }
}
