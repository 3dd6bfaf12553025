namespace FrontlineDelta.Game.Ads;

/// <summary>Advertising and link configuration, held as static initial values.</summary>
public static class AdsConfig
{
    /// <summary>The privacy-policy page the menu opens.</summary>
    public static string privacyLink = "https://frontline-delta.example.com/privacy";
}
