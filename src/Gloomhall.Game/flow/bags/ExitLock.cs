using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The front door's chains and padlock hang on it while the way out is shut, and fall away once enough
/// bags are found to escape; in ENDLESS, where the door never opens, they stay. The count is asked at
/// the start and after each bag, not every frame: finding the bag count walks the scene.
/// </summary>
public sealed class ExitLock : Component
{
    public const string ChainsName = "Chains";

    public GameObject? chains;

    private Action? _bagFound;
    private bool _recheck = true;

    /// <summary>Asks the scene's bag count without making one: a house shown without a run has no way out.</summary>
    public bool IsLocked => GameState.currentMode == Mode.ENDLESS || !MoneyBagsManager.HasInstance || !MoneyBagsManager.Instance!.CanEscape();

    protected override void Awake()
    {
        _bagFound = () => _recheck = true;
        Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, _bagFound);
    }

    // After the bag is counted, whichever of the two heard of it first.
    protected override void Update()
    {
        if (!_recheck) return;
        _recheck = false;
        chains?.SetActive(IsLocked);
    }

    protected override void OnDestroy()
    {
        if (_bagFound != null) Runtime.Bus.RemoveObserver(Messages.MONEY_BAG_FOUND, _bagFound);
    }
}
