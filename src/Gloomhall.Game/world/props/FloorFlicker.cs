using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A device that makes the house's lights stutter while the monster shares the player's floor and
/// <see cref="ActiveOn"/> holds for that floor: every 0.02–0.03 s, by a coin's toss, the lighting goes
/// off (and the device shows its dark look) or on (its lit look). The first change comes at once; when
/// the condition ends the lights come back on.
/// </summary>
public abstract class FloorFlicker : Component
{
    private const float MinWait = 0.02f;
    private const float MaxWait = 0.03f;

    private bool _monsterOnPlayersFloor;
    private float _lastChange;
    private float _wait;

    public bool Active { get; private set; }

    /// <summary>Whether the device flickers with the player on <paramref name="playerFloor"/>.</summary>
    protected abstract bool ActiveOn(int playerFloor);

    protected virtual void Began() { }

    protected virtual void Dark() { }

    protected virtual void Lit() { }

    protected virtual void Ended() { }

    protected override void Start() => Runtime.Bus.AddObserver<bool>(Messages.ENEMY_ON_THE_SAME_FLOOR, OnSameFloor);

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver<bool>(Messages.ENEMY_ON_THE_SAME_FLOOR, OnSameFloor);

    private void OnSameFloor(bool same)
    {
        _monsterOnPlayersFloor = same;
        if (!same) SetActive(false);
    }

    protected override void Update()
    {
        SetActive(_monsterOnPlayersFloor && ActiveOn(FloorManager.HasInstance ? FloorManager.Instance!.GetPlayerFloor() : FloorManager.NoFloor));
        if (!Active) return;
        float now = Runtime.Time.Time;
        if (now < _lastChange + _wait) return;
        if (GameRandom.Value < 0.5f)
        {
            BlackoutManager.Instance?.Off();
            Dark();
        }
        else
        {
            BlackoutManager.Instance?.On();
            Lit();
        }
        _lastChange = now;
        _wait = GameRandom.Range(MinWait, MaxWait);
    }

    private void SetActive(bool active)
    {
        if (active == Active) return;
        Active = active;
        if (active)
        {
            _wait = 0;
            Began();
            return;
        }
        BlackoutManager.Instance?.On();
        Ended();
    }
}
