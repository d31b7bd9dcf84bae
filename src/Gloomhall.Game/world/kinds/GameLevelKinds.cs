using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Every kind of object the game's level files may place, each defined once in the file of its subject.
/// A new kind is its definition there and one line here.
/// </summary>
public static class GameLevelKinds
{
    /// <summary>A registry of the game's kinds, for one runtime's levels.</summary>
    public static LevelKindRegistry Create() => FurnitureLooks.AddTo(new LevelKindRegistry())
        .Add(Decor.Painting)
        .Add(Decor.Rug)
        .Add(Decor.Chandelier)
        .Add(Markers.Node)
        .Add(Markers.StartingPosition)
        .Add(Markers.MansionPortal)
        .Add(Markers.PlayerStart)
        .Add(Markers.SketchSlot)
        .Add(Markers.CharliePortal)
        .Add(Markers.PlayRandomSound)
        .Add(Pickups.MoneyBag)
        .Add(Pickups.Eye)
        .Add(Pickups.Potion)
        .Add(Pickups.Meat)
        .Add(Pickups.BasementKey)
        .Add(Pickups.SafeCode)
        .Add(Pickups.Saw)
        .Add(Displays.Potion0)
        .Add(Displays.Potion1)
        .Add(Displays.Sketch)
        .Add(Furniture.Drawer)
        .Add(Furniture.Cupboard)
        .Add(Furniture.Freezer)
        .Add(Furniture.Toilet)
        .Add(Furniture.Suitcase)
        .Add(Furniture.Wardrobe)
        .Add(Furniture.Bathroom)
        .Add(Furniture.Safe)
        .Add(PortraitPuzzle.Portrait)
        .Add(PortraitPuzzle.SecretWardrobe)
        .Add(TappableProps.Piano)
        .Add(TappableProps.MusicBox)
        .Add(TappableProps.Candle)
        .Add(TappableProps.Globe)
        .Add(TappableProps.Printer)
        .Add(TappableProps.Call)
        .Add(HauntedProps.ShakingItem)
        .Add(HauntedProps.StaticTv)
        .Add(HauntedProps.BlackoutPc)
        .Add(HauntedProps.Lamp)
        .Add(HauntedProps.Rat)
        .Add(Volumes.Phone)
        .Add(Volumes.ThunderStrikes)
        .Add(Volumes.SoundTrap)
        .Add(Volumes.PlaySoundWhenPlayerInTrigger)
        .Add(Volumes.ActivateEnemy)
        .Add(Volumes.EatingRats)
        .Add(Volumes.Map)
        .Add(Volumes.Teleport)
        .Add(Doorways.Door)
        .Add(Doorways.ShuttingDoor)
        .Add(Doorways.BasementDoor)
        .Add(Doorways.SecretRoomDoor)
        .Add(Doorways.Exit);
}
