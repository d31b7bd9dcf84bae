namespace Gloomhall.Game;

/// <summary>The answer of the analytics service's dependency check.</summary>
public enum DependencyStatus { Available, Unavailable }
