using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>
/// Level scenes built from the files in <c>content/levels</c>. A file is read and checked before the
/// scene gets its first object, so a broken level is refused whole, with every error logged; a
/// level that stands but cannot be played (nowhere to start, an exit out of reach) is refused once
/// it is built, and what was built is taken down again.
/// </summary>
public static class LevelScenes
{
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static string PathOf(string levelName) => Path.Combine(Directory, levelName + ".level");

    /// <summary>
    /// A scene builder for a level file; <paramref name="setUp"/> then adds what every level scene
    /// carries (bookkeeping, head-up display) once the level itself stands. A refused file is logged
    /// and handed to <paramref name="refused"/>, which fills the scene instead; without one the
    /// <see cref="LevelLoadException"/> goes on to the caller. <paramref name="needs"/> gives what
    /// the run about to start asks of the level (its bags); without it the bags are not checked.
    /// </summary>
    public static Func<Scene, IEnumerable<float>> Builder(string path, Action<Scene>? setUp = null,
        Action<Scene, LevelLoadException>? refused = null, Func<LevelRunNeeds?>? needs = null) =>
        scene => Build(scene, path, setUp, refused, needs);

    private static IEnumerable<float> Build(Scene scene, string path, Action<Scene>? setUp,
        Action<Scene, LevelLoadException>? refused, Func<LevelRunNeeds?>? needs)
    {
        LevelDefinition level;
        try
        {
            level = LevelParser.ParseFile(path);
        }
        catch (LevelLoadException e)
        {
            Refuse(scene, path, e, refused);
            yield break;
        }
        yield return 0.05f;
        foreach (var p in LevelBuilder.Build(scene, level)) yield return 0.05f + p * 0.9f;
        var unplayable = LevelSenseCheck.Check(level, scene.Runtime.Navigation, needs?.Invoke());
        if (unplayable.Count > 0)
        {
            TakeDown(scene);
            Refuse(scene, path, new LevelLoadException(unplayable), refused);
            yield break;
        }
        setUp?.Invoke(scene);
        yield return 1f;
    }

    private static void Refuse(Scene scene, string path, LevelLoadException e, Action<Scene, LevelLoadException>? refused)
    {
        Log.Error($"Level refused ({Path.GetFullPath(path)}): {e.Message}");
        if (refused == null) throw e;
        refused(scene, e);
    }

    /// <summary>
    /// Empties a built scene that will not be played. Its objects are switched off at once, so none
    /// of them wakes if the scene is activated before the end of the frame takes them away.
    /// </summary>
    private static void TakeDown(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            root.SetActive(false);
            GameObject.Destroy(root);
        }
        scene.Runtime.Navigation.Clear();
    }
}
