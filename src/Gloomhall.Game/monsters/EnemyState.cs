namespace Gloomhall.Game;

/// <summary>States of a hunting monster; the numbers are shared by every monster.</summary>
public enum EnemyState
{
    Inactive = 0,
    Patrolling = 1,
    Chasing = 2,
    Attack = 3,
    __Empty = 4,
    CheckLastKnownLocation = 5,
    Eating = 6,
}
