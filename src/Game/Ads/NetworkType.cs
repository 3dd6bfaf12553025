namespace FrontlineDelta.Game.Ads;

/// <summary>The advertising networks; the names are printed in the on-screen ad log as spelled here.</summary>
public enum NetworkType
{
    CustomeAds = 0,
    ChartBoost = 1,
    UnityAd = 2,
    Facebook = 3,
    AppLovin = 4,

    /// <summary>No adapter of its own: the factory gives the custom-ads one.</summary>
    Orgy = 5,
    Ironsorce = 6,
}
