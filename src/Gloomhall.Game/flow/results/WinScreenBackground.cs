using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The result screen's picture of the level just played.</summary>
public sealed class WinScreenBackground : Component
{
    public GameObject? mansionBackground;
    public GameObject? hospitalBackground;
    public GameObject? schoolBackground;

    protected override void Awake()
    {
        mansionBackground?.SetActive(GameState.currentLevel == Level.Mansion);
        hospitalBackground?.SetActive(GameState.currentLevel == Level.Hospital);
        schoolBackground?.SetActive(GameState.currentLevel == Level.School);
    }
}
