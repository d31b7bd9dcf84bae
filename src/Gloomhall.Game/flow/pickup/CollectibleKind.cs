namespace Gloomhall.Game;

/// <summary>How one kind of pickup is shown flying: its display model, whether it flies into a counter, whether it turns to face the viewer.</summary>
public enum CollectibleModel { Bag, Eye, Meat, SafeCode, Saw, Key }

public enum CollectibleTarget { None, Bags, Eyes, Meat }

public readonly record struct CollectibleKind(CollectibleModel Model, CollectibleTarget Target, bool FacesCamera)
{
    /// <summary>The kind of a picked-up interactable by its type's name; null for things that do not fly.</summary>
    public static CollectibleKind? Of(Interactable picked) => picked.GetType().Name switch
    {
        "MoneyBag" => new CollectibleKind(CollectibleModel.Bag, CollectibleTarget.Bags, false),
        "Eye" => new CollectibleKind(CollectibleModel.Eye, CollectibleTarget.Eyes, true),
        "Meat" => new CollectibleKind(CollectibleModel.Meat, CollectibleTarget.Meat, true),
        "SafeCode" => new CollectibleKind(CollectibleModel.SafeCode, CollectibleTarget.None, true),
        "Saw" => new CollectibleKind(CollectibleModel.Saw, CollectibleTarget.None, true),
        "BasementKey" => new CollectibleKind(CollectibleModel.Key, CollectibleTarget.None, true),
        _ => null,
    };
}
