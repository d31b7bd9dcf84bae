using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>
/// Level scenes built from the files in <c>content/levels</c>. A file is read and checked before the
/// scene gets its first object, so a broken level is refused whole, with every error logged.
/// </summary>
public static class LevelScenes
{
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static string PathOf(string levelName) => Path.Combine(Directory, levelName + ".level");

    public static bool Exists(string levelName) => File.Exists(PathOf(levelName));

    /// <summary>
    /// A scene builder for a level file; <paramref name="setUp"/> then adds what every level scene
    /// carries (bookkeeping, head-up display) once the level itself stands.
    /// </summary>
    public static Func<Scene, IEnumerable<float>> Builder(string path, Action<Scene>? setUp = null) =>
        scene => Build(scene, path, setUp);

    private static IEnumerable<float> Build(Scene scene, string path, Action<Scene>? setUp)
    {
        LevelDefinition level;
        try
        {
            level = LevelParser.ParseFile(path);
        }
        catch (LevelLoadException e)
        {
            Log.Error($"Level refused: {e.Message}");
            throw;
        }
        yield return 0.05f;
        foreach (var p in LevelBuilder.Build(scene, level)) yield return 0.05f + p * 0.9f;
        setUp?.Invoke(scene);
        yield return 1f;
    }
}
