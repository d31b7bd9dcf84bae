namespace Gloomhall.Game;

/// <summary>The things the first Mansion run teaches, each done once in the life of the installation.</summary>
public enum TutorialStep { Movement, Eye, Map, Journal, MoneyBag, Cupboard }
