/*
 * Checks the interstitial queue: which network serves a show request, what gets logged, and how
 * the network adapters behave across preloads and scene changes. A test preloads through
 * AdQueueStage, completes or fails individual loads by hand, asks for shows, and compares the
 * on-screen log and the overlay's list of shown ads. The adapters are shared by the scenes of one
 * stage, so several tests look at what a scene switch keeps and what it renews. The last tests
 * cover the adapter factory and the configured order.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class InterstitialQueueTests
{
    /// <summary>
    /// Ends each entry of the on-screen log. Entries are appended to one string, and the tests
    /// compare the whole of it, so an unexpected extra entry fails them too.
    /// </summary>
    private const string Separator = "\n##################";

    // Before any network has loaded, the custom-ads bridge is the only one ready: it must serve exactly one show per preload.
    [Fact]
    public void Fresh_process_serves_the_custom_ads_bridge_once_per_preload()
    {
        using var stage = new AdQueueStage();

        // No load is completed here, yet this preload alone makes the bridge ready. The first show
        // uses that up, and the second finds nothing and adds no log entry.
        stage.Load();
        stage.ShowAd();
        stage.ShowAd();

        Assert.Equal(1, stage.Platform.Bridge.CallCount);
        Assert.Contains("Custom ads bridge call Call(desktop window, q)", stage.Test.LogSink.Messages(LogLevel.Debug));
        Assert.Equal("\nsimpleCustomeAds" + Separator, stage.AdLog);
        Assert.Equal([CustomAdsBridge.DisplayName], stage.Platform.Overlay.Shown.Select(a => a.Network));
    }

    // The order is fixed: Facebook before ChartBoost before the bridge, request after request.
    [Fact]
    public void Ready_networks_are_shown_in_the_configured_order()
    {
        using var stage = new AdQueueStage();
        stage.Load();
        // Only Facebook and ChartBoost are completed. The three networks configured between them
        // stay empty and must be passed over without a log entry.
        stage.Platform.Facebook.Latest!.Load.Complete(filled: true);
        stage.Platform.Chartboost.Interstitial.Complete(filled: true);

        stage.ShowAd();
        stage.ShowAd();
        stage.ShowAd();
        // The fourth request comes after the three ready networks have each served once, so it
        // must leave no trace.
        stage.ShowAd();

        Assert.Equal("\nsimpleFacebook" + Separator + "\nsimpleChartBoost" + Separator + "\nsimpleCustomeAds" + Separator, stage.AdLog);
        Assert.Equal([FacebookInterstitialAd.DisplayName, ChartboostAgent.DisplayName, CustomAdsBridge.DisplayName], stage.Platform.Overlay.Shown.Select(a => a.Network));
    }

    /// <summary>
    /// An enum and not a bool, because the message can also be sent with no argument.
    /// </summary>
    public enum ShowForm
    {
        True,
        False,
        NoArgument,
    }

    // The level-end flag must change nothing, and a bare "ShowAd" must not be refused for lacking it.
    [Theory]
    [InlineData(ShowForm.True)]
    [InlineData(ShowForm.False)]
    [InlineData(ShowForm.NoArgument)]
    public void Every_form_of_the_show_message_shows_the_same(ShowForm form)
    {
        using var stage = new AdQueueStage();
        stage.Load();
        stage.Platform.Facebook.Latest!.Load.Complete(filled: true);
        // The messages go straight to the camera, since a request through Monotization would not
        // cover the form without an argument.
        var camera = stage.Queue.GameObject;

        switch (form)
        {
            case ShowForm.True:
                camera.SendMessage("ShowAd", true);
                break;
            case ShowForm.False:
                camera.SendMessage("ShowAd", false);
                break;
            default:
                camera.SendMessage("ShowAd");
                break;
        }

        Assert.Equal("\nsimpleFacebook" + Separator, stage.AdLog);
        // A message that found no matching method would be recorded here as an error.
        Assert.Empty(stage.Test.Errors);
    }

    /// <summary>
    /// The log entry joins the callback's name and the error's name without a space. The show that
    /// follows must pass over the failed network and fall through to the bridge.
    /// </summary>
    [Fact]
    public void Chartboost_failure_is_logged_with_its_error_and_leaves_the_network_empty()
    {
        using var stage = new AdQueueStage();
        stage.Load();

        stage.Platform.Chartboost.Fail(CBImpressionError.NetworkFailure);
        stage.ShowAd();

        Assert.False(N_ChartBoost.Instance().hasAd);
        Assert.Equal("\ndidFailToLoadInterstitialNetworkFailure" + Separator + "\nsimpleCustomeAds" + Separator, stage.AdLog);
    }

    // A holding adapter ignores preloads: a second interstitial object would replace the loaded one.
    [Fact]
    public void Preload_while_Facebook_holds_creates_no_new_interstitial_but_one_while_empty_does()
    {
        using var stage = new AdQueueStage();
        // Neither of these two preloads finishes, so each creates an interstitial and the count
        // reaches 2. Once the latest is filled, the third preload must leave it at 2.
        stage.Load();
        stage.Load();
        Assert.Equal(2, stage.Platform.Facebook.CreatedCount);

        stage.Platform.Facebook.Latest!.Load.Complete(filled: true);
        stage.Load();

        Assert.Equal(2, stage.Platform.Facebook.CreatedCount);
        Assert.True(N_FacebookAds.Existing!.hasAd);
    }

    // The adapters outlive scenes: a new ad object takes Facebook over, the flags carry on, and the
    // Chartboost handlers do not pile up scene after scene.
    [Fact]
    public void New_scene_rebinds_Facebook_keeps_the_flags_and_holds_one_pair_of_handlers()
    {
        using var stage = new AdQueueStage();
        stage.Load();
        stage.Platform.Facebook.Latest!.Load.Complete(filled: true);
        stage.Platform.Chartboost.Interstitial.Complete(filled: true);

        // Three switches after the first start make four queue starts in all. Handlers added at
        // each start without removal would leave a count of 4, not 1.
        stage.Switch("Second");
        stage.Switch("First");
        stage.Switch("Second");

        var facebook = N_FacebookAds.Existing!;
        // The adapter is the same one as before, but it must now point at the ad object of the
        // current scene, because the earlier one went with its scene.
        Assert.Same(stage.Queue.GameObject, facebook._gameobject);
        Assert.True(facebook.hasAd);
        Assert.True(N_ChartBoost.Instance().hasAd);
        Assert.True(N_CustomAds.Instance().hasAd);
        Assert.Equal(1, stage.Platform.Chartboost.CachedHandlerCount);
    }

    // IronSource and AppLovin are initialised by their first Instance() and by every queue start.
    [Fact]
    public void Ini_runs_twice_at_the_first_start_and_once_at_each_later_one()
    {
        using var stage = new AdQueueStage();
        // The 2 is one call from the first Instance() and one from the queue's start. The adapters
        // already exist at the next scene, so only the queue's call is added, which makes 3.
        Assert.Equal((2, 2), (stage.Platform.IronSource.InitCount, stage.Platform.AppLovin.InitCount));

        stage.Switch("Second");

        Assert.Equal((3, 3), (stage.Platform.IronSource.InitCount, stage.Platform.AppLovin.InitCount));
    }

    /// <summary>
    /// The order is a single entry: its first newline opens the entry and the second comes before
    /// the first name. Only the custom adapter is available, as no other load was completed. The
    /// spellings are those the code writes and must match exactly.
    /// </summary>
    [Fact]
    public void Queue_peek_writes_the_order_then_four_availability_lines()
    {
        using var stage = new AdQueueStage();
        stage.Load();

        stage.Queue.printQueuePeek();

        Assert.Equal(
            "\n\nFacebook\nUnityAd\nIronsorce\nAppLovin\nChartBoost\nCustomeAds" + Separator
            + "\nN_CustomAds avaiable : True" + Separator
            + "\nN_ChartBoost avaiable : False" + Separator
            + "\nN_UnityAds avaiable : False" + Separator
            + "\nUnity ads : False" + Separator,
            stage.AdLog);
    }

    // The factory maps every value, known or not, to an adapter; Orgy and strangers get the custom one.
    [Theory]
    [InlineData(NetworkType.CustomeAds, typeof(N_CustomAds))]
    [InlineData(NetworkType.ChartBoost, typeof(N_ChartBoost))]
    [InlineData(NetworkType.UnityAd, typeof(N_UnityAds))]
    [InlineData(NetworkType.Facebook, typeof(N_FacebookAds))]
    [InlineData(NetworkType.AppLovin, typeof(N_AppLovin))]
    [InlineData(NetworkType.Orgy, typeof(N_CustomAds))]
    [InlineData(NetworkType.Ironsorce, typeof(N_IronSorce))]
    [InlineData((NetworkType)42, typeof(N_CustomAds))]
    public void Factory_gives_each_type_its_adapter(NetworkType type, Type adapter)
    {
        // The stage is needed although only the factory is tested: adapters rely on an installed
        // platform, and the factory takes an ad object. The value 42 names no enum member and
        // stands for unknown types.
        using var stage = new AdQueueStage();

        Assert.IsType(adapter, NetworkFactory.Network(type, stage.Queue.GameObject));
    }

    /// <summary>
    /// Clearing the first list must not affect the next call, so callers may use up the list they
    /// get. For the two identifiers only the form is checked: 16 digits, an underscore and 16
    /// digits, and eight lowercase hex digits.
    /// </summary>
    [Fact]
    public void Configured_order_is_a_new_list_of_six_without_orgy()
    {
        var first = AdsConfig.NetWorks();
        first.Clear();

        Assert.Equal([NetworkType.Facebook, NetworkType.UnityAd, NetworkType.Ironsorce, NetworkType.AppLovin, NetworkType.ChartBoost, NetworkType.CustomeAds], AdsConfig.NetWorks());
        Assert.Matches("^[0-9]{16}_[0-9]{16}$", AdsConfig.FacebookAdID);
        Assert.Matches("^[0-9a-f]{8}$", AdsConfig.IronSource);
    }
}
