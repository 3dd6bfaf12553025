using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// A native Facebook banner laid out with the game's own controls: its object hides itself when created
/// and shows, filled in, once the ad has loaded; the ad is disposed with the view.
/// </summary>
public class FB_Banner_Sq : Component
{
    private NativeBannerAd? nativeBannerAd;
    public Text? advertiserName;
    public Text? sponsored;
    public Text? status;
    public GameObject? iconImage;
    public Button? callToActionButton;
    public AdChoicesControl? adChoices;
    private bool showingad;

    /// <summary>The ad being loaded or shown, for tests.</summary>
    internal NativeBannerAd? Ad => nativeBannerAd;

    public void loadBanner(GameObject gameobject)
    {
        nativeBannerAd?.Dispose();
        var ad = new NativeBannerAd(AdPlatform.Of(gameobject.Scene.Host), AdsConfig.FacebookAdID_Banner_medium);
        nativeBannerAd = ad;
        ad.RegisterGameObject(gameobject);
        ad.NativeBannerAdDidLoad = () => OnLoaded(ad);
        ad.NativeBannerAdDidDownloadMedia = () => { };
        ad.NativeBannerAdDidFailWithError = _ => { };
        ad.NativeBannerAdWillLogImpression = () => { };
        ad.NativeBannerAdDidClick = () => { };
        ad.LoadAd();
    }

    public void tryToDispose()
    {
        if (!showingad || nativeBannerAd is null)
        {
            return;
        }

        try
        {
            nativeBannerAd.Dispose();
        }
        catch (Exception ex) when (ex is InvalidOperationException or ObjectDisposedException)
        {
            // Already gone: nothing to report.
        }
    }

    // "When its scene object is created": unless a holder already started a load for this view.
    protected override void Awake()
    {
        if (nativeBannerAd is not null)
        {
            return;
        }

        GameObject.SetActive(false);
        loadBanner(GameObject);
    }

    protected override void OnDestroy()
    {
        if (!showingad)
        {
            return;
        }

        nativeBannerAd?.Dispose();
        Log.Info("NativeAdTest was destroyed!");
    }

    private void OnLoaded(NativeBannerAd ad)
    {
        if (IsDestroyed || ad != nativeBannerAd)
        {
            return;
        }

        GameObject.SetActive(true);
        if (iconImage?.GetComponent<RectTransform>() is { } icon && callToActionButton?.GetComponent<RectTransform>() is { } action)
        {
            ad.RegisterGameObjectForImpression(GameObject, icon, action);
        }

        adChoices?.SetAd(ad);
        showingad = true;
        advertiserName?.Say(ad.AdvertiserName);
        sponsored?.Say(ad.SponsoredTranslation);
        callToActionButton?.GetComponentInChildren<Text>(includeInactive: true)?.Say(ad.CallToAction);
    }
}
