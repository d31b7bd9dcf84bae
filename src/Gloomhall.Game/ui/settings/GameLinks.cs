namespace Gloomhall.Game;

/// <summary>The buttons' ways to the game's pages, each with its analytics event.</summary>
public static class GameLinks
{
    public static void OpenPrivacyPolicy()
    {
        CustomEvents.SendEvent(AnalyticsEventNames.MenuPrivacyPolicy);
        LinkOpener.Open(GameLink.PrivacyPolicy);
    }

    public static void OpenGamePage() => LinkOpener.Open(GameLink.StorePage);

    public static void OpenFacebook()
    {
        CustomEvents.SendEvent(AnalyticsEventNames.MenuFacebook);
        LinkOpener.Open(GameLink.FacebookPage);
    }

    public static void OpenVk()
    {
        CustomEvents.SendEvent(AnalyticsEventNames.MenuVK);
        LinkOpener.Open(GameLink.VkPage);
    }

    /// <summary>The VK page is offered to players of the Russian text only.</summary>
    public static bool ShowsVk => Engine.Localization.CurrentLanguage == "Russian";
}
