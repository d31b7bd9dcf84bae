/*
 * Supplies the values of GameState.chosenStoreItem, where null means no entry is chosen.
 */
namespace Gloomhall.Game;

#pragma warning disable CA1707 // entry names are stored by name
/// <summary>The menu's content entries.</summary>
public enum StoreItems
{
    ROZUVI_MANSION,
    CHARLIE_HOSPITAL,
    GOOD_BOY_SCHOOL,
    DOUBLE_TROUBLE,
    ENDLESS,
    TRICK_OR_TREAT,
    PIXEL,
}
#pragma warning restore CA1707
