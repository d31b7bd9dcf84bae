using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The "run" warning that blinks while a monster chases the player. With two monsters it blinks
/// until both have given up; a revive stops it at once.
/// </summary>
public sealed class Blink : CustomSingleton<Blink>
{
    public const float DefaultInterval = 0.5f;

    public UiLabel? run;
    public bool isChasing;
    public float blinkingInterval = DefaultInterval;
    public int monsterCounter;
    public float t;

    protected override void Start()
    {
        t = Runtime.Time.Time;
        Runtime.Bus.AddObserver<bool>(Messages.CHASE, ToggleBlink);
        Runtime.Bus.AddObserver(Messages.REVIVE, StopBlinking);
    }

    public void ToggleBlink(bool chasing)
    {
        if (GameState.currentEnemy != Enemy.Double)
        {
            isChasing = chasing;
            return;
        }
        if (chasing)
        {
            monsterCounter++;
            isChasing = true;
        }
        else if (monsterCounter > 0)
        {
            if (monsterCounter == 1) isChasing = false;
            monsterCounter--;
        }
    }

    /// <summary>Both monsters are sent away on a revive, so no chase is counted any more.</summary>
    public void StopBlinking()
    {
        isChasing = false;
        monsterCounter = 0;
    }

    protected override void Update()
    {
        if (run == null) return;
        if (!isChasing)
        {
            run.Enabled = false;
            return;
        }
        float now = Runtime.Time.Time;
        if (now - t > blinkingInterval)
        {
            t = now;
            run.Enabled = !run.Enabled;
        }
    }
}
