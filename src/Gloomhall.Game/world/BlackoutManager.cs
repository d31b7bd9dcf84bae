namespace Gloomhall.Game;

/// <summary>The one blackout switch of a level: tells every <see cref="BlackoutHandler"/> of the scene, in the order found.</summary>
public sealed class BlackoutManager : CustomSingleton<BlackoutManager>
{
    public List<BlackoutHandler> blackoutHandlers = new();
    private bool _collected;

    protected override void Start()
    {
        Collect();
        On();
    }

    public void On()
    {
        Collect();
        foreach (var h in blackoutHandlers) h.On();
    }

    public void Off()
    {
        Collect();
        foreach (var h in blackoutHandlers) h.Off();
    }

    // A caller may switch before this manager's own start (a flicker in the first frame).
    private void Collect()
    {
        if (_collected) return;
        _collected = true;
        blackoutHandlers = Runtime.FindObjectsOfType<BlackoutHandler>();
    }
}
