using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Tests.Support;

/// <summary>Stands in for the interstitial queue on the ad object and records the requests that reach it.</summary>
public sealed class AdRecorder : Component
{
    public List<string> Requests { get; } = [];

    public void LoadAd() => Requests.Add("LoadAd");

    public void ShowAd(bool levelEnd) => Requests.Add("ShowAd");
}
