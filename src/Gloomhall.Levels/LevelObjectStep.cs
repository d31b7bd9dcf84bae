namespace Gloomhall.Levels;

/// <summary>One step of building an object of a kind (its parts, colliders or look), given the build it belongs to.</summary>
public delegate void LevelObjectStep(LevelObjectBuild build, LevelObject obj);
