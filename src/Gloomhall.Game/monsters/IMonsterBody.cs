using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The parts of a monster's model that its rig wires into the behaviour.</summary>
public interface IMonsterBody
{
    Animator Animator { get; }
    /// <summary>Where the monster sees from, and where its voice comes from.</summary>
    Transform Eyes { get; }
    /// <summary>The point the player's camera is turned to in a catch.</summary>
    Transform Face { get; }
    /// <summary>The camera the player looks through with an eye.</summary>
    Camera EnemyCamera { get; }
}
