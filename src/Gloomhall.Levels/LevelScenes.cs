using Gloomhall.Engine;

namespace Gloomhall.Levels;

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
    /// A scene builder for a level file whose objects are of the given kinds; <paramref name="setUp"/> then
    /// adds what every level scene carries (bookkeeping, head-up display) once the level itself stands.
    /// A refused file is logged and handed to <paramref name="refused"/>, which fills the scene instead;
    /// without one the <see cref="LevelLoadException"/> goes on to the caller. A level built for a run
    /// is given <paramref name="needs"/>, what the run about to start asks of it, and is refused when
    /// it cannot be played (no start, no exit in reach, too few bags in reach; a null answer checks
    /// all but the bags); a level built without, such as a fixture of kinds, is only built.
    /// </summary>
    public static Func<Scene, IEnumerable<float>> Builder(string path, LevelKindRegistry kinds, Action<Scene>? setUp = null,
        Action<Scene, LevelLoadException>? refused = null, Func<LevelRunNeeds?>? needs = null) =>
        scene => Build(scene, path, kinds, setUp, refused, needs);

    private static IEnumerable<float> Build(Scene scene, string path, LevelKindRegistry kinds, Action<Scene>? setUp,
        Action<Scene, LevelLoadException>? refused, Func<LevelRunNeeds?>? needs)
    {
        LevelDefinition level;
        try
        {
            level = LevelParser.ParseFile(path, kinds);
        }
        catch (LevelLoadException e)
        {
            Refuse(scene, path, e, refused);
            yield break;
        }
        yield return 0.05f;
        foreach (var p in LevelBuilder.Build(scene, level)) yield return 0.05f + p * 0.9f;
        var unplayable = needs == null ? [] : LevelSenseCheck.Check(level, scene.Runtime.Navigation, needs());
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
