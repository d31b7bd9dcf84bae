using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>The behaviour of a level's monster volumes and rats: a volume that wakes the monster, and a rats' corner whose rats scatter once the player comes near.</summary>
public static class MonsterKinds
{
    public const string RatGroupAttribute = "group";
    public const float RatRadius = 0.08f;
    public const float RatHeight = 0.12f;
    public const float RatSpeed = 1.6f;

    public static void SetUpActivateEnemy(GameObject go, LevelObjectDefinition def) => go.AddComponent<ActivateEnemy>();

    public static void SetUpEatingRats(GameObject go, LevelObjectDefinition def) => Rats(go);

    /// <summary>A rat waits in its corner, its walker switched off until its group lets it go.</summary>
    public static void SetUpRat(GameObject go, LevelObjectDefinition def)
    {
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = RatRadius;
        agent.Height = RatHeight;
        agent.Speed = RatSpeed;
        go.AddComponent<NavAgent>().agent = agent;
        go.AddComponent<Patrol>().Enabled = false;
        var group = go.GetComponent<LevelObject>()?.Reference(RatGroupAttribute);
        if (group == null)
        {
            Log.Warn($"Rat {def.Id} names no EatingRats group; it never leaves its corner.");
            return;
        }
        Rats(group).rats.Add(go);
    }

    /// <summary>The group's component, whichever of the group and its rats is set up first.</summary>
    private static EatingRats Rats(GameObject group) => group.GetComponent<EatingRats>() ?? group.AddComponent<EatingRats>();
}
