namespace FrontlineDelta.Game.Ads;

/// <summary>An interstitial network as the queue sees it.</summary>
public interface IAds
{
    /// <summary>Initialises the network.</summary>
    void ini();

    /// <summary>Starts loading an interstitial unless one is held.</summary>
    void LoadAds();

    void ShowAds();

    /// <summary>Whether an interstitial can be shown now.</summary>
    bool IsAviableIntersitial();
}
