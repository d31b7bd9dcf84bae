namespace Gloomhall.Game;

/// <summary>An object only the phone build shows, such as a touch control.</summary>
public sealed class MobileOnly : PlatformToggle
{
    protected override Platform Build => Platform.Mobile;
}
