using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The custom-ads adapter: a preload asks the bridge and counts as held at once, without waiting for an
/// answer, so this network answers every show request that no other network can, once per preload.
/// </summary>
public sealed class N_CustomAds : IAds
{
    private static readonly ProcessWide<N_CustomAds?> s_instance = new((N_CustomAds?)null);
    private static readonly ProcessWide<crosspromo> s_promo = new(() => new crosspromo());

    public bool hasAd;

    private N_CustomAds()
    {
    }

    /// <summary>The process's one bridge caller.</summary>
    public static crosspromo promo => s_promo.Value;

    public static N_CustomAds Instance() => s_instance.Value ??= new N_CustomAds();

    public void ini()
    {
        // The bridge needs no initialisation.
    }

    public void LoadAds()
    {
        if (hasAd)
        {
            return;
        }

        promo.LoadAdsInters();
        hasAd = true;
    }

    public void ShowAds()
    {
        hasAd = false;
        promo.DisplayAds();
    }

    public bool IsAviableIntersitial() => hasAd;
}
