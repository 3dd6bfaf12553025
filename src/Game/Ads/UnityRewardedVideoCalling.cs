using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// A rewarded-video button: shows the service's "rewardedVideo" placement when it is ready, and a video
/// watched to the end stores 1 under <see cref="prefname"/>. A skipped or failed video pays nothing.
/// </summary>
public class UnityRewardedVideoCalling : Component
{
    public const string Placement = AdvertisementService.RewardedPlacement;

    /// <summary>The progress key a finished video sets to 1.</summary>
    public string prefname = string.Empty;

    private bool _warnedEmptyKey;

    /// <summary>Raised once the reward is stored, so a screen showing what it bought can show it owned.</summary>
    public event Action? Rewarded;

    public void ShowRewardedAd()
    {
        var service = AdPlatform.Of(Host).UnityAds;
        if (!service.IsReady(Placement))
        {
            return;
        }

        service.Show(Placement, HandleShowResult);
    }

    private void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                Reward();
                break;
        }
    }

    private void Reward()
    {
        if (string.IsNullOrEmpty(prefname))
        {
            // Storing 1 under the empty key helps nobody.
            if (!_warnedEmptyKey)
            {
                _warnedEmptyKey = true;
                Log.Warning($"{this}: a finished video has no reward key to store.");
            }

            return;
        }

        Host.Store.SetInt(prefname, 1);
        Rewarded?.Invoke();
    }
}
