using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Ads;

/// <summary>Maps a network type to its adapter; a type without one of its own gets the custom-ads adapter.</summary>
public static class NetworkFactory
{
    public static IAds Network(NetworkType type, GameObject gameObject) => type switch
    {
        NetworkType.ChartBoost => N_ChartBoost.Instance(),
        NetworkType.UnityAd => N_UnityAds.Instance(),
        NetworkType.Facebook => N_FacebookAds.Instance(gameObject),
        NetworkType.AppLovin => N_AppLovin.Instance(),
        NetworkType.Ironsorce => N_IronSorce.Instance(),
        _ => N_CustomAds.Instance(),
    };
}
