namespace Gloomhall.Game;

/// <summary>
/// How the canvases stack, bottom to top, in one place. The screen fade covers the world and the
/// HUD, never what waits for the player's answer: windows, toasts and message boxes sit above it, so
/// a screen faded to black can still ask its question.
/// </summary>
public static class CanvasOrder
{
    /// <summary>The lightning's glare lies on the world, under every label.</summary>
    public const int Lightning = 1;
    public const int MonsterHud = 5;
    /// <summary>The dark round the crack of a hiding place's door: over the world, under every counter and button.</summary>
    public const int HidingView = 8;
    public const int RunHud = 10;
    public const int Hud = 100;
    public const int Captions = 150;
    public const int ScreenFade = 500;
    public const int MoreEyesWindow = 700;
    /// <summary>Over the run's own windows, under the map: a tip comes first, the map it teaches opens after it.</summary>
    public const int TutorialTips = 720;
    public const int Map = 750;
    public const int ReviveWindow = 800;
    public const int PauseMenu = 900;
    public const int Options = 950;
    public const int Toast = 5000;
    public const int MessageBox = 6000;
}
