/*
 * Plays the pumpkin's round from waiting to running to sitting, and checks what a tap does at each
 * stage. Moving the player close sets off a dash, which ends in another wait or, at the goal, in
 * sitting; a tap on the sitting pumpkin raises GameState.pumpkinMultiplier and sends it running
 * again. The helpers place the player, aim a tap through the camera and keep the chase going. The
 * remaining tests cover missing goals, the decorations, and a standard run where none of this
 * appears.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>The running pumpkin in a HALLOWEEN run of the Hospital, with no monster to end the chase.</summary>
public sealed class RunningPumpkinTests : IDisposable
{
    private readonly RunScope _run;
    private readonly RunningPumpkinFSM _pumpkin;
    /// <summary>
    /// Collects each feedback line posted since the constructor ran and is not cleared, so a test
    /// must expect the lines of its earlier steps too.
    /// </summary>
    private readonly List<string> _feedback = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with a fresh run and an empty
    /// feedback list. The texts are loaded first because a test compares a feedback line with its
    /// localized wording.
    /// </summary>
    public RunningPumpkinTests()
    {
        Localization.LoadDefault();
        _run = new RunScope(Enemy.Sandbox, mode: Mode.HALLOWEEN, level: Level.Hospital);
        _pumpkin = _run.Find<RunningPumpkinFSM>();
        _run.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, _feedback.Add);
    }

    public void Dispose() => _run.Dispose();

    private GameObject Player => PlayerManager.Instance!.Player!;

    /// <summary>Stands the player just beside the pumpkin, looking down at it, near enough to tap it.</summary>
    private void StandBesidePumpkin()
    {
        var p = _pumpkin.Transform.Position;
        // Made one unit long so that the next line puts the player exactly 0.7 m away. It has no Y
        // part, so the player ends up at the pumpkin's height.
        var away = Vector3.Normalize(new Vector3(1f, 0f, 0.3f));
        Player.Transform.Position = p + away * 0.7f;
        // The target takes the player's own height, so the body only turns sideways; looking down
        // is left to the controller's pitch.
        Player.Transform.LookAt(new Vector3(p.X, Player.Transform.Position.Y, p.Z));
        Player.GetComponent<FirstPersonController>()!.SetPitch(-55f); // looking down
        // One frame lets the new stance take effect before the tap works out where the pumpkin is
        // on the screen.
        _run.Host.Frame();
    }

    /// <summary>A tap where the pumpkin is on the screen, through the game's own picker.</summary>
    private void TapPumpkin()
    {
        var camera = PlayerManager.Instance!.PlayerCamera!.GetComponent<Camera>()!;
        var screen = camera.WorldToScreenPoint(_pumpkin.Transform.Position + new Vector3(0, 0.3f, 0));
        // A point behind the camera also gets screen coordinates, so the depth has to be checked
        // before X and Y can be used for a tap.
        Assert.True(screen.Z > 0, "the pumpkin is behind the camera");
        _run.Host.Run(0.5f); // past the picker's window since the last tap
        InteractionManager.Instance!.Pick([new Touch(new Vector2(screen.X, screen.Y), TouchPhase.Began, 0)]);
        _run.Host.Frame();
    }

    /// <summary>Follows the pumpkin wherever it waits until it sits.</summary>
    private void ChaseUntilItSits()
    {
        Assert.True(_run.Host.RunUntil(() =>
        {
            // The condition also acts: each time the pumpkin waits, the player is set half a metre
            // from it, which starts the next dash. This repeats until a dash reaches the goal.
            if (_pumpkin.state == RunningPumpkinState.WaitingForPlayer) Player.Transform.Position = _pumpkin.Transform.Position + new Vector3(0.5f, 0, 0);
            return _pumpkin.state == RunningPumpkinState.Sitting;
        }, 300), $"the pumpkin never sat down; it is {_pumpkin.state}");
    }

    [Fact]
    public void It_waits_spinning_then_runs_off_to_another_floor_when_the_player_comes_near()
    {
        Assert.Equal(RunningPumpkinState.WaitingForPlayer, _pumpkin.state);
        Assert.NotNull(_pumpkin.Goal);
        // A goal must lie more than a metre above or below the player, which puts it on another
        // floor.
        Assert.True(MathF.Abs(_pumpkin.Goal!.Transform.Position.Y - Player.Transform.Position.Y) > 1f);
        // The pickup collider is off unless the pumpkin sits, so a waiting or running one cannot
        // be collected.
        Assert.False(_pumpkin.pickUpCollider!.Enabled);
        var facing = _pumpkin.Transform.Forward;
        _run.Host.Run(0.25f);
        // A dot product below 0.9 means its facing has turned by more than about 26 degrees in a
        // quarter of a second.
        Assert.True(Vector3.Dot(facing, _pumpkin.Transform.Forward) < 0.9f, "a waiting pumpkin spins on the spot");

        Player.Transform.Position = _pumpkin.Transform.Position + new Vector3(1.5f, 0, 0);
        _run.Host.Frames(2);
        Assert.Equal(RunningPumpkinState.Running, _pumpkin.state);
        // The animator follows the state with a short delay, so it gets up to half a second.
        Assert.True(_run.Host.RunUntil(() => _pumpkin.animator!.IsInState("run"), 0.5f), "its legs never started running");
        var from = _pumpkin.Transform.Position;
        // A dash lasts about two seconds, then it waits again where it got to (or sits, if it got there).
        Assert.True(_run.Host.RunUntil(() => _pumpkin.state != RunningPumpkinState.Running, 3f));
        Assert.True(Vector3.Distance(from, _pumpkin.Transform.Position) > 1f, $"it ran nowhere: {from} to {_pumpkin.Transform.Position}, on mesh {_pumpkin.agent!.IsOnNavMesh}, path {_pumpkin.agent.HasPath}, stopped {_pumpkin.agent.IsStopped} goal {_pumpkin.Goal!.Transform.Position}");
    }

    [Fact]
    public void A_tap_while_it_runs_does_nothing_and_a_tap_while_it_sits_raises_the_multiplier()
    {
        Player.Transform.Position = _pumpkin.Transform.Position + new Vector3(1.5f, 0, 0);
        _run.Host.Frames(2);
        Assert.Equal(RunningPumpkinState.Running, _pumpkin.state);
        StandBesidePumpkin();
        TapPumpkin();
        // The tap was aimed at the pumpkin just as the later ones are, so it is the running state
        // that makes it count for nothing.
        Assert.Equal(1, GameState.pumpkinMultiplier);
        Assert.Empty(_feedback);

        ChaseUntilItSits();
        Assert.True(_pumpkin.pickUpCollider!.Enabled);
        // Sitting begins before its animation shows, so the pose gets half a second to come up.
        _run.Host.Run(0.5f);
        Assert.True(_pumpkin.animator!.IsInState("sat"), $"a sitting pumpkin shows {_pumpkin.animator.CurrentState}");
        StandBesidePumpkin();
        TapPumpkin();
        Assert.Equal(2, GameState.pumpkinMultiplier);
        Assert.Equal([$"{Localization.Get("WinCoinMultiplier")}: x2"], _feedback);
        // Being collected does not end the round: it runs again at once with its collider off, so
        // the multiplier can go on rising.
        Assert.Equal(RunningPumpkinState.Running, _pumpkin.state);
        Assert.False(_pumpkin.pickUpCollider.Enabled);

        ChaseUntilItSits();
        StandBesidePumpkin();
        TapPumpkin();
        Assert.Equal(3, GameState.pumpkinMultiplier);

        // The escape pays the sweets' reward three times over. Sandbox (no monster to end the chase
        // here) pays a flat half, so the result is shown as after a hunted run.
        int bagsToCollect = _run.Find<MoneyBagsManager>().bagsToCollect;
        GameState.currentEnemy = Enemy.Rozuvi;
        _run.Runtime.Scenes.Load(MyScenes.WIN);
        _run.Host.Frames(2);
        // The 3 is the multiplier reached above. The number of bags was read before the win scene
        // was loaded, while the level and its manager were still there.
        Assert.Equal(GameState.trickOrTreatRewardPercent * bagsToCollect * 3 / 100, _run.Find<Score>().baseCoins);
    }

    [Fact]
    public void With_no_node_away_from_the_player_it_keeps_waiting_instead_of_drawing_forever()
    {
        _pumpkin.nodes.Clear();
        _pumpkin.PickGoal();
        Assert.Null(_pumpkin.Goal);
        // One metre is nearer than the 1.5 m that starts a dash in the other tests, so only the
        // missing goal can be holding it back.
        Player.Transform.Position = _pumpkin.Transform.Position + new Vector3(1f, 0, 0);
        _run.Host.Run(1f);
        Assert.Equal(RunningPumpkinState.WaitingForPlayer, _pumpkin.state);

        // Nodes on the player's floor alone give it nowhere to go either.
        _pumpkin.nodes.AddRange(_run.Runtime.FindGameObjectsWithTag(NavAgent.NodeTag).Where(n => MathF.Abs(n.Transform.Position.Y - Player.Transform.Position.Y) < 0.5f));
        // These nodes lie within half a metre of the player's height, and a goal needs more than a
        // metre, so a filled list still offers none.
        _run.Host.Run(1f);
        Assert.Equal(RunningPumpkinState.WaitingForPlayer, _pumpkin.state);
    }

    [Fact]
    public void Halloween_dresses_the_hospital_and_a_lantern_cackles_once_in_five_seconds()
    {
        var decorations = _run.Runtime.FindGameObjectsWithTag(HalloweenManager.DecorationTag);
        Assert.Contains(decorations, d => d.Name == "Cobweb");
        var lantern = decorations.First(d => d.GetComponent<JackO>() != null).GetComponent<JackO>()!;
        Assert.All(decorations, d => Assert.True(d.ActiveInHierarchy));
        // Other voices of the group may already be sounding, so the count is compared with this
        // one and not with zero.
        int before = _run.Runtime.Audio.VoiceCount(JackO.SoundGroup);
        lantern.TryInteract();
        _run.Host.Frame();
        lantern.TryInteract();
        _run.Host.Frame();
        // The second try comes a frame after the first, while isPlaying still blocks it, so only
        // one voice is added.
        Assert.Equal(before + 1, _run.Runtime.Audio.VoiceCount(JackO.SoundGroup));
        Assert.True(lantern.isPlaying);
        // Runs just past the block, after which the lantern must be free to sound again.
        _run.Host.Run(JackO.ReplayBlockSeconds + 0.1f);
        Assert.False(lantern.isPlaying);
    }
}

public sealed class PumpkinOutsideHalloweenTests
{
    [Fact]
    public void A_standard_run_has_no_pumpkin_no_decoration_and_a_multiplier_of_one()
    {
        // The multiplier is static and outlives a run, so a leftover 5 is planted to show that
        // starting a new run sets it back to 1.
        GameState.pumpkinMultiplier = 5;
        using var run = new RunScope(Enemy.Sandbox, mode: Mode.STANDARD, level: Level.Hospital);
        Assert.Null(run.Runtime.FindObjectOfType<RunningPumpkinFSM>());
        // Decorations may exist in the level, but none may be active.
        Assert.DoesNotContain(run.Runtime.FindGameObjectsWithTag(HalloweenManager.DecorationTag), d => d.ActiveInHierarchy);
        Assert.Equal(1, GameState.pumpkinMultiplier);
    }
}
