/*
 * Builds one room with the props in it, taps them through TryInteract and advances the headless
 * host's clock to see what follows. A RecordingAudioOutput takes the place of a sound device, so
 * sounds are checked by counting recorded voices by group and variation. Those counts add up over
 * a whole test, which is why later checks expect 2 where earlier ones expect 1.
 * Interactable.isAnyActive and GameState are static and are reset in Dispose, so one test's state
 * does not reach the next.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>The things of the house that answer a tap, each with its sound and what it does after.</summary>
public sealed class PropsTests : IDisposable
{
    /// <summary>
    /// The receiver names its phone by id and shares its spot at x=6 z=6, where the phone test puts
    /// the player.
    /// </summary>
    private readonly FixtureLevel _level = new("Props", """
        level Props
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room hall floor=0 x=0 z=0 w=12 d=8
        marker PlayerStart floor=0 x=11 z=7
        object Piano id=piano floor=0 x=2 z=2
        object MusicBox id=box floor=0 x=4 z=2
        object Candle id=candle floor=0 x=6 z=2
        object Globe id=globe floor=0 x=8 z=2
        object Printer id=printer floor=0 x=10 z=2
        object Gramofon id=gramophone floor=0 x=10 z=5
        object Phone id=phone floor=0 x=6 z=6 w=2 d=2
        object Call id=receiver floor=0 x=6 z=6 y=0 phone=phone
        """);

    private readonly HeadlessHost _host;
    private readonly RecordingAudioOutput _sound = new();

    public PropsTests()
    {
        _host = _level.Build(GameLevelKinds.Create());
        // The catalog and the recorder go in before the first frame, so sounds started from that
        // frame on are recorded.
        _host.Runtime.SoundCatalog = SoundCatalog.Groups;
        _host.Runtime.InstallAudio(_sound);
        Interactable.isAnyActive = false;
        _host.Frame();
    }

    public void Dispose()
    {
        Interactable.isAnyActive = false;
        // The phone test sets the static enemy and mode, which would otherwise carry over into
        // later tests.
        GameState.ResetForNewProcess();
        _host.Dispose();
        _level.Dispose();
    }

    /// <summary>
    /// Single makes a missing or doubled id fail here rather than in a later check.
    /// </summary>
    private T Prop<T>(string id) where T : Component =>
        _host.Runtime.FindObjectsOfType<Gloomhall.Levels.LevelObject>().Single(o => o.Id == id).GetComponent<T>()!;

    private void Tap(Interactable prop)
    {
        prop.TryInteract();
        _host.Frame();
    }

    /// <summary>
    /// Counts voices started since the test began, finished ones included; without a variation the
    /// whole group counts.
    /// </summary>
    private int Heard(string group, string? variation = null) =>
        _sound.OfGroup(group).Count(v => variation == null || v.Variation == variation);

    [Fact]
    public void The_piano_sounds_a_chord_and_frees_the_hands_a_moment_later()
    {
        Tap(Prop<Piano>("piano"));
        Assert.Equal(1, Heard(Piano.SoundGroup));
        // One frame after the tap the hands are still taken; they must be free within the next
        // quarter of a second.
        Assert.True(Interactable.isAnyActive);
        _host.Run(0.25f);
        Assert.False(Interactable.isAnyActive);
    }

    [Fact]
    public void The_music_box_plays_for_ten_seconds_and_a_tap_while_it_plays_shuts_it()
    {
        var box = Prop<MusicBox>("box");
        Tap(box);
        Assert.Equal(1, Heard(MusicBox.LidGroup, "openBox"));
        _host.Run(1.1f);
        Assert.Equal(1, Heard("fx", "musicBox"));
        Assert.False(Interactable.isAnyActive);
        // This brings the clock to about 11.1 s after the tap: the lid's opening, ten seconds of
        // music, and the lid shut by itself.
        _host.Run(10f);
        Assert.Equal(1, Heard(MusicBox.LidGroup, "closeBox"));
        Assert.False(box.isPlaying);

        Tap(box);
        _host.Run(2f);
        Tap(box);
        Assert.False(box.isPlaying);
        Assert.Equal(2, Heard(MusicBox.LidGroup, "closeBox"));
        // Longer than a whole play, so an end still pending from the play cut short would show up
        // as a third closeBox.
        _host.Run(12f);
        Assert.Equal(2, Heard(MusicBox.LidGroup, "closeBox"));
    }

    [Fact]
    public void A_candle_tapped_three_times_is_blown_once_and_relights_after_three_and_a_half_seconds()
    {
        var candle = Prop<Candle>("candle");
        for (int i = 0; i < 3; i++)
        {
            Tap(candle);
            _host.Run(0.3f);
        }
        Assert.Equal(1, Heard("fx", "candleBreath"));
        Assert.False(candle.fire!.ActiveSelf);
        // The three taps took 0.9 s, so this reaches 3.6 s after the first one, plus the taps' own
        // frames. The flame is timed from the first tap: had the third, at 0.6 s, restarted the
        // wait, it would still be out until 4.1 s.
        _host.Run(3.5f - 0.9f + 0.1f);
        Assert.True(candle.fire.ActiveSelf);
        _host.Run(0.5f);
        Tap(candle);
        Assert.Equal(2, Heard("fx", "candleBreath"));
    }

    [Fact]
    public void The_globe_spins_round_once()
    {
        var globe = Prop<Globe>("globe");
        float before = globe.Transform.LocalEulerAngles.Y;
        Tap(globe);
        _host.Run(Globe.SpinSeconds / 2);
        // The last argument is a tolerance of one degree: halfway the globe must be further off
        // than that, and after the full spin back within it.
        Assert.NotEqual(before, globe.Transform.LocalEulerAngles.Y, 1f);
        _host.Run(Globe.SpinSeconds);
        Assert.Equal(before, globe.Transform.LocalEulerAngles.Y, 1f);
    }

    [Fact]
    public void The_printer_prints_one_page_five_and_a_half_seconds_after_the_tap()
    {
        var printer = Prop<Printer>("printer");
        Tap(printer);
        Assert.Equal(1, Heard("fx", "printer"));
        // The collider goes off with the tap, while the page is still to come.
        Assert.False(printer.coll!.Enabled);
        _host.Run(Printer.PrintSeconds - 0.2f);
        Assert.False(printer.page!.ActiveSelf);
        // From 0.2 s before the end of printing to 1.3 s past it, which leaves the page time to
        // slide out towards negative Z.
        _host.Run(1.5f);
        Assert.True(printer.page.ActiveSelf);
        Assert.True(printer.page.Transform.Position.Z < printer.Transform.Position.Z - 0.25f, "the page is still inside the printer");
    }

    [Fact]
    public void The_gramophone_winds_up_and_plays_a_second_after_the_tap_and_a_double_tap_does_not_switch_it_back()
    {
        var gramophone = Prop<Gramofon>("gramophone");
        var player = gramophone.gramofon!;
        Tap(gramophone);
        _host.Run(0.3f);
        // This tap comes 0.3 s after the first, while the player is still starting, and must leave
        // turnOn as it was.
        Tap(gramophone);
        Assert.True(gramophone.turnOn);
        Assert.True(player.recordPlayerActive);
        // Now 1.5 s after the first tap, past the second the arm needs, so the song has begun and
        // the arm is at its full angle.
        _host.Run(1.2f);
        Assert.Equal(1, Heard("fx", "frenchSong"));
        Assert.Equal(2, player.mode);
        Assert.Equal(RecordPlayer.ArmDegrees, player.armAngle);
        Assert.InRange(player.discSpeed, 75f, 85f); // wound up for the second the arm takes to swing in
        Assert.NotEqual(Quaternion.Identity, player.disc!.LocalRotation);

        Tap(gramophone);
        Assert.False(gramophone.turnOn);
        // A stopped voice stays in the recording, so silence is read from IsPlaying and not from
        // the count.
        Assert.DoesNotContain(_sound.OfGroup("fx"), v => v.Variation == "frenchSong" && v.IsPlaying);
        // The song ends with the tap, but the arm and the mode are given time to return to 0.
        _host.Run(5f);
        Assert.Equal(0, player.mode);
        Assert.Equal(0f, player.armAngle);
    }

    /// <summary>monster, mode, how long the player stays by the phone, whether it rings</summary>
    [Theory]
    [InlineData(Enemy.Rozuvi, Mode.STANDARD, 16f, true)]
    [InlineData(Enemy.Rozuvi, Mode.STANDARD, 10f, false)]
    [InlineData(Enemy.Sandbox, Mode.STANDARD, 16f, false)]
    [InlineData(Enemy.Rozuvi, Mode.ENDLESS, 16f, false)]
    public void The_phone_rings_only_with_Rozuvi_in_an_ordinary_run_for_a_player_who_stays(Enemy enemy, Mode mode, float stay, bool rings)
    {
        // Both are set before the player exists, so they are in place when the stay by the phone
        // begins.
        GameState.currentEnemy = enemy;
        GameState.currentMode = mode;
        var receiver = Prop<Call>("receiver");
        var player = _host.Runtime.Scenes.ActiveScene!.CreateObject("Player");
        player.Tag = PlayerManager.PlayerTag;
        var body = player.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        player.Transform.Position = new Vector3(6, 0, 6);
        _host.Run(stay);
        // The ring is counted only after the player has gone 5 m off on both axes and ten more
        // seconds have passed. A stay of 16 s is enough for it and one of 10 s is not.
        player.Transform.Position = new Vector3(11, 0, 1);
        _host.Run(10f);
        Assert.Equal(rings ? 1 : 0, Heard("fx", "telephonering"));
        // Whether it rang or not, the phone cannot be tapped at this point; only a second stay
        // turns its collider on.
        Assert.False(receiver.phone!.phoneCollider!.Enabled);

        if (!rings) return;
        player.Transform.Position = new Vector3(6, 0, 6);
        _host.Run(16f);
        Assert.True(receiver.phone.phoneCollider.Enabled);
        Tap(receiver);
        Assert.Equal(1, Heard("fx", "rickroll"));
        // The same receiver takes both taps: the first starts the call, the second puts it down
        // and turns the collider off again.
        Tap(receiver);
        Assert.Equal(1, Heard("fx", "phonePutDown"));
        Assert.False(receiver.phone.phoneCollider.Enabled);
    }
}
