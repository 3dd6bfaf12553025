using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

/// <summary>
/// A fresh "process" with the ad platform driven by hand (no load finishes unless told) and two small
/// scenes whose "Main Camera" carries the queue and an on-screen ad log.
/// </summary>
internal sealed class AdQueueStage : IDisposable
{
    public AdQueueStage(bool overlay = false)
    {
        Test = new TestHost();
        Platform = AdPlatform.Install(Test.Host, AdsSettings.ByHand(overlay));
        Test.Host.Scenes.Register("First", Build);
        Test.Host.Scenes.Register("Second", Build);
        Test.Start("First");
        Test.Step();
    }

    public TestHost Test { get; }

    public AdPlatform Platform { get; }

    public LoadsAds Queue => Test.Scene.FindObjectOfType<LoadsAds>()!;

    public string AdLog => Queue.text!.Value;

    public void Load() => Monotization.LoadAds();

    public void ShowAd() => Monotization.ShowAds(true);

    public void Switch(string scene)
    {
        Test.Host.Scenes.LoadScene(scene);
        Test.Step(2);
    }

    public void Dispose() => Test.Dispose();

    private static void Build(Engine.Scenes.Scene scene)
    {
        var camera = scene.CreateObject(Monotization.AdObjectName);
        var log = scene.CreateObject("Ad Log").AddComponent<Text>();
        camera.Add(new LoadsAds { text = log });
    }
}
