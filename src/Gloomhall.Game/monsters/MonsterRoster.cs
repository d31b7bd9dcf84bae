namespace Gloomhall.Game;

/// <summary>What <see cref="MonsterSetup.Install"/> put into the scene: every monster the level can field, its floors and the monster view.</summary>
public sealed class MonsterRoster(IReadOnlyList<EnemyParent> monsters, FloorManager floors, Vision vision)
{
    public IReadOnlyList<EnemyParent> Monsters { get; } = monsters;
    public FloorManager Floors { get; } = floors;
    public Vision Vision { get; } = vision;

    /// <summary>The monster of type <typeparamref name="T"/>; the level has one of each.</summary>
    public T Get<T>() where T : EnemyParent => Monsters.OfType<T>().Single();
}
