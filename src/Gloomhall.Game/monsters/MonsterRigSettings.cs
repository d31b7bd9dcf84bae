using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>What differs between the rigs of two monsters: the object's name, the model, and the agent's and body's sizes.</summary>
public sealed record MonsterRigSettings(string ObjectName, Func<GameObject, IMonsterBody> BuildBody)
{
    public float AgentRadius { get; init; } = 0.3f;
    /// <summary>The body collider's centre above the monster's feet (Rozuvi's body is its floating head).</summary>
    public Vector3 ColliderCenter { get; init; }
    public float ColliderRadius { get; init; } = 0.3f;
}
