using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The one way screens ask for advertisements: each request finds the active object named
/// "Main Camera" (the ad object) afresh and sends it one named message; whatever sits on that
/// object decides which network answers. Nothing is cached and nothing is reported back.
/// </summary>
public class Monotization : Component
{
    public const string AdObjectName = "Main Camera";

    private static readonly ProcessWide<Log> s_log = new(static (GameHost host) => host.Log);

    public static void LoadAds() => Send("LoadAd");

    public static void ShowAds(bool lvlEnd) => Send("ShowAd", lvlEnd);

    public static void LoadAds_Banner() => Send("LoadBanner");

    public static void ShowAds_Banner(bool lvlEnd) => Send("ShowBanner");

    public static void Hide_Banner(bool lvlEnd) => Send("HideBanner");

    public static void LoadAds_BigBanner() => Send("LoadBigBanner");

    public static void ShowAds_BigBanner(bool lvlEnd) => Send("ShowBigBanner");

    public static void Hide_BigBanner(bool lvlEnd) => Send("HideBigBanner");

    public void _LoadAds() => Send("LoadAd");

    public void _ShowAds() => Send("ShowAd");

    public void LoadAdButtons(string any)
    {
        var message = any switch
        {
            "loadFb" => "LoadFaceBook",
            "loadAir" => "LoadAirpush",
            "loadChart" => "LoadChartBoost",
            "loadStart" => "LoadStartApp",
            _ => null,
        };
        if (message is not null)
        {
            Send(message);
        }
    }

    public void ShowAdButton(string any)
    {
        var message = any switch
        {
            "showFb" => "ShowFaceBook",
            "showAir" => "ShowAirpush",
            "showChart" => "ShowChartBoost",
            "showStart" => "ShowStartApp",
            _ => null,
        };
        if (message is not null)
        {
            Send(message);
        }
    }

    private static void Send(string message, object? argument = null)
    {
        var log = s_log.Value;
        log.Debug(argument is null ? $"Ad request {message}" : $"Ad request {message} {argument}");
        var adObject = GameObject.Find(AdObjectName);
        if (adObject is null)
        {
            // A scene without an ad object simply shows no advertisement.
            log.Warning($"Ad request {message} dropped: this scene has no active object named {AdObjectName}.");
            return;
        }

        adObject.SendMessage(message, argument);
    }
}
