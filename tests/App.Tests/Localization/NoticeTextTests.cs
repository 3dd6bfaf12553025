using FrontlineDelta.App.Replay;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.SceneLoading;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>
/// The texts that come up only while playing (every kind of ad, both banners, the loading screen, the bug report's
/// line), which a walk of the built screens never meets: in every language they come from the tables and fit, at the
/// smallest and the largest window.
/// </summary>
public class NoticeTextTests
{
    private static readonly (int Width, int Height)[] s_sizes = [(800, 600), (3840, 2160)];

    public static TheoryData<string> Languages() => new(Language.All.Select(l => l.Name));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Ads_banners_loading_and_bug_report_texts_are_translated_and_fit(string language)
    {
        var faults = new List<string>();
        foreach (var (width, height) in s_sizes)
        {
            var data = AppProcess.NewDataFolder();
            using var test = new TestHost(options: new HostOptions { DataFolder = data }, throwOnComponentException: false);
            var stage = new Stage(test, language, width, height);
            var where = $"{width}x{height}";

            // Both banners load at once and fill.
            var native = NativeBannerTemplate.Build(test.Scene.Find("Menu Canvas")!);
            native.GameObject.SetActive(true);
            test.Step(3);
            Assert.NotNull(test.Scene.Find(AdView.BannerName));
            Assert.True(native.GameObject.ActiveSelf, "the native banner should have loaded");
            faults.AddRange(Faults(test.Scene, $"{where} banners"));

            foreach (var network in new[] { FacebookInterstitialAd.DisplayName, IronSourceAgent.DisplayName, ChartboostAgent.DisplayName, AppLovinAgent.DisplayName })
            {
                faults.AddRange(stage.Through(o => o.ShowInterstitial(network), $"{where} interstitial from {network}"));
            }

            faults.AddRange(stage.Through(o => o.ShowVideo(AdvertisementService.DisplayName, _ => { }), $"{where} rewarded video"));

            // The house ad's every creative: a new player's, then one with coins enough to buy a gun.
            foreach (var coins in new[] { 0, 99_999 })
            {
                test.Host.Store.SetInt(ProgressKeys.Coins, coins);
                foreach (var creative in test.Host.GetService<IHousePromotions>()!.Usable())
                {
                    faults.AddRange(stage.Through(o => o.ShowHousePromotion(creative), $"{where} house ad {creative.Id} with {coins} coins"));
                }
            }

            BugReport.Save(test.Host, Path.Combine(data, "session.fdrec"));
            test.Step(2);
            Assert.NotNull(test.Scene.Find($"{BugReport.NoticeName} Text"));
            faults.AddRange(Faults(test.Scene, $"{where} bug report"));

            SceneLoader.Of(test.Scene).LoadLevel(SceneNames.Infantry);
            test.Step();
            Assert.NotNull(test.Scene.Find("Loading Caption"));
            faults.AddRange(Faults(test.Scene, $"{where} loading"));
        }

        var distinct = faults.Distinct().ToList();
        Assert.True(distinct.Count == 0, $"{language}, {distinct.Count} faults:\n{string.Join("\n", distinct)}");
    }

    // The ad on screen follows a change of language at once, its countdown too.
    [Fact]
    public void An_ad_on_screen_turns_to_the_chosen_language_at_once()
    {
        using var test = new TestHost(throwOnComponentException: false);
        var stage = new Stage(test, Language.English.Name, 1280, 720);
        stage.Overlay.ShowVideo(AdvertisementService.DisplayName, _ => { });
        test.Step();
        Assert.Equal("REWARDED VIDEO", Label(test, "Ad Title"));
        Assert.StartsWith("SKIP IN ", Label(test, "Ad Skip Label"), StringComparison.Ordinal);

        Localizer.Of(test.Host).Use(Language.German);
        test.Step();

        Assert.Equal("BELOHNUNGSVIDEO", Label(test, "Ad Title"));
        Assert.Equal("ANZEIGE  |  UNITY ADS", Label(test, "Ad Network"));
        Assert.StartsWith("ÜBERSPRINGEN IN ", Label(test, "Ad Skip Label"), StringComparison.Ordinal);
        test.Host.StepSeconds(stage.Platform.Settings.CloseAfterSeconds + 0.1f);
        Assert.Equal("ÜBERSPRINGEN  >>", Label(test, "Ad Skip Label"));
    }

    // The objects whose texts this test is about; the screens under them have their own audit.
    private static readonly string[] s_roots =
    [
        "Ad Overlay/", "Menu Canvas/Banner Holder/", "Menu Canvas/Native Banner/", "Menu Canvas/Cross Promo Banner/",
        $"{BugReport.NoticeName}/", "Loading Screen/",
    ];

    private static List<string> Faults(Engine.Scenes.Scene scene, string where) =>
        TextAudit.Faults(scene, where).Where(f => s_roots.Any(r => f.Contains($": {r}", StringComparison.Ordinal))).ToList();

    private static string Label(TestHost test, string name) => test.Scene.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>The menu in a language and window size, with ads drawn, banners that fill at once and no cap.</summary>
    private sealed class Stage
    {
        private readonly TestHost _test;

        public Stage(TestHost test, string language, int width, int height)
        {
            _test = test;
            AdPlatform? platform = null;
            TextAudit.StartGame(test, SceneNames.MainMenu, language, width, height, before: () => platform = AdPlatform.Install(test.Host, new AdsSettings
            {
                Overlay = true,
                MinSecondsBetween = 0f,
                Seed = 1,
                Banner = new NetworkStandInSettings(0f, 1f),
                NativeBanner = new NetworkStandInSettings(0f, 1f),
            }));
            Platform = platform!;
        }

        public AdPlatform Platform { get; }

        public AdOverlay Overlay => Platform.Overlay;

        /// <summary>Shows an ad, audits it while it counts down and once it can be closed, then closes it.</summary>
        public List<string> Through(Action<AdOverlay> show, string where)
        {
            CloseAny();
            show(Overlay);
            _test.Step();
            Assert.NotNull(_test.Scene.Find("Ad Overlay"));
            var faults = Faults(_test.Scene, $"{where} counting down");
            _test.Host.StepSeconds(Platform.Settings.CloseAfterSeconds + 0.1f);
            faults.AddRange(Faults(_test.Scene, $"{where} ready to close"));
            CloseAny();
            return faults;
        }

        // The menu's own start-up promotion may have come up in between.
        private void CloseAny()
        {
            if (Overlay.Current is null)
            {
                return;
            }

            _test.Host.StepSeconds(Platform.Settings.CloseAfterSeconds + 0.1f);
            // A video may have played to its end meanwhile.
            Assert.True(Overlay.Current is null || Overlay.Close());
            _test.Step();
        }
    }
}
