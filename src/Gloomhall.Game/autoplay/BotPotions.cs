using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot's taste for potions: a bottle a few steps away on its floor is worth the detour, as a
/// player would take one in passing, but not worth more than a short while: one it cannot get under
/// the crosshair (high on a shelf, behind a chair) is left for good. Whatever it gives is drunk blind.
/// </summary>
public sealed class BotPotions
{
    private const float DetourMetres = 4f;
    private const float GiveUpSeconds = 12f;

    private readonly BotDetour<Potion> _detour = new("potion", DetourMetres, GiveUpSeconds);

    /// <summary>A new level: the bottles it has.</summary>
    public void Reset(GameRuntime runtime) => _detour.Reset(runtime.FindObjectsOfType<Potion>());

    /// <summary>The bottle to go for, or null for none (see <see cref="BotDetour{T}.Choose"/>).</summary>
    public Potion? Choose(Interactable? goal, Vector3 feet, float now, Func<Interactable, bool> usable) => _detour.Choose(goal, feet, now, usable);
}
