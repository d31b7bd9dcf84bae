namespace Gloomhall.Game;

/// <summary>A monster's voice: the sound group it speaks with and the seconds between two lines.</summary>
public readonly record struct EnemyVoice(string Group, float Interval)
{
    public static readonly EnemyVoice Rozuvi = new("mmm", 6.2f);
    public static readonly EnemyVoice CustomWithoutRecording = new(EnemyCustomSounds.DefaultGroup, 3f);
    public static readonly EnemyVoice Charlie = new("Charlie", 12f);
    public static readonly EnemyVoice Dog = new("Dog", 4.2f);

    /// <summary>The voice of the monster object named <paramref name="objectName"/> in this run; null for an unknown name.</summary>
    public static EnemyVoice? ForObject(string objectName) => objectName switch
    {
        EnemyParent.RozuviObjectName => GameState.currentEnemy == Enemy.Custom ? CustomWithoutRecording : Rozuvi,
        EnemyManager.CharlieObjectName => Charlie,
        EnemyManager.DogObjectName => Dog,
        _ => null,
    };
}
