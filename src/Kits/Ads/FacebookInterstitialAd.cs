using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The Facebook network's interstitial object stand-in: made for a placement, registered with a scene
/// object, given its loaded and failed callbacks, loaded, shown. Each object loads once.
/// </summary>
public sealed class FacebookInterstitialAd
{
    public const string DisplayName = "Facebook Audience Network";

    private readonly AdPlatform _platform;

    public FacebookInterstitialAd(AdPlatform platform, string placementId)
    {
        _platform = platform;
        PlacementId = placementId;
        Load = new StandInLoad(_platform, _platform.Settings.Facebook, fullScreen: true);
        Load.Finished += OnFinished;
        _platform.Facebook.Created(this);
    }

    public string PlacementId { get; }

    /// <summary>The scene object the ad was registered with.</summary>
    public GameObject? Owner { get; private set; }

    public Action? InterstitialAdDidLoad { get; set; }

    public Action<string>? InterstitialAdDidFailWithError { get; set; }

    public StandInLoad Load { get; }

    public void Register(GameObject owner) => Owner = owner;

    public void LoadAd() => Load.Begin();

    /// <summary>Loaded and free to show now (the network fills no full-screen ad inside its cap).</summary>
    public bool IsValid() => Load.IsReady;

    public bool Show()
    {
        if (!Load.Consume())
        {
            return false;
        }

        _platform.Overlay.ShowInterstitial(DisplayName);
        return true;
    }

    private void OnFinished(bool filled)
    {
        if (filled)
        {
            InterstitialAdDidLoad?.Invoke();
        }
        else
        {
            InterstitialAdDidFailWithError?.Invoke("No fill");
        }
    }
}
