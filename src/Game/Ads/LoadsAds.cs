using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The interstitial queue on the ad object ("Main Camera"): answers the relay's "LoadAd" (preload on
/// every network) and "ShowAd" (show the first network, in the configured order, that has one ready).
/// The order is built once per process and never rotates. Each line of the on-screen ad log also goes to
/// the game's log.
/// </summary>
public class LoadsAds : Component
{
    private const string LogSeparator = "\n##################";
    private static readonly ProcessWide<Queue<NetworkType>?> s_networks = new((Queue<NetworkType>?)null);

    /// <summary>The on-screen ad log, if the scene has one.</summary>
    public Text? text;

    /// <summary>The configured order, front first, made from <see cref="AdsConfig.NetWorks"/> the first time it is needed.</summary>
    public static Queue<NetworkType> _NetWorks => s_networks.Value ??= new Queue<NetworkType>(AdsConfig.NetWorks());

    private ChartboostAgent Chartboost => AdPlatform.Of(Host).Chartboost;

    public void LoadAd()
    {
        N_IronSorce.Instance().LoadAds();
        N_FacebookAds.Instance(GameObject).LoadAds();
        N_CustomAds.Instance().LoadAds();
        N_ChartBoost.Instance().LoadAds();
        N_AppLovin.Instance().LoadAds();
        N_UnityAds.Instance();
    }

    /// <summary>Shows the first ready network's interstitial; <paramref name="LevelEnd"/> makes no difference.</summary>
    public void ShowAd(bool LevelEnd)
    {
        foreach (var type in _NetWorks)
        {
            if (!NetworkFactory.Network(type, GameObject).IsAviableIntersitial())
            {
                continue;
            }

            NetworkFactory.Network(type, GameObject).ShowAds();
            Show("simple" + type);
            return;
        }
    }

    public void LoadChartBoost() => N_ChartBoost.Instance().LoadAds();

    public void ShowChartBoost() => N_ChartBoost.Instance().ShowAds();

    public void LoadStartApp() => N_CustomAds.Instance().LoadAds();

    public void ShowStartApp() => N_CustomAds.Instance().ShowAds();

    public void LoadUnityAd()
    {
    }

    public void ShowUnityAd() => N_UnityAds.Instance().ShowAds();

    public void LoadAirpush()
    {
    }

    public void ShowAirpush()
    {
    }

    /// <summary>Writes the order, one name per line, then four availability lines.</summary>
    public void printQueuePeek()
    {
        var order = string.Empty;
        foreach (var type in _NetWorks)
        {
            order += "\n" + type;
        }

        Show(order);
        Show("N_CustomAds avaiable : " + N_CustomAds.Instance().hasAd);
        Show("N_ChartBoost avaiable : " + N_ChartBoost.Instance().hasAd);
        Show("N_UnityAds avaiable : " + N_UnityAds.Instance().IsAviableIntersitial());
        Show("Unity ads : " + AdPlatform.Of(Host).UnityAds.IsReady());
    }

    protected override void Start()
    {
        _ = _NetWorks;
        N_IronSorce.Instance().ini();
        N_FacebookAds.Instance(GameObject);
        N_CustomAds.Instance();
        N_ChartBoost.Instance();
        N_AppLovin.Instance().ini();
        N_UnityAds.Instance();
    }

    protected override void OnEnable()
    {
        Chartboost.DidCacheInterstitial += didCacheInterstitial;
        Chartboost.DidFailToLoadInterstitial += didFailToLoadInterstitial;
    }

    // Unsubscribed, or every scene would add one more pair of handlers for the life of the process.
    protected override void OnDisable()
    {
        Chartboost.DidCacheInterstitial -= didCacheInterstitial;
        Chartboost.DidFailToLoadInterstitial -= didFailToLoadInterstitial;
    }

    private void Show(string msg)
    {
        Log.Info(msg);
        if (text is { IsDestroyed: false })
        {
            text.Value = text.Value + "\n" + msg + LogSeparator;
        }
    }

    private void didCacheInterstitial(CBLocation location)
    {
        N_ChartBoost.Instance().hasAd = true;
        Log.Info("didCacheInterstitial");
    }

    private void didFailToLoadInterstitial(CBLocation location, CBImpressionError error)
    {
        Show("didFailToLoadInterstitial" + error);
    }
}
