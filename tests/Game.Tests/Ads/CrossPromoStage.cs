using System.Diagnostics;
using System.Numerics;
using System.Threading;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Ui;
using Microsoft.Extensions.Time.Testing;

namespace FrontlineDelta.Game.Tests.Ads;

/// <summary>A scene with one big and one small cross-promotion banner whose endpoints are paths of a local server.</summary>
internal sealed class CrossPromoStage : IDisposable
{
    public CrossPromoStage(LocalHttpServer server, string bigPath = "/big", string smallPath = "/small")
    {
        Platform = new HeadlessPlatform();
        var settings = new AppSettings
        {
            Values = new Dictionary<string, string>
            {
                [CrossPromotion.BigBannerEndpointSetting] = server.Url(bigPath),
                [CrossPromotion.BannerEndpointSetting] = server.Url(smallPath),
                ["StorePagePrefix"] = "https://store.example/details?id=",
            },
        };
        Test = new TestHost(Build, new HostOptions { Settings = settings, Platform = Platform, Clock = Clock });
        AdPlatform.Install(Test.Host, AdsSettings.ByHand());
    }

    public TestHost Test { get; }

    public HeadlessPlatform Platform { get; }

    /// <summary>The clock the banners' requests are bounded on; it moves only when a test moves it.</summary>
    public FakeTimeProvider Clock { get; } = new();

    public crosspromobannerbig Big { get; private set; } = null!;

    public crosspromobanner Small { get; private set; } = null!;

    public GameObject BigButton => Big.button!.GameObject;

    public void Start()
    {
        Test.Start();
        Test.Step();
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds, for at most <paramref name="wallSeconds"/> of wall-clock time
    /// (the local server answers in it); a bound only, never what a test checks.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float wallSeconds = 30f)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < wallSeconds)
        {
            Test.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    public void Dispose() => Test.Dispose();

    private void Build(Engine.Scenes.Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var big = UiFactory.Element(canvas, "Big Banner", UiFactory.Center, new Vector2(0f, 100f), new Vector2(250f, 64f));
        Big = big.AddComponent<crosspromobannerbig>();
        // The component has to exist before its button, because the click handler is bound to that
        // instance. The button is then handed back to the component, which shows and hides it.
        Big.button = UiFactory.Button(big, "Big Open", "MORE GAMES", Vector2.Zero, new Vector2(250f, 64f), Big.BannerClick);
        UiFactory.Button(big, "Big Close", "X", new Vector2(110f, 20f), new Vector2(24f, 24f), Big.close);

        var small = UiFactory.Element(canvas, "Small Banner", UiFactory.Center, new Vector2(0f, -100f), new Vector2(250f, 64f));
        Small = small.AddComponent<crosspromobanner>();
        UiFactory.Button(small, "Small Open", "MORE GAMES", Vector2.Zero, new Vector2(250f, 64f), Small.BannerClick);
    }
}
