using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>The process's advertising platform, for the adapters whose static names come with no host.</summary>
internal static class ProcessAds
{
    // Made on the first read, as asking the host for it would be.
    private static readonly ProcessWide<AdPlatform> s_platform = new(static (GameHost host) => AdPlatform.Of(host));

    public static AdPlatform Platform => s_platform.Value;
}
