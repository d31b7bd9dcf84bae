using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The front door's chains and padlock hang on it while the way out is shut, and fall away once enough
/// bags are found to escape; in ENDLESS, where the door never opens, they stay.
/// </summary>
public sealed class ExitLock : Component
{
    public const string ChainsName = "Chains";

    public GameObject? chains;

    /// <summary>Asks the scene's bag count without making one: a house shown without a run has no way out.</summary>
    public bool IsLocked => GameState.currentMode == Mode.ENDLESS || !MoneyBagsManager.HasInstance || !MoneyBagsManager.Instance!.CanEscape();

    protected override void Update() => chains?.SetActive(IsLocked);
}
