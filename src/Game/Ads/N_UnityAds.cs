using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>The adapter of the engine's own advertising service, which loads its default placement by itself.</summary>
public sealed class N_UnityAds : IAds
{
    private static readonly ProcessWide<N_UnityAds?> s_instance = new((N_UnityAds?)null);

    private bool hasAd;

    private N_UnityAds()
    {
    }

    private static AdvertisementService Service => ProcessAds.Platform.UnityAds;

    public static N_UnityAds Instance() => s_instance.Value ??= new N_UnityAds();

    public void ini()
    {
        // The service starts from the project's settings.
    }

    public void LoadAds()
    {
        // The service loads by itself.
    }

    public void ShowAds() => Service.Show();

    public bool IsAviableIntersitial()
    {
        hasAd = Service.IsReady();
        return hasAd;
    }
}
