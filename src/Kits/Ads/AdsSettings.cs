namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// How the desktop stand-ins of the advertising networks behave, from "ads.json" in the data folder
/// (<see cref="AdsSettingsFile"/>). Every value has a default and is clamped into its range.
/// </summary>
public sealed record AdsSettings
{
    public const float MaxCloseAfterSeconds = 30f;

    /// <summary>Whether shown ads are drawn over the game; null: yes in a window, no headless.</summary>
    public bool? Overlay { get; init; }

    /// <summary>Real seconds before a shown interstitial can be closed.</summary>
    public float CloseAfterSeconds { get; init; } = 5f;

    public NetworkStandInSettings IronSource { get; init; } = new(2f, 0.5f);

    public NetworkStandInSettings Facebook { get; init; } = new(1.5f, 0.6f);

    public NetworkStandInSettings Chartboost { get; init; } = new(2.5f, 0.5f);

    public NetworkStandInSettings AppLovin { get; init; } = new(3f, 0.4f);

    public NetworkStandInSettings UnityAds { get; init; } = new(2f, 0.7f);

    /// <summary>Seed of the fill decisions, for runs that must repeat; null: a new one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>No load finishes by itself: tests finish each one on cue.</summary>
    public bool DrivenByHand { get; init; }

    public static AdsSettings Defaults { get; } = new();

    /// <summary>The settings of tests: loads finish only when told, and the overlay is on or off as asked.</summary>
    public static AdsSettings ByHand(bool overlay = false) => new() { DrivenByHand = true, Overlay = overlay };
}
