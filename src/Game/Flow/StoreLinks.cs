using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Game.Flow;

/// <summary>The game's store page and share text, built from the application's settings.</summary>
public static class StoreLinks
{
    public const string StorePagePrefixSetting = "StorePagePrefix";

    public const string DefaultStorePagePrefix = "https://play.google.com/store/apps/details?id=";

    public static string StorePage(AppSettings settings) =>
        settings.Get(StorePagePrefixSetting, DefaultStorePagePrefix) + settings.Identifier;

    public static string ShareText(AppSettings settings) =>
        $"Check out {settings.ProductName}? \n{StorePage(settings)}";
}
