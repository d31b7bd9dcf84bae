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
    /// <summary>
    /// Where the view through its eyes starts across the screen when two monsters hunt: each view is a
    /// full-width camera shifted half a screen, so the screen's edge crops it to its own half.
    /// </summary>
    public float VisionShift { get; init; }
}
