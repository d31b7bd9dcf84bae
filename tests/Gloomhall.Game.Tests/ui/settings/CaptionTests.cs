/*
 * Tests sound captions at two levels: the pure step that turns a sound's position into direction
 * words, and the whole path in a running game. In the second, sounds are played at points around
 * the listener, a frame is stepped, and the lines shown are read from SoundCaptions and from the
 * HUD labels. That test is one sequence on one run, so each stage depends on the lines left by the
 * stage before it.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Settings;

/// <summary>Captions name the sounds that carry meaning and where they come from; off until the player turns them on.</summary>
public sealed class CaptionTests
{
    /// <summary>
    /// The caption texts are compared in full, so the strings must be loaded before a test runs.
    /// </summary>
    public CaptionTests() => Localization.LoadDefault();

    /// <summary>
    /// Side and storey are judged apart: a sound 5 ahead and 3.2 up gets both words, and one almost
    /// straight below is still "close" on the level.
    /// </summary>
    [Theory]
    // the sound's offset in the listener's frame (x right, y up, -z ahead), and the words for it
    [InlineData(0, 0, -5, "DirAhead", null)]
    [InlineData(0, 0, 5, "DirBehind", null)]
    [InlineData(-5, 0, 0, "DirLeft", null)]
    [InlineData(5, 0, 0, "DirRight", null)]
    [InlineData(4, 0, -4, "DirAheadRight", null)]
    [InlineData(-4, 0, 4, "DirBehindLeft", null)]
    [InlineData(0.5f, 0, 0.5f, "DirClose", null)]
    [InlineData(0, 3.2f, -5, "DirAhead", "DirAbove")]
    [InlineData(0.3f, -3.2f, 0, "DirClose", "DirBelow")]
    public void Directions_are_told_from_the_listeners_side(float x, float y, float z, string side, string? storey)
    {
        // A listener turned to face +X: its right is +Z in the world.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        var listener = new Vector3(10, 1, 10);
        // For the first case (0, 0, -5) turns into (5, 0, 0), so the sound stands at (15, 1, 10).
        // Code that ignored the listener's rotation would call that right instead of ahead.
        var world = listener + Vector3.Transform(new Vector3(x, y, z), facing);
        Assert.Equal((side, storey), CaptionDirection.TermsOf(listener, facing, world));
    }

    [Fact]
    public void With_captions_on_the_monster_a_door_and_the_exit_are_named_with_their_side_and_off_they_are_not()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        var captions = game.Find<SoundCaptions>();
        var ear = game.Runtime.Audio.ActiveListener?.Transform ?? PlayerManager.Instance!.PlayerCamera!.Transform;
        var behind = ear.Position + Vector3.Transform(new Vector3(0, 0, 6), ear.Rotation);
        var left = ear.Position + Vector3.Transform(new Vector3(-6, 0, 0), ear.Rotation);

        // Captions are still off here. The sound must not turn up later either, as the list is
        // compared whole once they are on.
        game.Runtime.Audio.PlaySound3DAtPoint("mmm", behind);
        game.Host.Frame();
        Assert.Empty(captions.Shown);

        PlayerSettings.Captions = true;
        game.Runtime.Audio.PlaySound3DAtPoint("mmm", behind);
        game.Runtime.Audio.PlaySound3DAtPoint(SwingDoor.SoundGroup, left, 0.8f, "creakSlow");
        game.Runtime.Audio.PlaySound("fx", 1f, "takeIt"); // no meaning to caption
        game.Host.Frame();
        Assert.Equal(["[the monster's voice] — behind", "[a door creaks] — left"], captions.Shown);
        // Shown lists the oldest line first, while label 0 holds the newest.
        Assert.Equal("[a door creaks] — left", game.Runtime.Find("Caption0")!.GetComponent<UiLabel>()!.Text);
        Assert.True(game.Runtime.Find("CaptionBacking1")!.ActiveSelf);

        // The same sound again keeps one line.
        game.Runtime.Audio.PlaySound3DAtPoint("mmm", behind);
        game.Host.Frame();
        Assert.Equal(2, captions.Shown.Count());

        game.Host.Run(SoundCaptions.Seconds + 0.1f);
        Assert.Empty(captions.Shown);
        Assert.False(game.Runtime.FindIncludingInactive("CaptionBacking0")!.ActiveSelf);

        // Set by hand in place of collecting the money. Only the start of the line is compared,
        // since the direction depends on where the player stands.
        MoneyBagsManager.Instance!.canEscape = true;
        game.Host.Frame();
        Assert.StartsWith("[the exit opens] — ", captions.Shown.Single());

        // The exit line has time left, so it must go because of the setting and not because it ran
        // out.
        PlayerSettings.Captions = false;
        game.Host.Frame();
        Assert.Empty(captions.Shown);
    }
}
