using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The HUD badge of the running potion: a circle with the effect's icon beside the countdown. The
/// sprint and extra-eyes effects have no icon; the countdown shows whenever one runs, so their
/// seconds still show after an icon's effect has hidden it.
/// </summary>
public sealed class PotionEffectButton : Component
{
    public GameObject? drunk, moneyBags, limitedVision, cloak;
    public UiElement? circle;
    public UiLabel? counter;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver<bool>(Messages.DRUNK_EFFECT, on => Show(drunk, on));
        Runtime.Bus.AddObserver<bool>(Messages.BAGS_VISION_EFFECT, on => Show(moneyBags, on));
        Runtime.Bus.AddObserver<bool>(Messages.LIMITED_VISION_EFFECT, on => Show(limitedVision, on));
        Runtime.Bus.AddObserver<bool>(Messages.CLOAK_EFFECT, on => Show(cloak, on));
        Runtime.Bus.AddObserver<int>(Messages.COUNTDOWN, seconds => { if (seconds != 0 && counter != null) counter.Enabled = true; });
    }

    protected override void Start()
    {
        foreach (var icon in new[] { drunk, moneyBags, limitedVision, cloak }) icon?.SetActive(false);
        if (circle != null) circle.Enabled = false;
    }

    private void Show(GameObject? icon, bool on)
    {
        if (circle != null) circle.Enabled = on;
        if (counter != null) counter.Enabled = on;
        icon?.SetActive(on);
    }
}
