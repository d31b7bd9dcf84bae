/*
 * Checks the 3D room behind the win and game over screens: which room appears, which monster
 * stands in it and how much it costs to draw. Every test launches straight into a result scene
 * through Show, which plants the level and enemy of a finished run in the static game state. The
 * tests then look up the room or monster by name and inspect the renderers below it.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

public sealed class ResultBackdropTests
{
    /// <summary>
    /// Level and enemy are set between creating the host and launching it, so the scene finds them
    /// when it is built. The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost Show(string scene, Level level, Enemy enemy)
    {
        var game = new GameHost(new LaunchSettings(Scene: scene), new MemoryPreferenceStore());
        GameState.currentLevel = level;
        GameState.currentEnemy = enemy;
        game.Launch();
        game.Host.Frames(2);
        return game;
    }

    /// <summary>
    /// Gives one material name per renderer below the room, repeats included.
    /// </summary>
    private static IEnumerable<string> Surfaces(GameObject room) =>
        room.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material!.Name);

    /// <summary>
    /// Each row names a surface the room must have and one it must not, taken from another level's
    /// row. Tile, for example, is required in the Hospital and forbidden in the Mansion, so a room
    /// shown for the wrong level fails.
    /// </summary>
    [Theory]
    [InlineData(MyScenes.WIN, Level.Mansion, "wallpaperRed", "tile")]
    [InlineData(MyScenes.GAME_OVER, Level.Mansion, "parquet", "Blackboard")]
    [InlineData(MyScenes.WIN, Level.Hospital, "tile", "wallpaperRed")]
    [InlineData(MyScenes.GAME_OVER, Level.School, "Blackboard", "wallpaperRed")]
    public void The_result_screen_shows_a_room_of_the_level_just_played(string scene, Level level, string has, string hasNot)
    {
        using var game = Show(scene, level, Enemy.Rozuvi);
        var room = game.Runtime.FindIncludingInactive(ResultBackdrop.RoomName)!;
        Assert.True(room.ActiveInHierarchy);
        Assert.Contains(has, Surfaces(room));
        Assert.DoesNotContain(hasNot, Surfaces(room));
        Assert.NotNull(game.Runtime.Rendering.MainCamera);
        // The main camera has to hang below the room, so that the view is from the room's own
        // camera.
        Assert.True(game.Runtime.Rendering.MainCamera!.GameObject.Transform.IsChildOf(room.Transform));
    }

    [Theory]
    [InlineData(MyScenes.WIN, Enemy.Rozuvi, true)]
    [InlineData(MyScenes.WIN, Enemy.Custom, true)]
    [InlineData(MyScenes.WIN, Enemy.Sandbox, false)]
    [InlineData(MyScenes.WIN, Enemy.Double, false)]
    [InlineData(MyScenes.GAME_OVER, Enemy.Rozuvi, true)]
    [InlineData(MyScenes.GAME_OVER, Enemy.Sandbox, false)]
    public void The_runs_monster_floats_in_the_room_only_when_it_hunted(string scene, Enemy enemy, bool shown)
    {
        using var game = Show(scene, Level.Mansion, enemy);
        // The lookup includes inactive objects because a hidden monster still exists in the scene;
        // it is just switched off.
        var monster = game.Runtime.FindIncludingInactive(ResultBackdrop.MonsterName)!;
        Assert.Equal(shown, monster.ActiveInHierarchy);
        // An active object could still draw nothing, so at least one renderer must be working as
        // well.
        Assert.Equal(shown, monster.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsActiveAndEnabled));
    }

    [Theory]
    [InlineData(MyScenes.WIN, Enemy.Charlie, true)]
    [InlineData(MyScenes.WIN, Enemy.Rozuvi, false)]
    [InlineData(MyScenes.GAME_OVER, Enemy.Charlie, true)]
    [InlineData(MyScenes.GAME_OVER, Enemy.Sandbox, false)]
    public void Charlie_stands_in_the_room_half_there_only_when_she_hunted(string scene, Enemy enemy, bool shown)
    {
        using var game = Show(scene, Level.Mansion, enemy);
        // Charlie is an object apart from the monster checked above, so she must stay hidden when
        // Rozuvi hunted.
        var charlie = game.Runtime.FindIncludingInactive(ResultBackdrop.CharlieName)!;
        Assert.Equal(shown, charlie.ActiveInHierarchy);
        Assert.Equal(shown, charlie.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsActiveAndEnabled));
        if (shown) Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
    }

    [Fact]
    public void A_level_without_a_room_shows_none_and_the_screen_still_works()
    {
        using var game = Show(MyScenes.WIN, Level.Metro, Enemy.Rozuvi);
        // Null even with inactive objects included: for this level the room is not created at all,
        // rather than hidden.
        Assert.Null(game.Runtime.FindIncludingInactive(ResultBackdrop.RoomName));
        Assert.True(game.Button("PlayAgain").IsActiveAndEnabled);
    }

    [Fact]
    public void The_room_is_cheap_to_draw()
    {
        using var game = Show(MyScenes.WIN, Level.School, Enemy.Rozuvi);
        var room = game.Runtime.FindIncludingInactive(ResultBackdrop.RoomName)!;
        var renderers = room.GetComponentsInChildren<MeshRenderer>().ToList();
        int triangles = room.GetComponentsInChildren<MeshFilter>().Sum(f => f.Mesh!.TriangleCount);
        // The lower bounds keep an empty room from passing as a cheap one.
        Assert.InRange(renderers.Count, 1, 12);
        Assert.InRange(triangles, 12, 20000);
    }
}
