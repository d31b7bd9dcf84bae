/*
 * Checks that a GameHost gives the engine runtime the game's own sound groups and input actions,
 * using a recording audio output and scripted key presses.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

public sealed class GameContentTests
{
    [Fact]
    public void A_runtime_prepared_for_the_game_plays_the_games_sounds_and_reads_its_actions()
    {
        using var game = new GameHost();
        var output = new RecordingAudioOutput();
        // The test does not create this content folder, so the groups and the chosen variation
        // must come from the catalog and not from files.
        var audio = game.Runtime.InstallAudio(output, contentRoot: Path.Combine(Path.GetTempPath(), "gloomhall-no-content"));
        Assert.Equal(SoundCatalog.Groups.Select(g => g.Name), audio.Groups);
        audio.PlaySound("fx", 1f, "takeIt");
        Assert.Equal("takeIt", Assert.Single(output.Voices).Variation);

        var map = game.Runtime.InputMap;
        game.Host.Input.Press(Key.Escape);
        game.Host.Frame();
        Assert.True(map.GetButtonDown(InputActions.Pause));
        game.Host.Input.Press(Key.W);
        game.Host.Frame();
        Assert.Equal(1f, map.Move.Y);
    }
}
