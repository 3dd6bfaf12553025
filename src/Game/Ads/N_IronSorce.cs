/*
 * Connects the interstitial queue to the IronSource agent through one process-wide adapter,
 * created and initialised on the first Instance call; loading, showing and readiness checks then
 * go straight to the agent.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>The IronSource adapter; the network keeps the interstitial's state itself.</summary>
public sealed class N_IronSorce : IAds
{
    private static readonly ProcessWide<N_IronSorce?> s_instance = new((N_IronSorce?)null);

    private N_IronSorce()
    {
    }

    private static IronSourceAgent Agent => ProcessAds.Platform.IronSource;

    /// <summary>The process's adapter; making it initialises the network once.</summary>
    public static N_IronSorce Instance()
    {
        if (s_instance.Value is { } existing)
        {
            return existing;
        }

        var created = new N_IronSorce();
        // Stored before ini runs, so a nested Instance call during initialisation would get this
        // object instead of creating another.
        s_instance.Value = created;
        created.ini();
        return created;
    }

    public void ini() => Agent.Init(AdsConfig.IronSource, IronSourceAgent.InterstitialUnit);

    public void LoadAds()
    {
        // Readiness is asked afresh, so repeated preloads request nothing while one is ready.
        if (!Agent.IsInterstitialReady())
        {
            Agent.LoadInterstitial();
        }
    }

    public void ShowAds() => Agent.ShowInterstitial();

    public bool IsAviableIntersitial() => Agent.IsInterstitialReady();
}
