using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The game's web pages and share text, built from the application's settings. The desktop game has no phone
/// store page: more games, rating and sharing all point at its own web site. The store prefix stays for the
/// cross-promotion of other games' packages.
/// </summary>
public static class StoreLinks
{
    public const string StorePagePrefixSetting = "StorePagePrefix";

    public const string DefaultStorePagePrefix = "https://play.google.com/store/apps/details?id=";

    public const string WebSiteSetting = "WebSite";

    public const string DefaultWebSite = "https://frontline-delta.example.com/";

    public static string GamePage(AppSettings settings) => settings.Get(WebSiteSetting, DefaultWebSite);

    public static string MoreGamesPage(AppSettings settings) => GamePage(settings) + "games";

    public static string RatePage(AppSettings settings) => GamePage(settings) + "rate";

    public static string ShareText(AppSettings settings) =>
        $"Check out {settings.ProductName}? \n{GamePage(settings)}";
}
