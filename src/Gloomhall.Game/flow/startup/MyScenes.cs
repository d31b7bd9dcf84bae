namespace Gloomhall.Game;

#pragma warning disable CA1707 // scene constants are named as the scenes are known
/// <summary>Names of the scenes; level scenes are named after their <see cref="Level"/>.</summary>
public static class MyScenes
{
    public const string INIT_NINTENDO_SWITCH_IF_NEEDED = "InitNintendoSwitchIfNeeded";
    public const string INIT = "Init";
    public const string GDPR_CONSENT = "GDPRconsent";
    public const string INTRO = "Intro";
    public const string MENU_LOADER = "MenuLoader";
    public const string MENU = "Menu";
    public const string INTERSTITIAL_AD_BEFORE_THE_LEVEL = "PreGameAd";
    public const string LOADING = "Loading";
    public const string OUTRO = "Outro";
    public const string INTERSTITIAL_AD_AFTER_THE_LEVEL = "PostGameAd";
    public const string WIN = "Win";
    public const string GAME_OVER = "Over";
    public const string CUSTOM_TOAST = "CustomToast";
    public const string MESSAGE_BOX = "MessageBox";

    public static string LevelScene(Level level) => level.ToString();

    /// <summary>A STANDARD run with a story monster gets the intro and outro chats.</summary>
    public static bool HasStoryChat() =>
        GameState.currentMode == Mode.STANDARD && GameState.currentEnemy is Enemy.Rozuvi or Enemy.Charlie or Enemy.Dog;
}
#pragma warning restore CA1707
