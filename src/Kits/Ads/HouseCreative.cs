using FrontlineDelta.Engine.Localization;

namespace FrontlineDelta.Kits.Ads;

/// <summary>One of the game's own promotions for the house ad: an id to tell it from the others, and what it says.</summary>
public sealed record HouseCreative(string Id, Phrase Title, Phrase Message);
