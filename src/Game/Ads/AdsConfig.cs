namespace FrontlineDelta.Game.Ads;

/// <summary>Advertising and link configuration, held as static initial values.</summary>
public static class AdsConfig
{
    /// <summary>Placement id of the Facebook banner.</summary>
    public static string FacebookAdID_Banner = "2718281828459045_1414213562373095";

    /// <summary>Placement id of the Facebook native banner.</summary>
    public static string FacebookAdID_Banner_medium = "2718281828459045_1732050807568877";

    /// <summary>Placement id of the Facebook interstitial.</summary>
    public static string FacebookAdID = "2718281828459045_3141592653589793";

    /// <summary>App key of the IronSource network.</summary>
    public static string IronSource = "5e2a9c1f";

    /// <summary>The privacy-policy page the menu opens.</summary>
    public static string privacyLink = "https://frontline-delta.example.com/privacy";

    /// <summary>The configured order of preference of the interstitial networks, as a new list each time.</summary>
    public static List<NetworkType> NetWorks() =>
        [NetworkType.Facebook, NetworkType.UnityAd, NetworkType.Ironsorce, NetworkType.AppLovin, NetworkType.ChartBoost, NetworkType.CustomeAds];
}
