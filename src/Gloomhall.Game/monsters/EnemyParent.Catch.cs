using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

public abstract partial class EnemyParent
{
    private const float FaceTurnRate = 10f;
    private const float ZoomSeconds = 0.5f;
    private const float DefaultFaceFollowDrop = 1f;
    private const float HeldFaceDistance = 1f;

    private readonly NavMeshPath _reviveWay = new();

    /// <summary>
    /// First steps of every catch: the death is known, the hunt stops, the player loses input and
    /// camera, the monster turns to the player and stands.
    /// </summary>
    protected void BeginCatch()
    {
        isPlayerDead = true;
        Runtime.Bus.Post(Messages.DEATH);
        StopRoutine(mainLoop);
        Runtime.Bus.Post(Messages.INPUT_OFF);
        if (playerController != null) playerController.CameraEnabled = false;
        if (agent == null) return;
        agent.UpdateRotation = true;
        if (playerT != null)
        {
            // Turned about the vertical only: the body stays upright whatever the height difference.
            var look = playerT.Position;
            look.Y = agent.Transform.Position.Y;
            agent.Transform.LookAt(look);
        }
        if (agent.IsOnNavMesh) agent.IsStopped = true;
        agent.Enabled = false;
    }

    /// <summary>The player camera's field of view narrows onto the monster over half a second.</summary>
    protected void ZoomPlayerCamera(float to)
    {
        float from = monsterOverlayCamera?.FieldOfView ?? playerCameraComponent?.FieldOfView ?? initialValuePlayerCameraFoV;
        Tween.Value(from, to, ZoomSeconds, UpdateFieldOfView, owner: GameObject);
    }

    protected void SetPlayerFrozen(bool on) => playerController?.SetState(FirstPersonStates.Freeze, on);

    protected void FadeToBlack()
    {
        if (ScreenFader.HasInstance) ScreenFader.Instance!.fadeIn = false;
    }

    public void StartFollowMonsterFace() => followFaceRoutine = StartRoutine(FollowMonsterFace());

    /// <summary>Keeps the player's camera on the monster's face and the overlay camera on the player's view.</summary>
    protected virtual IEnumerator FollowMonsterFace()
    {
        if (monsterOverlayCamera != null) monsterOverlayCamera.Enabled = true;
        var cam = playerCamera?.Transform;
        if (cam == null || monsterFaceZoomPoint == null) yield break;
        float drop = FaceFollowDrop;
        while (true)
        {
            TurnCameraToFace(cam);
            CopyToOverlay(cam);
            if (playerHeart != null) Transform.LookAt(playerHeart.Position - Vector3.UnitY * drop);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// How far below the player's heart a monster with the shared face follow looks while it holds
    /// the player. Rozuvi has its own follow, which holds its face in front of the camera instead.
    /// </summary>
    protected virtual float FaceFollowDrop => DefaultFaceFollowDrop;

    /// <summary>Holds the face one unit in front of the player's camera, turned about the face to meet it.</summary>
    protected IEnumerator HoldFaceBeforeCamera()
    {
        if (monsterOverlayCamera != null) monsterOverlayCamera.Enabled = true;
        var cam = playerCamera?.Transform;
        var face = monsterFaceZoomPoint;
        if (cam == null || face == null) yield break;
        while (true)
        {
            TurnCameraToFace(cam);
            CopyToOverlay(cam);
            var toFace = face.Position - cam.Position;
            if (toFace.LengthSquared() > 1e-8f)
            {
                var wanted = cam.Position + Vector3.Normalize(toFace) * HeldFaceDistance;
                Transform.Position += wanted - face.Position;
            }
            var remembered = face.Position;
            var look = MathUtil.LookRotation(cam.Position - remembered, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, MathUtil.Clamp01(FaceTurnRate * Runtime.Time.DeltaTime));
            Transform.Position += remembered - face.Position;
            yield return Wait.NextFrame;
        }
    }

    protected void TurnCameraToFace(Transform cam)
    {
        var look = MathUtil.LookRotation(monsterFaceZoomPoint!.Position - cam.Position, Vector3.UnitY);
        cam.Rotation = Quaternion.Slerp(cam.Rotation, look, MathUtil.Clamp01(FaceTurnRate * Runtime.Time.DeltaTime));
    }

    protected void CopyToOverlay(Transform cam)
    {
        if (monsterOverlayCamera == null) return;
        monsterOverlayCamera.Transform.SetPositionAndRotation(cam.Position, cam.Rotation);
        if (playerCameraComponent != null) monsterOverlayCamera.FieldOfView = playerCameraComponent.FieldOfView;
    }

    /// <summary>
    /// Of <paramref name="candidates"/>, the one farthest from the player on another floor (first on
    /// ties). With none on another floor the farthest of all is taken, so the monster never comes
    /// back at the world's origin; null only for an empty list. A point the walkable mesh does not
    /// join to the player (a node in the boarded secret room) is passed over while another will do:
    /// set down there, the monster could never leave.
    /// </summary>
    public GameObject? ReviveRelocation(IReadOnlyList<GameObject> candidates)
    {
        var from = player?.Transform.Position ?? Vector3.Zero;
        var floors = FloorManager.Instance;
        int playerFloor = floors?.playerFloor ?? 0;
        GameObject? best = null, bestAny = null;
        float bestD = -1, bestAnyD = -1;
        var joined = candidates.Where(c => JoinedToPlayer(from, c.Transform.Position)).ToList();
        foreach (var c in joined.Count > 0 ? joined : candidates)
        {
            float d = Vector3.DistanceSquared(c.Transform.Position, from);
            if (d > bestAnyD) { bestAnyD = d; bestAny = c; }
            bool otherFloor = floors == null || floors.GetFloor(c.Transform.Position) != playerFloor;
            if (otherFloor && d > bestD) { bestD = d; best = c; }
        }
        if (best == null && bestAny != null)
            Log.Warn($"{Name}: no revive point on another floor than the player's; using the farthest one.");
        return best ?? bestAny;
    }

    private bool JoinedToPlayer(Vector3 from, Vector3 to)
    {
        var navigation = Runtime.Navigation;
        if (!navigation.HasMesh) return true;
        return navigation.CalculatePath(from, to, _reviveWay) && _reviveWay.Status == NavMeshPathStatus.PathComplete;
    }

    /// <summary>Shared revive steps, after the monster has been moved away.</summary>
    public virtual void Revive()
    {
        isPlayerDead = false;
        Runtime.Bus.Post(Messages.INPUT_ON);
        Runtime.Bus.Post(Messages.CHASE, false);
        if (playerCameraComponent != null) playerCameraComponent.FieldOfView = initialValuePlayerCameraFoV;
        if (playerController != null) playerController.CameraEnabled = true;
        if (ScreenFader.HasInstance) ScreenFader.Instance!.fadeIn = true;
        StopRoutine(followFaceRoutine);
        followFaceRoutine = null;
        if (monsterOverlayCamera != null) monsterOverlayCamera.Enabled = false;
    }

    /// <summary>
    /// Starts the main loop afresh, with the old one and its state routine stopped: every monster
    /// hears a revive, and one that did not make the catch is still hunting.
    /// </summary>
    protected void RestartMainLoop()
    {
        StopRoutine(mainLoop);
        StopRoutine(stateRoutine);
        mainLoop = StartRoutine(MainLoop());
    }

    /// <summary>The monster's part of a revive: back on the mesh at <paramref name="at"/>, patrolling in a fresh main loop.</summary>
    protected void RestartHuntAt(Vector3 at)
    {
        ReturnAgentTo(at);
        state = EnemyState.Patrolling;
        RestartMainLoop();
        anim?.SetTrigger("idle");
    }

    /// <summary>Puts the agent back on the mesh at <paramref name="at"/>, walking again.</summary>
    protected void ReturnAgentTo(Vector3 at)
    {
        if (agent == null) return;
        agent.Enabled = true;
        // The catch stopped it; a revived monster must walk again.
        agent.IsStopped = false;
        agent.Warp(at);
    }

    /// <summary>Hunting ends for the scene: the agent stands, every routine stops, an idle loop runs on.</summary>
    public virtual void PlayerWin()
    {
        if (agent != null)
        {
            if (agent.IsOnNavMesh) agent.IsStopped = true;
            else agent.Speed = 0;
        }
        StopAllRoutines();
        followFaceRoutine = null;
        mainLoop = StartRoutine(MainLoop());
    }
}
