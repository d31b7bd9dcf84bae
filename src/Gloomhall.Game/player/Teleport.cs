using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The Mansion's portal: it hums where it stands, and a player who steps in comes out at one of the exit gates, any of them.</summary>
public sealed class Teleport : Component
{
    public const string ExitGateTag = "MansionPortal";

    public List<GameObject> exitGates = new();
    public GameObject? player;

    protected override void Start()
    {
        exitGates = Runtime.FindGameObjectsWithTag(ExitGateTag);
        if (exitGates.Count == 0) Log.Warn($"{Name}: no '{ExitGateTag}' gate; the portal leads nowhere.");
        player = PlayerManager.Instance?.Player;
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "teleportLoop");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag) || exitGates.Count == 0) return;
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "teleportJump");
        var body = player ?? other.GameObject;
        body.Transform.Position = exitGates[GameRandom.Range(0, exitGates.Count)].Transform.Position;
    }
}
