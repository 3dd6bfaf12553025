namespace FrontlineDelta.Kits.Ads;

/// <summary>What the platform knows of the Facebook interstitial objects the game made, for the stand-in and for tests.</summary>
public sealed class FacebookAudience
{
    public int CreatedCount { get; private set; }

    /// <summary>The latest interstitial object made, or null.</summary>
    public FacebookInterstitialAd? Latest { get; private set; }

    internal void Created(FacebookInterstitialAd ad)
    {
        // Only the latest is kept: each one names the object of the scene that made it, and the sixteen kept before
        // held sixteen scenes left long ago in memory.
        CreatedCount++;
        Latest = ad;
    }
}
