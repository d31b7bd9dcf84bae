namespace Gloomhall.Game;

/// <summary>A run's duration as minutes and seconds, "01:05"; hours are not shown.</summary>
public static class RunTimeText
{
    public static string Format(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0) seconds = 0;
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Minutes:D2}:{span.Seconds:D2}";
    }
}
