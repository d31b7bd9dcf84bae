using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A spot of the level that sounds its group at half volume every <see cref="interval"/> seconds, for the whole run; in the School the wait is drawn afresh each time.</summary>
public sealed class PlayRandomSound : Component
{
    public string variationName = "";
    public int interval = 30;
    public int schoolIntervalLow = 20;
    public int schoolIntervalHigh = 60;

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            if (GameState.currentLevel == Level.School) interval = GameRandom.Range(schoolIntervalLow, schoolIntervalHigh + 1);
            yield return Wait.Seconds(interval);
            Runtime.Audio.PlaySound3DAtTransform(variationName, Transform, 0.5f);
        }
    }
}
