using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class CatchTensionTests
{
    private static (HuntScope, RecordingAudioOutput) Scope()
    {
        var s = new HuntScope(new Vector3(6, 0, 5), Difficulty.Casual);
        var output = new RecordingAudioOutput();
        s.Runtime.InstallAudio(output);
        s.Cloak(true);
        s.Post(Messages.MONSTER_ACTIVATED);
        return (s, output);
    }

    /// <summary>Keeps the player's feet <paramref name="distance"/> from the monster's, <paramref name="up"/> higher, for <paramref name="seconds"/>.</summary>
    private static void Hold(HuntScope s, float distance, float seconds, float up = 0)
    {
        for (float t = 0; t < seconds; t += 0.05f)
        {
            var m = s.Rozuvi.Transform.Position;
            s.MovePlayer(new Vector3(m.X + distance, m.Y + up, m.Z));
            s.Host.Frame(0.05f);
        }
    }

    private static float ShaderTension => ShaderGlobals.GetFloat(ShaderGlobalValues.Tension);

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(CatchTension.FarDistance, 0f)]
    [InlineData(9.25f, 0.5f)]
    [InlineData(CatchTension.NearDistance, 1f)]
    [InlineData(0.5f, 1f)]
    public void The_tension_a_distance_asks_for(float distance, float expected) =>
        Assert.Equal(expected, CatchTension.FromDistance(distance), 3);

    [Fact]
    public void It_rises_smoothly_as_the_monster_nears_on_the_players_floor_and_the_heart_quickens()
    {
        var (s, output) = Scope();
        using var scope = s;
        var tension = CatchTension.Instance!;
        Hold(s, 20f, 2f);
        Assert.Equal(0f, tension.tension);
        Assert.Empty(output.OfGroup(CatchTension.HeartbeatGroup));

        Hold(s, 9.25f, 0.1f);
        Assert.InRange(tension.tension, 0.01f, 0.3f); // eased in, not jumped
        Hold(s, 9.25f, 3f);
        Assert.Equal(0.5f, tension.tension, 2);
        Assert.Equal(tension.tension, ShaderTension);
        int before = output.OfGroup(CatchTension.HeartbeatGroup).Count();
        Hold(s, 9.25f, 6f);
        int halfway = output.OfGroup(CatchTension.HeartbeatGroup).Count() - before;

        Hold(s, 1f, 2f);
        Assert.Equal(1f, tension.tension, 2);
        before = output.OfGroup(CatchTension.HeartbeatGroup).Count();
        Hold(s, 1f, 6f);
        int close = output.OfGroup(CatchTension.HeartbeatGroup).Count() - before;
        Assert.InRange(halfway, 6, 9);   // about every 0.74 s
        Assert.InRange(close, 14, 17);   // about every 0.38 s
        Assert.True(output.Last(CatchTension.HeartbeatGroup)!.StartVolume > 0.9f);
        Assert.Equal(EnemySounds.PantingVariation, output.Last(EnemySounds.BreatheGroup)!.Variation);
    }

    [Fact]
    public void A_monster_on_another_floor_adds_nothing_however_near()
    {
        var (s, output) = Scope();
        using var scope = s;
        Hold(s, 1f, 4f, up: HuntLevel.Floor1Top);
        Assert.Equal(0f, CatchTension.Instance!.tension);
        Assert.Equal(0f, ShaderTension);
        Assert.Empty(output.OfGroup(CatchTension.HeartbeatGroup));
    }

    [Fact]
    public void A_catch_holds_it_full_and_a_revive_or_a_new_level_calms_it_at_once()
    {
        var (s, _) = Scope();
        using var scope = s;
        var tension = CatchTension.Instance!;
        Hold(s, 12f, 3f);
        s.Post(Messages.DEATH);
        Hold(s, 30f, 2f); // even with the monster far off, the catch is on
        Assert.Equal(1f, tension.tension);
        s.Post(Messages.REVIVE);
        Assert.Equal(0f, tension.tension);
        Assert.Equal(0f, ShaderTension);
        Hold(s, 30f, 1f);
        Assert.Equal(0f, tension.tension);

        Hold(s, 1f, 3f);
        Assert.True(ShaderTension > 0.9f);
        s.Runtime.Scenes.Register("Next", _ => { });
        s.Runtime.Scenes.Load("Next");
        s.Host.Frame();
        Assert.Equal(0f, ShaderTension);
    }

    [Fact]
    public void The_run_warning_sits_below_the_face_of_a_monster_at_the_catch()
    {
        var screen = new RectF(0, 0, 1280, 720);
        var warning = HudBuilder.RunWarningLayout.Resolve(screen, 1f);
        // Where the face fills the zoomed view at the catch.
        var face = new RectF(440, 90, 400, 540);
        Assert.True(warning.Y >= face.Bottom || warning.Bottom <= face.Y, $"warning {warning} covers the face {face}");
    }
}
