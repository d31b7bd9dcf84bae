namespace Gloomhall.Game;

/// <summary>The game's own pages that a button may open in the browser.</summary>
public enum GameLink { PrivacyPolicy, StorePage, FacebookPage, VkPage }
