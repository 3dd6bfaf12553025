namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The engine's own advertising service (Unity Ads) stand-in: it loads its default placement by itself
/// from the start and again after each show; the game tests readiness and shows.
/// </summary>
public sealed class AdvertisementService
{
    public const string DisplayName = "Unity Ads";
    public const string DefaultPlacement = "video";

    private readonly AdPlatform _platform;

    internal AdvertisementService(AdPlatform platform)
    {
        _platform = platform;
        Default = new StandInLoad(platform, platform.Settings.UnityAds);
        Default.Finished += filled =>
        {
            if (!filled)
            {
                // The service keeps trying on its own.
                Default.Begin();
            }
        };
        Default.Begin();
    }

    public StandInLoad Default { get; }

    public bool IsReady() => Default.IsReady;

    public void Show()
    {
        if (Default.Consume())
        {
            _platform.Overlay.ShowInterstitial(DisplayName);
            Default.Begin();
        }
    }
}
