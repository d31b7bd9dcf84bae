using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The objective icon: sweets in HALLOWEEN, a money bag otherwise.</summary>
public sealed class ObjectiveObjectsIcon : Component
{
    public GameObject? moneyBag;
    public GameObject? sweets;

    protected override void Awake()
    {
        bool halloween = GameState.currentMode == Mode.HALLOWEEN;
        sweets?.SetActive(halloween);
        moneyBag?.SetActive(!halloween);
    }
}
