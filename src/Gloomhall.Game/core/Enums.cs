/*
 * Names the choices that define a run. GameConfig keys its tables by Level, Difficulty, Enemy and
 * Platform, and its lookups throw for members without rows.
 */
namespace Gloomhall.Game;

public enum Level { Mansion = 0, Hospital = 1, Metro = 2, School = 3 }

public enum Difficulty { Casual = 0, Easy = 1, Normal = 2, Hard = 3, Nightmare = 4 }

public enum Enemy { Rozuvi = 0, Charlie = 1, Dog = 2, Custom = 3, Sandbox = 4, Double = 5 }

#pragma warning disable CA1707 // the mode names are stored and reported as written
public enum Mode { STANDARD = 0, ENDLESS = 1, HALLOWEEN = 2, PIXEL = 3 }
#pragma warning restore CA1707

public enum Platform { Mobile = 0, Switch = 1, PC = 2 }
