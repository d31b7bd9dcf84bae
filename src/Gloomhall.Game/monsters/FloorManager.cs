using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Floors by height, the player's floor, whether the chosen monster shares it (announced on the bus
/// when that changes) and whether it is close.
/// </summary>
public sealed class FloorManager : CustomSingleton<FloorManager>
{
    public const float DefaultFloor1 = 2f;
    public const float DefaultFloor2 = 5.2f;
    private const float FloorCheckInterval = 1f;
    private const float SameFloorCheckInterval = 1.5f;
    private const float CloseDistanceSquared = 144f;

    public Transform? playerT;
    public Transform? rozuviT;
    public Transform? charlieT;
    public Transform? dogT;
    public float floor1 = DefaultFloor1;
    public float floor2 = DefaultFloor2;
    public int playerFloor;
    public int rozuviFloor;
    public int charlieFloor;
    public int dogFloor;
    public bool isEnemyOnTheSameFloor;
    public bool wasEnemyOnSameFloor;
    public float lastCheckTime;
    public float lastCheckIfTheSameFloor;

    /// <summary>The floor of a monster that is not in play.</summary>
    public const int NoFloor = -1;

    public int GetFloor(Vector3 point) => GetFloor(point.Y);

    /// <summary>0 below <see cref="floor1"/>, 1 below <see cref="floor2"/>, else 2; a height exactly on a threshold is the floor above.</summary>
    public int GetFloor(float height) => height < floor1 ? 0 : height < floor2 ? 1 : 2;

    public int GetPlayerFloor() => playerFloor;

    public bool IsEnemyOnTheFloor() => isEnemyOnTheSameFloor;

    protected override void Start()
    {
        playerT ??= PlayerManager.Instance?.PlayerCamera?.Transform;
        float now = Runtime.Time.TimeSinceLevelLoad;
        lastCheckTime = now;
        lastCheckIfTheSameFloor = now;
    }

    protected override void Update()
    {
        if (GameState.currentEnemy == Enemy.Sandbox) return;
        float now = Runtime.Time.TimeSinceLevelLoad;
        if (now - lastCheckTime > FloorCheckInterval)
        {
            playerFloor = FloorOf(playerT);
            rozuviFloor = FloorOf(rozuviT);
            charlieFloor = FloorOf(charlieT);
            dogFloor = FloorOf(dogT);
            lastCheckTime = now;
        }
        if (now - lastCheckIfTheSameFloor > SameFloorCheckInterval)
        {
            isEnemyOnTheSameFloor = GameState.currentEnemy switch
            {
                Enemy.Rozuvi or Enemy.Custom => rozuviFloor == playerFloor,
                Enemy.Charlie => charlieFloor == playerFloor,
                Enemy.Dog => dogFloor == playerFloor,
                Enemy.Double => charlieFloor == playerFloor || rozuviFloor == playerFloor,
                _ => false,
            };
            if (isEnemyOnTheSameFloor != wasEnemyOnSameFloor) Runtime.Bus.Post(Messages.ENEMY_ON_THE_SAME_FLOOR, isEnemyOnTheSameFloor);
            wasEnemyOnSameFloor = isEnemyOnTheSameFloor;
            lastCheckIfTheSameFloor = now;
        }
    }

    /// <summary>The chosen monster is within 12 units of the player, whatever the floors.</summary>
    public bool IsEnemyClose() => GameState.currentEnemy switch
    {
        Enemy.Rozuvi or Enemy.Custom => Close(rozuviT),
        Enemy.Charlie => Close(charlieT),
        Enemy.Dog => Close(dogT),
        Enemy.Double => Close(rozuviT) || Close(charlieT),
        _ => false,
    };

    /// <summary>
    /// How far across the floor the nearest chosen monster in the house is from the player on the player's floor, as
    /// the heights stand this frame; infinity when none shares it.
    /// </summary>
    public float NearestEnemyOnPlayersFloor()
    {
        if (playerT == null) return float.PositiveInfinity;
        return GameState.currentEnemy switch
        {
            Enemy.Rozuvi or Enemy.Custom => OnPlayersFloor(rozuviT),
            Enemy.Charlie => OnPlayersFloor(charlieT),
            Enemy.Dog => OnPlayersFloor(dogT),
            Enemy.Double => MathF.Min(OnPlayersFloor(rozuviT), OnPlayersFloor(charlieT)),
            _ => float.PositiveInfinity,
        };
    }

    private float OnPlayersFloor(Transform? monster) =>
        InTheHouse(monster) && monster!.GameObject.ActiveInHierarchy && GetFloor(monster.Position) == GetFloor(playerT!.Position)
            ? Across(monster.Position - playerT.Position)
            : float.PositiveInfinity;

    /// <summary>Length across the floor: the eye's height above the feet is no distance.</summary>
    private static float Across(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);

    private bool Close(Transform? monster) =>
        InTheHouse(monster) && playerT != null && Vector3.DistanceSquared(monster!.Position, playerT.Position) < CloseDistanceSquared;

    /// <summary>A monster that has not woken yet waits out of play: it shares no floor, or the lights would flicker before it exists.</summary>
    private int FloorOf(Transform? t)
    {
        if (t == null) return 0;
        if (t != playerT && !InTheHouse(t)) return NoFloor;
        return GetFloor(t.Position);
    }

    private static bool InTheHouse(Transform? monster) =>
        monster != null && (monster.GameObject.GetComponent<EnemyParent>()?.isActive ?? true);
}
