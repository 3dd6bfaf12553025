using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// Calls the device-side custom-ads bridge. Each call finds the bridge and the current activity afresh and
/// reads no result. The bridge's class name is the setting "ads.customAdsBridgeClass".
/// </summary>
#pragma warning disable CS8981 // the class keeps the name the game's scenes and adapters know it by
public class crosspromo
#pragma warning restore CS8981
{
    public const string BridgeClassSetting = "ads.customAdsBridgeClass";
    public const string DefaultBridgeClass = "com.frontlinedelta.ads.CustomAdsBridge";

    private static readonly ProcessWide<AppSettings> s_settings = new(static (GameHost host) => host.Application.Settings);

    public void LoadAdsInters() => Call("LoadAds");

    public void DisplayAds() => Call("Call", "q");

    public void LogEvent(string name) => Call("LogEvent", name);

    private static void Call(string method, string? text = null)
    {
        var bridge = ProcessAds.Platform.Bridge;
        var className = s_settings.Value.Get(BridgeClassSetting, DefaultBridgeClass);
        var activity = bridge.CurrentActivity;
        if (text is null)
        {
            bridge.CallStatic(className, method, activity);
        }
        else
        {
            bridge.CallStatic(className, method, activity, text);
        }
    }
}
