namespace FrontlineDelta.Kits.Ads;

/// <summary>What the platform knows of the Facebook interstitial objects the game made, for the stand-in and for tests.</summary>
public sealed class FacebookAudience
{
    private readonly List<FacebookInterstitialAd> _created = [];

    public int CreatedCount => _created.Count;

    /// <summary>The latest interstitial object made, or null.</summary>
    public FacebookInterstitialAd? Latest => _created.Count > 0 ? _created[^1] : null;

    internal void Created(FacebookInterstitialAd ad)
    {
        // Only the newest few matter; keep the list from growing for the life of the process.
        if (_created.Count >= 16)
        {
            _created.RemoveAt(0);
        }

        _created.Add(ad);
    }
}
