namespace Gloomhall.Game;

/// <summary>Seconds left as the HUD shows them: 0:09, 0:44, 1:15.</summary>
public static class CountdownText
{
    public static string Format(int seconds) => $"{seconds / 60}:{seconds % 60:00}";
}
