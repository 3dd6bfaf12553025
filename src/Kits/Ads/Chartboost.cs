namespace FrontlineDelta.Kits.Ads;

/// <summary>A Chartboost placement location; the game only uses the default one.</summary>
public readonly record struct CBLocation(string Name)
{
    public static CBLocation Default => new("Default");

    public override string ToString() => Name;
}

/// <summary>Why Chartboost failed to cache an interstitial; the game prints the name.</summary>
public enum CBImpressionError
{
    Internal,
    InternetUnavailable,
    NetworkFailure,
    NoAdFound,
    SessionNotStarted,
}
