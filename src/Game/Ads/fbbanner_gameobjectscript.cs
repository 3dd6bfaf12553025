using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Ads;

/// <summary>Holds a standard banner for as long as its object lives: loaded when it starts, disposed when it is destroyed.</summary>
#pragma warning disable CS8981 // the holder keeps the name the scenes know it by
public class fbbanner_gameobjectscript : Component
#pragma warning restore CS8981
{
    private readonly FB_Banner banner = new();

    /// <summary>The banner, for tests.</summary>
    internal FB_Banner Banner => banner;

    protected override void Start() => banner.loadBanner(GameObject);

    protected override void OnDestroy() => banner.tryToDispose();
}
