using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.flow;

/// <summary>A level that cannot be used sends the player back to the menu, which says why and keeps saying it until read.</summary>
public class RefusedLevelTests
{
    /// <summary>
    /// Starts a run of <paramref name="level"/> as the command line does, with the level files read
    /// from a folder that <paramref name="prepare"/> fills; the menu's message box, once there.
    /// </summary>
    private static void RunFrom(Level level, Action<string> prepare, Action<GameHost, string> check)
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-levels");
        try
        {
            prepare(dir.FullName);
            using var game = new GameHost(new LaunchSettings(Level: level, Monster: Enemy.Sandbox));
            GameScenes.RegisterLevels(game.Runtime.Scenes, dir.FullName, GameLevelKinds.Create());
            game.Launch();
            check(game, dir.FullName);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    public static TheoryData<string, string> RefusedMansions => new()
    {
        // what stands where the Mansion's file goes; the reason the menu gives
        { "nothing", "Mansion.level: the level file is missing" },
        { "a folder", "Mansion.level: there is a folder where the level file should be" },
        { "a Mansion without exits", "Mansion.level:1:1: the level has no 'object Exit': a run could never be won" },
    };

    [Theory]
    [MemberData(nameof(RefusedMansions))]
    public void A_refused_mansion_is_explained_in_the_menu_until_the_player_closes_the_box(string what, string reason)
    {
        RunFrom(Level.Mansion, dir =>
        {
            var path = Path.Combine(dir, "Mansion.level");
            if (what == "a folder") Directory.CreateDirectory(path);
            if (what == "a Mansion without exits")
                File.WriteAllLines(path, File.ReadAllLines(LevelScenes.PathOf("Mansion")).Where(l => !l.StartsWith("object Exit", StringComparison.Ordinal)));
        }, (game, _) =>
        {
            game.RunUntilScene(MyScenes.MENU, 10);
            game.Host.Run(1f);
            var box = game.Find<MessageBox>();
            Assert.StartsWith("The level could not be loaded:\n", box.messageLabel!.Text);
            Assert.Equal(reason, box.messageLabel.Text.Split('\n')[1]);

            // Still there long after a toast would have gone; OK closes it, and it does not come back.
            game.Host.Run(10f);
            Assert.True(game.Runtime.Scenes.IsLoaded(MyScenes.MESSAGE_BOX));
            game.Button("Ok").Click();
            game.Host.Frames(2);
            Assert.False(game.Runtime.Scenes.IsLoaded(MyScenes.MESSAGE_BOX));
            game.Runtime.Scenes.Load(MyScenes.MENU);
            game.Host.Frames(3);
            Assert.False(game.Runtime.Scenes.IsLoaded(MyScenes.MESSAGE_BOX));
        });
    }

    [Fact]
    public void A_school_without_its_file_is_refused_like_the_others()
    {
        RunFrom(Level.School, _ => { }, (game, _) =>
        {
            game.RunUntilScene(MyScenes.MENU, 10);
            game.Host.Frames(2);
            Assert.EndsWith("School.level: the level file is missing", game.Find<MessageBox>().messageLabel!.Text);
        });
    }

    [Fact]
    public void A_folder_where_the_schools_file_should_be_is_refused_too()
    {
        RunFrom(Level.School, dir => Directory.CreateDirectory(Path.Combine(dir, "School.level")), (game, _) =>
        {
            game.RunUntilScene(MyScenes.MENU, 10);
            game.Host.Frames(2);
            Assert.EndsWith("School.level: there is a folder where the level file should be", game.Find<MessageBox>().messageLabel!.Text);
        });
    }
}
