using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The HUD countdown of a potion's effect: <see cref="Messages.COUNTDOWN"/> starts it (0 stops it),
/// and <see cref="Messages.COUNTDOWN_FINISHED"/> follows when it runs out.
/// </summary>
public sealed class Countdown : Component
{
    public int t;
    public UiLabel? text;

    private Routine? _routine;

    protected override void Awake()
    {
        Show("");
        Runtime.Bus.AddObserver<int>(Messages.COUNTDOWN, StartCountdown);
    }

    public void StartCountdown(int seconds)
    {
        t = seconds;
        StopRoutine(_routine);
        _routine = null;
        Show("");
        if (seconds != 0) _routine = StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var ticker = new SecondsTicker(Runtime.Time);
        while (t > 0)
        {
            t--;
            Show(CountdownText.Format(t));
            yield return ticker.NextSecond();
        }
        Show("");
        _routine = null;
        Runtime.Bus.Post(Messages.COUNTDOWN_FINISHED);
    }

    private void Show(string s)
    {
        if (text != null) text.Text = s;
    }
}
