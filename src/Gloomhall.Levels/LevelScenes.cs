using Gloomhall.Engine;

namespace Gloomhall.Levels;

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
    /// A scene builder for a level file whose objects are of the given kinds; <paramref name="setUp"/> then adds what every level scene
    /// carries (bookkeeping, head-up display) once the level itself stands. A refused file is logged
    /// and handed to <paramref name="refused"/>, which fills the scene instead; without one the
    /// <see cref="LevelLoadException"/> goes on to the caller.
    /// </summary>
    public static Func<Scene, IEnumerable<float>> Builder(string path, LevelKindRegistry kinds, Action<Scene>? setUp = null,
        Action<Scene, LevelLoadException>? refused = null) =>
        scene => Build(scene, path, kinds, setUp, refused);

    private static IEnumerable<float> Build(Scene scene, string path, LevelKindRegistry kinds, Action<Scene>? setUp,
        Action<Scene, LevelLoadException>? refused)
    {
        LevelDefinition level;
        try
        {
            level = LevelParser.ParseFile(path, kinds);
        }
        catch (LevelLoadException e)
        {
            Log.Error($"Level refused: {e.Message}");
            if (refused == null) throw;
            refused(scene, e);
            yield break;
        }
        yield return 0.05f;
        foreach (var p in LevelBuilder.Build(scene, level)) yield return 0.05f + p * 0.9f;
        setUp?.Invoke(scene);
        yield return 1f;
    }
}
