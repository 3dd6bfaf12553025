using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The advertising platform's place in the frame: there from the start, so the frame's order never
/// depends on when a scene first asked for an ad; it ticks the platform once one has been made.
/// </summary>
internal sealed class AdFrame : IHostSystem
{
    public AdPlatform? Platform { get; set; }

    void IHostSystem.PreUpdate(GameHost host) => Platform?.Tick(host);
}
