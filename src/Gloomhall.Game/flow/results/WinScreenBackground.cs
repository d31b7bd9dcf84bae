using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The result screen's picture of the level just played: a rendered room of that level.</summary>
public sealed class WinScreenBackground : Component
{
    public GameObject? mansionBackground;
    public GameObject? hospitalBackground;
    public GameObject? schoolBackground;

    /// <summary>Takes <paramref name="room"/>, built for the run's level, as that level's picture.</summary>
    public void Show(GameObject? room)
    {
        switch (GameState.currentLevel)
        {
            case Level.Mansion: mansionBackground = room; break;
            case Level.Hospital: hospitalBackground = room; break;
            case Level.School: schoolBackground = room; break;
        }
    }

    protected override void Start()
    {
        mansionBackground?.SetActive(GameState.currentLevel == Level.Mansion);
        hospitalBackground?.SetActive(GameState.currentLevel == Level.Hospital);
        schoolBackground?.SetActive(GameState.currentLevel == Level.School);
    }
}
