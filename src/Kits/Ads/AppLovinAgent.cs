/*
 * Keeps one full-screen interstitial in a StandInLoad, which PreloadInterstitial starts filling
 * and ShowInterstitial empties into the platform's overlay.
 */
namespace FrontlineDelta.Kits.Ads;

/// <summary>The AppLovin network's stand-in: initialise, preload an interstitial for the default zone, test it, show it.</summary>
public sealed class AppLovinAgent
{
    public const string DisplayName = "AppLovin";

    private readonly AdPlatform _platform;

    internal AppLovinAgent(AdPlatform platform)
    {
        _platform = platform;
        Interstitial = new StandInLoad(platform, platform.Settings.AppLovin, fullScreen: true);
    }

    public int InitCount { get; private set; }

    public StandInLoad Interstitial { get; }

    public void InitializeSdk() => InitCount++;

    public void PreloadInterstitial() => Interstitial.Begin();

    public bool HasPreloadedInterstitial() => Interstitial.IsReady;

    public void ShowInterstitial()
    {
        // Consume fails when nothing is filled or pacing is closed, and the call then does
        // nothing. After a show, the caller must preload again.
        if (Interstitial.Consume())
        {
            _platform.Overlay.ShowInterstitial(DisplayName);
        }
    }
}
