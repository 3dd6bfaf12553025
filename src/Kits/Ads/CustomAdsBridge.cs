using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The device-side custom-ads bridge as the desktop answers it: "LoadAds" and "LogEvent" write a log line;
/// "Call" shows the game's own house promotion through the overlay, picked from what the game says the player
/// can use (<see cref="IHousePromotions"/>), and nothing while full-screen ads are paced. Calls are by method name
/// with the activity first, as the game makes them on a device; a name the bridge does not have is an error line.
/// </summary>
public sealed class CustomAdsBridge
{
    public const string DisplayName = "Frontline Delta";

    // Without the game's promotions (the kit alone, in tests) the house ad speaks for the game as a whole.
    private static readonly HouseCreative[] s_generic = [new("game", T("ads.house.game.title"), T("ads.house.game.message"))];

    private readonly AdPlatform _platform;
    private readonly HouseRotation _rotation = new();

    internal CustomAdsBridge(AdPlatform platform)
    {
        _platform = platform;
    }

    /// <summary>The activity every call passes first; the desktop has one window.</summary>
    public object CurrentActivity { get; } = new DesktopActivity();

    public int CallCount { get; private set; }

    public void CallStatic(string className, string method, params object?[] args)
    {
        if (args.Length == 0 || args[0] != CurrentActivity)
        {
            _platform.Log.Error($"Custom ads bridge {className}.{method} called without the current activity.");
            return;
        }

        _platform.Log.Debug($"Custom ads bridge call {method}({string.Join(", ", args)})");
        switch (method)
        {
            case "LoadAds":
                _platform.Log.Info($"Custom ads bridge {className}: LoadAds");
                break;
            case "LogEvent":
                _platform.Log.Info($"Custom ads bridge {className}: LogEvent {(args.Length > 1 ? args[1] : string.Empty)}");
                break;
            case "Call":
                CallCount++;
                Display(className);
                break;
            default:
                _platform.Log.Error($"Custom ads bridge {className} has no method {method}.");
                break;
        }
    }

    private void Display(string className)
    {
        if (_platform.Pacing.Refusal() is { } why)
        {
            _platform.Log.Info($"Custom ads bridge {className}: Call shows nothing, full-screen ads are {why}.");
            return;
        }

        var usable = _platform.Host.GetService<IHousePromotions>()?.Usable() ?? s_generic;
        if (_rotation.Next(usable) is not { } creative)
        {
            _platform.Log.Info($"Custom ads bridge {className}: Call shows nothing, there is nothing new to promote.");
            return;
        }

        _rotation.Shown(creative);
        _platform.Overlay.ShowHousePromotion(creative);
    }

    private sealed class DesktopActivity
    {
        public override string ToString() => "desktop window";
    }
}
