using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>The AppLovin adapter; the network keeps the interstitial's state itself (default zone).</summary>
public sealed class N_AppLovin : IAds
{
    private static readonly ProcessWide<N_AppLovin?> s_instance = new((N_AppLovin?)null);

    private N_AppLovin()
    {
    }

    private static AppLovinAgent Agent => ProcessAds.Platform.AppLovin;

    /// <summary>The process's adapter; making it initialises the network once.</summary>
    public static N_AppLovin Instance()
    {
        if (s_instance.Value is { } existing)
        {
            return existing;
        }

        var created = new N_AppLovin();
        s_instance.Value = created;
        created.ini();
        return created;
    }

    public void ini() => Agent.InitializeSdk();

    public void LoadAds()
    {
        if (!Agent.HasPreloadedInterstitial())
        {
            Agent.PreloadInterstitial();
        }
    }

    public void ShowAds() => Agent.ShowInterstitial();

    public bool IsAviableIntersitial() => Agent.HasPreloadedInterstitial();
}
