/*
 * Holds a data folder open in the test process, as a running game would, and starts the real game
 * on it as a second process, which must refuse with one line and exit code 1. Once the holder is
 * disposed the same command must succeed.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.Window;

namespace Gloomhall.Game.Tests.app;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_exits_1()
    {
        var dir = GameProcess.TempDir("second-copy");
        try
        {
            using (var running = new JsonFilePreferenceStore(dir)) // the copy already running
            {
                running.SetInt(PlayerPrefsKeys.COINS, 1000);
                var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", dir, "--headless", "--quit-after", "1");
                Assert.Equal(1, code);
                Assert.Equal($"The game is already running with the data folder {dir}.", output.Trim());
            }
            var (again, _) = GameProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", dir, "--headless", "--quit-after", "1");
            Assert.Equal(0, again);
            using var after = new JsonFilePreferenceStore(dir);
            // The coins must have survived both the refused start and the successful one.
            Assert.Equal(1000, after.GetInt(PlayerPrefsKeys.COINS));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
