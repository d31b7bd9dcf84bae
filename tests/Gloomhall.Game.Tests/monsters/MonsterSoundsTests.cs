/*
 * Checks when the monster's voice, its breathing and the run warning start and stop, and which
 * monsters a run's choice switches on. The Scope helper builds the hunt house, records the audio
 * output and cloaks the player; a test then moves the player or posts a message, runs the clock,
 * and looks at what was recorded for a sound group or at the state of the components. The voice
 * needs MONSTER_ACTIVATED first, so the tests that expect to hear it post that message before they
 * run the clock.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class MonsterSoundsTests
{
    private static readonly Vector3 Downstairs = new(6, 0, 5);
    private static readonly Vector3 Upstairs = new(3, HuntLevel.Floor1Top, 8);

    /// <summary>
    /// The scope comes back inside a tuple, which cannot be disposed, so each caller takes it out
    /// and holds it in a using variable of its own.
    /// </summary>
    private static (HuntScope, RecordingAudioOutput) Scope(Vector3 playerAt, Difficulty difficulty = Difficulty.Casual, Enemy enemy = Enemy.Rozuvi)
    {
        var s = new HuntScope(playerAt, difficulty, enemy: enemy);
        var output = new RecordingAudioOutput();
        s.Runtime.InstallAudio(output);
        s.Cloak(true);
        return (s, output);
    }

    // Casual walks too slowly to change floors within the 8 s listened to.
    [Theory]
    [InlineData(false, Difficulty.Casual, true, 1, true)]
    [InlineData(true, Difficulty.Casual, true, 0, false)]
    [InlineData(false, Difficulty.Nightmare, false, 0, false)]
    public void The_voice_and_the_breathing_need_the_same_floor_and_a_wake_up_call(bool playerUpstairs, Difficulty difficulty, bool wakeUpCall, int voices, bool breathing)
    {
        var (s, output) = Scope(playerUpstairs ? Upstairs : Downstairs, difficulty);
        using var scope = s;
        if (wakeUpCall) s.Post(Messages.MONSTER_ACTIVATED);
        // Rozuvi's voice comes every 6.2 s, so 8 s has room for one call; the second would be due
        // at 12.4 s.
        s.Host.Run(8f, 0.05f);
        Assert.Equal(voices, output.OfGroup(EnemyVoice.Rozuvi.Group).Count());
        Assert.Equal(breathing, output.OfGroup(EnemySounds.BreatheGroup).Any());
    }

    [Fact]
    public void The_run_warning_blinks_faster_while_the_monster_is_close_on_the_players_floor()
    {
        var (s, _) = Scope(Downstairs);
        using var scope = s;
        var blink = Blink.Instance!;
        s.Post(Messages.MONSTER_ACTIVATED);
        s.Host.Run(1.5f);
        Assert.Equal(EnemySounds.CloseBlinkInterval, blink.blinkingInterval);
        s.MovePlayer(new Vector3(19, 0, 1)); // the far end of the same floor, about 18 m away
        s.Host.Run(0.1f);
        Assert.Equal(Blink.DefaultInterval, blink.blinkingInterval);
        s.MovePlayer(Downstairs);
        s.Host.Run(0.1f);
        Assert.Equal(EnemySounds.CloseBlinkInterval, blink.blinkingInterval);
    }

    [Fact]
    public void Through_its_eyes_the_voice_carries_across_floors_until_the_view_ends()
    {
        var (s, output) = Scope(Upstairs);
        using var scope = s;
        s.Post(Messages.MONSTER_ACTIVATED);
        s.Host.Run(1.2f);
        s.Runtime.Bus.Post(Messages.GHOST_VISION, true);
        // Only 1.2 s have passed, well short of the 6.2 s interval, so this one voice was started
        // by the switch to the monster's view, although the player is on another floor.
        Assert.Single(output.OfGroup(EnemyVoice.Rozuvi.Group));
        Assert.True(s.Runtime.Audio.IsSoundGroupPlaying(EnemyVoice.Rozuvi.Group));
        s.Runtime.Bus.Post(Messages.GHOST_VISION, false);
        Assert.False(s.Runtime.Audio.IsSoundGroupPlaying(EnemyVoice.Rozuvi.Group));
    }

    [Theory]
    [InlineData(Enemy.Rozuvi, "mmm", 6.2f)]
    [InlineData(Enemy.Custom, "CustomRozuvi", 3f)]
    public void The_voice_follows_the_run_choice(Enemy enemy, string group, float interval)
    {
        var (s, _) = Scope(Downstairs, enemy: enemy);
        using var scope = s;
        var sounds = s.Rozuvi.GetComponent<EnemySounds>()!;
        Assert.Equal(group, sounds.soundVariationName);
        Assert.Equal(interval, sounds.interval);
    }

    [Fact]
    public void With_a_recording_the_Custom_monster_speaks_it_every_3_3_seconds()
    {
        var output = new RecordingAudioOutput();
        // 22050 samples at 22050 per second make one second of silence. What it sounds like does
        // not matter, because the test compares the clip by reference.
        var recording = AudioClip.FromSamples("recording", new float[22050], 22050);
        // The recording has to be in place before the scope is handed back, which Scope has no
        // hook for, so this test builds its own HuntScope and installs the audio output in the
        // same step.
        using var s = new HuntScope(Downstairs, Difficulty.Casual, enemy: Enemy.Custom, setUp: level =>
        {
            level.Rozuvi.Runtime.InstallAudio(output);
            level.Rozuvi.GetComponent<EnemySounds>()!.customRozuviSound = recording;
        });
        s.Cloak(true);
        s.Post(Messages.MONSTER_ACTIVATED);
        s.Host.Run(9.5f, 0.05f);
        var spoken = output.OfGroup(EnemyVoice.CustomGroup).ToList();
        Assert.Equal(2, spoken.Count); // after 3.3 and 6.6 s; without the recording's voice, 3 s apart, it would be three
        Assert.All(spoken, v => Assert.Same(recording, v.Clip));
        Assert.True(output.OfGroup(EnemySounds.BreatheGroup).Any());
    }

    [Theory]
    [InlineData(Enemy.Rozuvi, true, false, false)]
    [InlineData(Enemy.Custom, true, false, false)]
    [InlineData(Enemy.Charlie, false, true, false)]
    [InlineData(Enemy.Dog, false, false, true)]
    [InlineData(Enemy.Double, true, true, false)]
    [InlineData(Enemy.Sandbox, false, false, false)]
    public void The_roster_switches_on_the_chosen_monsters(Enemy enemy, bool rozuvi, bool charlie, bool dog)
    {
        var (s, _) = Scope(Downstairs, enemy: enemy);
        using var scope = s;
        var manager = EnemyManager.Instance!;
        Assert.Equal(rozuvi, manager.rozuvi!.ActiveSelf);
        Assert.Equal(charlie, manager.charlie!.ActiveSelf);
        Assert.Equal(dog, manager.dog!.ActiveSelf);
        // CurrentEnemy is null just when no monster is switched on, as with Sandbox; Double
        // switches on two and still has one current enemy.
        Assert.Equal(rozuvi || charlie || dog, manager.CurrentEnemy != null);
    }

    [Fact]
    public void An_activation_volume_wakes_the_monster_when_the_player_walks_in()
    {
        var (s, _) = Scope(new Vector3(5, 0, 2));
        using var scope = s;
        // The box is 2 m wide around z 8, so it spans z 7 to 9: the player starts outside at z 2
        // and is later put down in the middle.
        var volume = s.House.Box(new Vector3(5, 1, 8), new Vector3(2, 2, 2));
        volume.GetComponent<BoxCollider>()!.IsTrigger = true;
        volume.AddComponent<ActivateEnemy>();
        // Half a second with the player outside shows that the volume does not wake the monster
        // merely by being there.
        s.Host.Run(0.5f);
        Assert.False(s.Rozuvi.isActive);
        s.MovePlayer(new Vector3(5, 0, 8));
        s.Host.Run(0.2f);
        Assert.True(s.Rozuvi.isActive);
    }
}
