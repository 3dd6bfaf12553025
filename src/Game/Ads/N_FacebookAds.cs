using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The Facebook adapter. It serves the ad object of its latest caller: every <see cref="Instance"/> call
/// rebinds <see cref="_gameobject"/>, so a new scene's ad object takes it over while the flag carries on.
/// </summary>
public sealed class N_FacebookAds : IAds
{
    private static readonly ProcessWide<N_FacebookAds?> s_instance = new((N_FacebookAds?)null);

    public bool hasAd;
    public FacebookInterstitialAd? _facebookAd;
    public GameObject? _gameobject;

    private N_FacebookAds()
    {
    }

    /// <summary>The adapter if one was made, without rebinding it.</summary>
    internal static N_FacebookAds? Existing => s_instance.Value;

    public static N_FacebookAds Instance(GameObject gameObject)
    {
        var instance = s_instance.Value ??= new N_FacebookAds();
        instance._gameobject = gameObject;
        return instance;
    }

    public void ini()
    {
        // The network needs no initialisation.
    }

    public void LoadAds()
    {
        if (hasAd)
        {
            return;
        }

        var ad = new FacebookInterstitialAd(ProcessAds.Platform, AdsConfig.FacebookAdID);
        _facebookAd = ad;
        if (_gameobject is not null)
        {
            ad.Register(_gameobject);
        }

        ad.InterstitialAdDidLoad = () => hasAd = true;
        ad.InterstitialAdDidFailWithError = _ => { };
        ad.LoadAd();
    }

    public void ShowAds()
    {
        hasAd = false;
        _facebookAd?.Show();
    }

    // The flag says an ad arrived; the network still says no to showing it inside its frequency cap.
    public bool IsAviableIntersitial() => hasAd && _facebookAd is { } ad && ad.IsValid();
}
