using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>The Chartboost adapter: <see cref="hasAd"/> is set by the cached event (see <see cref="LoadsAds"/>).</summary>
public sealed class N_ChartBoost : IAds
{
    private static readonly ProcessWide<N_ChartBoost?> s_instance = new((N_ChartBoost?)null);

    public bool hasAd;

    private N_ChartBoost()
    {
    }

    private static ChartboostAgent Agent => ProcessAds.Platform.Chartboost;

    public static N_ChartBoost Instance() => s_instance.Value ??= new N_ChartBoost();

    public void ini()
    {
        // The network starts from its own settings.
    }

    public void LoadAds()
    {
        if (!hasAd)
        {
            Agent.CacheInterstitial(CBLocation.Default);
        }
    }

    public void ShowAds()
    {
        hasAd = false;
        Agent.ShowInterstitial(CBLocation.Default);
    }

    // The flag says an ad was cached; the network still says no to showing it inside its frequency cap.
    public bool IsAviableIntersitial() => hasAd && Agent.HasInterstitial(CBLocation.Default);
}
