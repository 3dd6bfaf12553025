using FrontlineDelta.Engine.Localization;

namespace FrontlineDelta.Kits.Ads;

/// <summary>One advertisement on the overlay: the network that served it and what it says; a video also reports how it ended.</summary>
public sealed record AdShowing(string Network, Phrase Title, Phrase Message)
{
    /// <summary>Set for a video: told finished when it plays to its end, skipped when closed before.</summary>
    public Action<ShowResult>? VideoResult { get; init; }

    public bool IsVideo => VideoResult is not null;

    /// <summary>Which house creative it is, for the game's own promotions; null for the networks' ads.</summary>
    public string? CreativeId { get; init; }
}
