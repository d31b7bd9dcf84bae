using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Stands in for a level that was refused: goes back to the menu, which tells the player why, so a
/// broken level file never leaves the game on a half-built scene.
/// </summary>
public sealed class LevelRefused : Component
{
    public string message = "";

    public static void Build(Scene scene, LevelLoadException error)
    {
        var root = scene.CreateObject("LevelRefused");
        root.AddComponent<MKCleaner>();
        root.AddComponent<LevelRefused>().message = Describe(error);
    }

    /// <summary>The first problem, and how many more the log holds.</summary>
    public static string Describe(LevelLoadException error)
    {
        if (error.Errors.Count == 0) return error.Message;
        var first = error.Errors[0].ToString();
        int more = error.Errors.Count - 1;
        return more == 0 ? first : $"{first}\n(and {more} more {(more == 1 ? "problem" : "problems")}: see the log)";
    }

    protected override void Start()
    {
        MenuNotice.Post($"The level could not be loaded:\n{message}");
        Runtime.Scenes.Load(MyScenes.MENU_LOADER);
    }
}
