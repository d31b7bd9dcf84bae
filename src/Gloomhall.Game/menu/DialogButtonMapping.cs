namespace Gloomhall.Game;

/// <summary>Which dialog answer presses a button.</summary>
public enum DialogButtonMapping
{
    None = 0,
    Accept = 1,
    Decline = 2,
    GenericDismiss = 3,
}
