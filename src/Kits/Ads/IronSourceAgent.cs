namespace FrontlineDelta.Kits.Ads;

/// <summary>The IronSource network's stand-in: initialise, load an interstitial, test it, show it. No events.</summary>
public sealed class IronSourceAgent
{
    public const string InterstitialUnit = "INTERSTITIAL";
    public const string DisplayName = "IronSource";

    private readonly AdPlatform _platform;

    internal IronSourceAgent(AdPlatform platform)
    {
        _platform = platform;
        Interstitial = new StandInLoad(platform, platform.Settings.IronSource, fullScreen: true);
    }

    /// <summary>How many times the network was initialised (the game initialises it more than once).</summary>
    public int InitCount { get; private set; }

    public StandInLoad Interstitial { get; }

    public void Init(string appKey, params string[] adUnits)
    {
        InitCount++;
        _platform.Log.Debug($"{DisplayName} initialised with app key {appKey} for {string.Join(", ", adUnits)}.");
    }

    public void LoadInterstitial() => Interstitial.Begin();

    public bool IsInterstitialReady() => Interstitial.IsReady;

    public void ShowInterstitial()
    {
        if (Interstitial.Consume())
        {
            _platform.Overlay.ShowInterstitial(DisplayName);
        }
    }
}
