using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The advertising side of the desktop platform, one per host: the networks' stand-ins, the engine's
/// advertising service, the custom-ads bridge and the overlay that draws what they show. Loads finish
/// on real time, checked before the frame's updates; callbacks and events run there, on the main thread.
/// </summary>
public sealed class AdPlatform
{
    private static readonly Predicate<StandInLoad> s_isIdle = static l => !l.IsLoading;
    private readonly List<StandInLoad> _loading = [];
    /// <summary>Application settings a recorded session fixes where ads.json leaves them open: the fills' seed and the overlay ("true" or "false").</summary>
    public const string SeedSetting = "Ads.Seed";

    public const string OverlaySetting = "Ads.Overlay";

    private readonly Random _random;

    internal AdPlatform(GameHost host, AdsSettings settings, TimeProvider? clock = null)
    {
        Host = host;
        Settings = settings;
        Clock = clock ?? new HostRealTimeClock(host.Time);
        Pacing = new FullScreenPacing(Clock, settings.MinSecondsBetween);
        // A recorded session fixes the seed and the overlay that ads.json leaves open, so its replay fills the same.
        var fixedSeed = int.TryParse(host.Application.Settings.Get(SeedSetting), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var given) ? given : (int?)null;
        _random = (settings.Seed ?? fixedSeed) is { } seed ? new Random(seed) : new Random();
        var fixedOverlay = host.Application.Settings.Get(OverlaySetting) switch { "true" => true, "false" => false, _ => (bool?)null };
        Overlay = new AdOverlay(this, settings.Overlay ?? fixedOverlay ?? host.Backend is not HeadlessBackend);
        IronSource = new IronSourceAgent(this);
        Facebook = new FacebookAudience();
        Chartboost = new ChartboostAgent(this);
        AppLovin = new AppLovinAgent(this);
        UnityAds = new AdvertisementService(this);
        Bridge = new CustomAdsBridge(this);
        host.Scenes.SceneLoaded += Overlay.EnsureView;
        host.Service<AdFrame>().Platform = this;
    }

    public AdsSettings Settings { get; }

    /// <summary>The real-time clock the stand-ins pace full-screen ads by; the host's own unless one was given.</summary>
    public TimeProvider Clock { get; }

    /// <summary>When a full-screen ad may show: the frequency cap and the game's holds.</summary>
    public FullScreenPacing Pacing { get; }

    public AdOverlay Overlay { get; }

    public IronSourceAgent IronSource { get; }

    public FacebookAudience Facebook { get; }

    public ChartboostAgent Chartboost { get; }

    public AppLovinAgent AppLovin { get; }

    public AdvertisementService UnityAds { get; }

    public CustomAdsBridge Bridge { get; }

    /// <summary>Native banner ads the game made, newest last, for tests to finish by hand.</summary>
    public List<NativeBannerAd> NativeBanners { get; } = [];

    internal GameHost Host { get; }

    internal Log Log => Host.Log;

    /// <summary>Seconds on <see cref="Clock"/>, which the networks' latencies run on.</summary>
    internal double Now => Clock.GetTimestamp() / (double)Clock.TimestampFrequency;

    /// <summary>The host's platform, made on first use from "ads.json" in the data folder (made, it puts its overlay in every scene).</summary>
    public static AdPlatform Of(GameHost host) =>
        host.Service<AdPlatform>();

    /// <summary>Sets the host's platform up with <paramref name="settings"/> (and <paramref name="clock"/>, if given), before anything uses it (tests).</summary>
    public static AdPlatform Install(GameHost host, AdsSettings settings, TimeProvider? clock = null)
    {
        if (host.Service<AdFrame>().Platform is not null)
        {
            throw new InvalidOperationException("The advertising platform is already in use on this host.");
        }

        var platform = new AdPlatform(host, settings, clock);
        host.AddService(platform);
        return platform;
    }

    internal void Track(StandInLoad load)
    {
        if (!_loading.Contains(load))
        {
            _loading.Add(load);
        }
    }

    internal bool Roll(float fillRate) => fillRate >= 1f || (fillRate > 0f && _random.NextDouble() < fillRate);

    internal static AdPlatform FromSettingsFile(GameHost host) => new(host, AdsSettingsFile.Load(host.Application.DataFolder, host.Log));

    internal void Tick(GameHost host)
    {
        var now = Now;
        for (int i = 0, count = _loading.Count; i < count; i++)
        {
            _loading[i].Tick(now);
        }

        _loading.RemoveAll(s_isIdle);
        Overlay.Tick(host);
    }
}
