namespace Gloomhall.Levels;

/// <summary>The way a flight climbs: north is +z, east is +x.</summary>
public enum StairsDirection { North, South, East, West }
