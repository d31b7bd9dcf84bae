using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A sound of the building that comes back by itself for the whole level: every <see cref="interval"/>
/// seconds (in the School a new number of seconds each time) its group plays where it stands, at half
/// volume.
/// </summary>
public sealed class PlayRandomSound : Component
{
    public const float Volume = 0.5f;

    public string variationName = "";
    public int interval = 30;
    public int schoolIntervalLow = 20;
    public int schoolIntervalHigh = 60;

    protected override void Start()
    {
        // Made now, off the game thread, rather than at its first play a long way into the run.
        _ = Runtime.Audio.PreloadInBackground(variationName);
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            if (GameState.currentLevel == Level.School) interval = GameRandom.Range(schoolIntervalLow, schoolIntervalHigh);
            yield return Wait.Seconds(interval);
            Runtime.Audio.PlaySound3DAtTransform(variationName, Transform, Volume);
        }
    }
}
