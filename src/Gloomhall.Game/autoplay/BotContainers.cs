using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>The bot's use of drawers and cupboards: a bag shut in one is reached by opening it, which hands the bag over.</summary>
internal static class BotContainers
{
    /// <summary>Each bag, or the container it is shut in while that stands shut.</summary>
    public static IEnumerable<Interactable> Goals(IEnumerable<MoneyBag> bags)
    {
        foreach (var bag in bags)
            yield return ShutAround(bag) is { } container ? container : bag;
    }

    /// <summary>A container goal is done once it opens: what lies inside comes by itself, and a second tap would shut it again.</summary>
    public static bool Done(Interactable goal) => goal is Container { isOpen: true };

    /// <summary>A tap on a container only while its piece rests, so it never turns a motion round.</summary>
    public static bool MayTap(Interactable goal) => goal is not Container c || !c.IsMoving;

    private static Container? ShutAround(MoneyBag bag)
    {
        if (!bag.GameObject.ActiveInHierarchy) return null;
        var container = bag.GetComponent<LevelObject>()?.Container?.GetComponent<Container>();
        return container is { isOpen: false, isLocked: false } ? container : null;
    }
}
