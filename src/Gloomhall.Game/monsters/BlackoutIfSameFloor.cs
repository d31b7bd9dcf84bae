namespace Gloomhall.Game;

/// <summary>The lights flicker while the monster shares the player's floor, and come back on when it leaves.</summary>
public sealed class BlackoutIfSameFloor : Engine.Component
{
    private const float MinInterval = 0.02f;
    private const float MaxInterval = 0.03f;

    public bool isEnemyOnTheSameFloor;
    public float lastCheckTime;
    public float randomTime = MinInterval;

    protected override void Awake() => Runtime.Bus.AddObserver<bool>(Messages.ENEMY_ON_THE_SAME_FLOOR, OnSameFloor);

    private void OnSameFloor(bool same)
    {
        isEnemyOnTheSameFloor = same;
        if (!same) BlackoutManager.Instance?.On();
    }

    protected override void Update()
    {
        if (!isEnemyOnTheSameFloor) return;
        float now = Runtime.Time.Time;
        if (now - lastCheckTime <= randomTime) return;
        var blackout = BlackoutManager.Instance;
        if (GameRandom.Value < 0.5f) blackout?.Off();
        else blackout?.On();
        lastCheckTime = now;
        randomTime = GameRandom.Range(MinInterval, MaxInterval);
    }
}
