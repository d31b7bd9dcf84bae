using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>On the player: the hiding place they are in, if any. Hidden once its door has shut behind them.</summary>
public sealed class PlayerHiding : Component
{
    public HidingPlace? place;

    public bool Hidden => place != null && place.IsHiding;

    /// <summary>Whether the given player stands hidden in a shut hiding place.</summary>
    public static bool IsHidden(GameObject? player) => player != null && player.GetComponent<PlayerHiding>() is { Hidden: true };

    /// <summary>The player's record, made on first use.</summary>
    public static PlayerHiding Of(GameObject player) => player.GetComponent<PlayerHiding>() ?? player.AddComponent<PlayerHiding>();
}
