namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// How the desktop stand-ins of the advertising networks behave, from "ads.json" in the data folder
/// (<see cref="AdsSettingsFile"/>). Every value has a default and is clamped into its range.
/// </summary>
public sealed record AdsSettings
{
    public const float MaxCloseAfterSeconds = 30f;
    public const float MaxVideoSeconds = 60f;
    public const float MaxMinSecondsBetween = 3600f;

    /// <summary>Whether shown ads are drawn over the game; null: yes in a window, no headless.</summary>
    public bool? Overlay { get; init; }

    /// <summary>Real seconds before a shown interstitial can be closed.</summary>
    public float CloseAfterSeconds { get; init; } = 5f;

    /// <summary>Real seconds after a full-screen ad closes before another may show (rewarded videos aside); 0: no cap.</summary>
    public float MinSecondsBetween { get; init; } = 90f;

    public NetworkStandInSettings IronSource { get; init; } = new(2f, 0.5f);

    public NetworkStandInSettings Facebook { get; init; } = new(1.5f, 0.6f);

    public NetworkStandInSettings Chartboost { get; init; } = new(2.5f, 0.5f);

    public NetworkStandInSettings AppLovin { get; init; } = new(3f, 0.4f);

    public NetworkStandInSettings UnityAds { get; init; } = new(2f, 0.7f);

    /// <summary>The rewarded-video placement of the engine's advertising service.</summary>
    public NetworkStandInSettings RewardedVideo { get; init; } = new(1.5f, 0.9f);

    /// <summary>Share of shown videos that fail to play.</summary>
    public float VideoFailRate { get; init; }

    /// <summary>Real seconds a video plays before it counts as watched to the end.</summary>
    public float VideoSeconds { get; init; } = 8f;

    /// <summary>The Facebook standard banner and native banner.</summary>
    public NetworkStandInSettings Banner { get; init; } = new(1f, 0.8f);

    public NetworkStandInSettings NativeBanner { get; init; } = new(1.5f, 0.8f);

    /// <summary>Seed of the fill decisions, for runs that must repeat; null: a new one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>No load finishes by itself: tests finish each one on cue.</summary>
    public bool DrivenByHand { get; init; }

    public static AdsSettings Defaults { get; } = new();

    /// <summary>The settings of tests: loads finish only when told, the overlay is on or off as asked, and no cap unless asked.</summary>
    public static AdsSettings ByHand(bool overlay = false, float minSecondsBetween = 0f) =>
        new() { DrivenByHand = true, Overlay = overlay, MinSecondsBetween = minSecondsBetween };
}
