namespace Gloomhall.Game;

/// <summary>What <see cref="MonsterSetup.Install"/> put into the scene, for the level scene to wire further.</summary>
public sealed record MonsterRoster(RozuviManager Rozuvi, FloorManager Floors, Vision Vision);
