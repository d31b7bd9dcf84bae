/*
 * Selects the check LevelAttributes applies to an attribute's written text.
 */
namespace Gloomhall.Levels;

public enum AttributeType { Number, Integer, Text, Flag, Choice, Reference, Color, NumberList }
