namespace FrontlineDelta.Kits.Ads;

/// <summary>One advertisement on the overlay: the network that served it and what it says.</summary>
public sealed record AdShowing(string Network, string Title, string Message);
