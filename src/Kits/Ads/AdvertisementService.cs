namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The engine's own advertising service (Unity Ads) stand-in: it loads its default placement and its
/// rewarded-video placement by itself, from the start and again after each show; the game tests a
/// placement's readiness and shows it, a video with a result callback.
/// </summary>
public sealed class AdvertisementService
{
    public const string DisplayName = "Unity Ads";
    public const string DefaultPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private readonly AdPlatform _platform;

    internal AdvertisementService(AdPlatform platform)
    {
        _platform = platform;
        Default = new StandInLoad(platform, platform.Settings.UnityAds, fullScreen: true);
        Default.Finished += filled =>
        {
            if (!filled)
            {
                // The service keeps trying on its own.
                Default.Begin();
            }
        };
        Default.Begin();
        Rewarded = new StandInLoad(platform, platform.Settings.RewardedVideo);
        Rewarded.Finished += filled =>
        {
            if (!filled)
            {
                Rewarded.Begin();
            }
        };
        Rewarded.Begin();
    }

    public StandInLoad Default { get; }

    public StandInLoad Rewarded { get; }

    public bool IsReady(string placementId) => placementId == RewardedPlacement ? Rewarded.IsReady : placementId == DefaultPlacement && Default.IsReady;

    /// <summary>
    /// Shows the placement's video; <paramref name="resultCallback"/> hears how it ended: failed at once when
    /// nothing is ready or the screen is taken, otherwise finished or skipped as the player watches.
    /// </summary>
    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        var load = placementId == RewardedPlacement ? Rewarded : placementId == DefaultPlacement ? Default : null;
        if (load is null || !load.Consume())
        {
            resultCallback(ShowResult.Failed);
            return;
        }

        load.Begin();
        if (_platform.Roll(_platform.Settings.VideoFailRate))
        {
            resultCallback(ShowResult.Failed);
            return;
        }

        _platform.Overlay.ShowVideo(DisplayName, resultCallback);
    }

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
