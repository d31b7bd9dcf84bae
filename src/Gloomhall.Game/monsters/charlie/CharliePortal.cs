using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// One of the portals Charlie walks into and comes out of, with the walkable spot in front of it.
/// Only a run with Charlie in the house keeps its portals.
/// </summary>
public sealed class CharliePortal : Component
{
    public const string PortalTag = "portal";
    public const string EntryPointName = "EntryPoint";

    /// <summary>Where Charlie enters and leaves the portal, on the walkable mesh in front of it.</summary>
    public Transform? entryPoint;

    public Transform GetEntryPoint() => entryPoint ?? Transform;

    /// <summary>True for the monster choices Charlie hunts in.</summary>
    public static bool CharlieHunts(Enemy choice) => choice is Enemy.Charlie or Enemy.Double;

    /// <summary>The behaviour of a level's portal marker: its entry point is the part the level built in front of it.</summary>
    public static void SetUp(GameObject go, LevelObjectDefinition def)
    {
        var portal = go.AddComponent<CharliePortal>();
        portal.entryPoint = go.Transform.Find(EntryPointName);
        if (portal.entryPoint == null) Log.Warn($"Portal {def.Id} has no entry point; Charlie enters it where it stands.");
    }

    protected override void Start()
    {
        if (!CharlieHunts(GameState.currentEnemy)) GameObject.SetActive(false);
        else CharliePortalVeil.Build(this);
    }
}
