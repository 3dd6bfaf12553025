namespace FrontlineDelta.Kits.Ads;

/// <summary>The Chartboost network's stand-in: cache an interstitial, show it, and the cached and failed events.</summary>
public sealed class ChartboostAgent
{
    public const string DisplayName = "Chartboost";

    private readonly AdPlatform _platform;
    private CBLocation _location = CBLocation.Default;
    private CBImpressionError _pendingError = CBImpressionError.NoAdFound;

    internal ChartboostAgent(AdPlatform platform)
    {
        _platform = platform;
        Interstitial = new StandInLoad(platform, platform.Settings.Chartboost, fullScreen: true);
        Interstitial.Finished += OnFinished;
    }

    public event Action<CBLocation>? DidCacheInterstitial;

    public event Action<CBLocation, CBImpressionError>? DidFailToLoadInterstitial;

    public StandInLoad Interstitial { get; }

    /// <summary>Handlers subscribed to the cached event, so tests can see that scenes unsubscribe.</summary>
    public int CachedHandlerCount => DidCacheInterstitial?.GetInvocationList().Length ?? 0;

    public void CacheInterstitial(CBLocation location)
    {
        _location = location;
        Interstitial.Begin();
    }

    /// <summary>Cached and free to show now (the network fills no full-screen ad inside its cap).</summary>
    public bool HasInterstitial(CBLocation location) => Interstitial.IsReady;

    public void ShowInterstitial(CBLocation location)
    {
        if (Interstitial.Consume())
        {
            _platform.Overlay.ShowInterstitial(DisplayName);
        }
        else
        {
            _platform.Log.Debug($"{DisplayName} has no interstitial cached at {location}.");
        }
    }

    /// <summary>Fails the running cache with <paramref name="error"/>, as the network would; false when nothing was loading.</summary>
    public bool Fail(CBImpressionError error)
    {
        _pendingError = error;
        return Interstitial.Complete(filled: false);
    }

    private void OnFinished(bool filled)
    {
        if (filled)
        {
            DidCacheInterstitial?.Invoke(_location);
        }
        else
        {
            DidFailToLoadInterstitial?.Invoke(_location, _pendingError);
            _pendingError = CBImpressionError.NoAdFound;
        }
    }
}
