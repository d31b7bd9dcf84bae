namespace Gloomhall.Game;

/// <summary>
/// The game's fixed web addresses, the only ones it ever opens. They are compiled in: no file,
/// remote value or network answer can add to them or change them. The fan pages are reached
/// through the game's own site, which forwards to them.
/// </summary>
public static class UrlStrings
{
    public const string PrivacyPolicy = "https://gloomhall.example/privacy";
    public const string StorePage = "https://gloomhall.example/";
    public const string FacebookPage = "https://gloomhall.example/facebook";
    public const string VkPage = "https://gloomhall.example/vk";

    public static string Of(GameLink link) => link switch
    {
        GameLink.PrivacyPolicy => PrivacyPolicy,
        GameLink.StorePage => StorePage,
        GameLink.FacebookPage => FacebookPage,
        GameLink.VkPage => VkPage,
        _ => throw new ArgumentOutOfRangeException(nameof(link), link, "not one of the game's pages"),
    };

    public static readonly IReadOnlyList<string> All = [PrivacyPolicy, StorePage, FacebookPage, VkPage];
}
