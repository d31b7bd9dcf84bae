namespace Gloomhall.Game;

#pragma warning disable CA1707 // reported to analytics by name
/// <summary>Where earned coins came from, as reported with the earn event.</summary>
public enum VirtualCurrencySource { GAMEPLAY = 0, STREAK = 1 }
#pragma warning restore CA1707
