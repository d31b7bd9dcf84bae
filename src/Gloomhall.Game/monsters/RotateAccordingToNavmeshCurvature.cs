/*
 * Start detaches the model from the agent's object, and Update then copies the old parent's
 * position every frame and works out the rotation itself. DEATH switches Update to staring at the
 * player, and REVIVE switches it back.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Tilts a creature's visible model to the slope under it (stairs) while its agent steers: the
/// heading follows at once, the pitch eases in. After a catch the model only stares at the player.
/// </summary>
public sealed class RotateAccordingToNavmeshCurvature : Component
{
    private const float ProbeRadius = 0.2f;
    private const float BlendRate = 10f;

    public float lookAhead = 0.1f;
    public Transform? monsterT;
    public Transform? monsterParent;
    public NavMeshAgent? agent;
    public bool deathSequence;
    public Vector3 agentAheadPosition;
    public Vector3 hitPoint;
    private Transform? _player;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.DEATH, OnDeath);
        Runtime.Bus.AddObserver(Messages.REVIVE, OnRevive);
    }

    protected override void Start()
    {
        agent ??= GetComponent<NavMeshAgent>();
        if (monsterT == null) return;
        // Read before detaching, since the model has no parent afterwards.
        monsterParent = monsterT.Parent;
        monsterT.SetParent(null, worldPositionStays: true);
    }

    private void OnDeath() => deathSequence = true;

    private void OnRevive() => deathSequence = false;

    protected override void Update()
    {
        if (monsterT == null || agent == null) return;
        if (deathSequence)
        {
            _player ??= PlayerManager.Instance?.Player?.Transform;
            if (_player != null) monsterT.LookAt(_player.Position);
            return;
        }
        if (monsterParent != null) monsterT.Position = monsterParent.Position;
        var offset = monsterT.Position - agent.NextPosition;
        agentAheadPosition = agent.NextPosition + lookAhead * agent.Transform.Forward;
        // With no walkable point within 0.2 of the spot ahead, the model keeps its last rotation
        // but has already moved.
        if (!Runtime.Navigation.SamplePosition(agentAheadPosition, out var near, ProbeRadius)) return;
        hitPoint = near.Position;
        var aim = hitPoint + offset;
        // The offset cancels out, leaving the direction from the agent to the point ahead: a rise
        // of 0.05 over 0.1 asks for a pitch of about 27°.
        var wanted = MathUtil.LookRotation(aim - monsterT.Position, Vector3.UnitY);
        var blend = Quaternion.Lerp(monsterT.Rotation, wanted, MathUtil.Clamp01(BlendRate * Runtime.Time.DeltaTime));
        var b = MathUtil.ToEulerDegrees(blend);
        var w = MathUtil.ToEulerDegrees(wanted);
        // Only the pitch is eased, by a sixth of the way per frame at 60 fps; heading and roll are
        // taken whole.
        monsterT.Rotation = MathUtil.FromEulerDegrees(new Vector3(b.X, w.Y, w.Z));
    }
}
