namespace Gloomhall.Levels;

/// <summary>Which lighting a lamp belongs to: the normal one, the blackout one, or both.</summary>
public enum LampSet { On, Off, Both }
