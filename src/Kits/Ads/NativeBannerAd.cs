using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The Facebook network's native banner ad stand-in: the game lays it out with its own controls. Made for
/// a placement and registered with a scene object; once loaded it gives an advertiser name, a sponsored
/// label and a call-to-action text, and takes an icon area and a call-to-action area for interaction.
/// </summary>
public sealed class NativeBannerAd : IDisposable
{
    private readonly AdPlatform _platform;

    public NativeBannerAd(AdPlatform platform, string placementId)
    {
        _platform = platform;
        PlacementId = placementId;
        Load = new StandInLoad(_platform, _platform.Settings.NativeBanner);
        Load.Finished += filled =>
        {
            if (IsDisposed)
            {
                return;
            }

            if (filled)
            {
                NativeBannerAdDidLoad?.Invoke();
            }
            else
            {
                NativeBannerAdDidFailWithError?.Invoke("No fill");
            }
        };
        if (_platform.NativeBanners.Count >= 16)
        {
            _platform.NativeBanners.RemoveAt(0);
        }

        _platform.NativeBanners.Add(this);
    }

    public string PlacementId { get; }

    public GameObject? Owner { get; private set; }

    public Action? NativeBannerAdDidLoad { get; set; }

    public Action? NativeBannerAdDidDownloadMedia { get; set; }

    public Action<string>? NativeBannerAdDidFailWithError { get; set; }

    public Action? NativeBannerAdWillLogImpression { get; set; }

    public Action? NativeBannerAdDidClick { get; set; }

    public StandInLoad Load { get; }

    public bool IsDisposed { get; private set; }

    // The network sends its texts in the player's language: here they come from the game's tables.
    public Phrase AdvertiserName => Load.IsReady ? T("ads.native.advertiser") : default;

    public Phrase SponsoredTranslation => Load.IsReady ? T("ads.native.sponsored") : default;

    public Phrase CallToAction => Load.IsReady ? T("ads.native.action") : default;

    public void RegisterGameObject(GameObject owner) => Owner = owner;

    public void LoadAd()
    {
        if (!IsDisposed)
        {
            Load.Begin();
        }
    }

    /// <summary>Takes the icon and call-to-action areas; the icon area gets the advertiser's icon (its colour, on the desktop).</summary>
    public void RegisterGameObjectForImpression(GameObject owner, RectTransform iconArea, RectTransform callToActionArea)
    {
        if (IsDisposed || !Load.IsReady)
        {
            return;
        }

        Owner = owner;
        if (iconArea.GetComponent<Image>() is { } icon)
        {
            icon.Color = new Color(0.86f, 0.42f, 0.16f);
        }

        _ = callToActionArea;
        NativeBannerAdWillLogImpression?.Invoke();
    }

    public void Dispose() => IsDisposed = true;
}
