using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// Holds a native banner for as long as its object lives. A native banner needs controls to be laid out
/// in, so the holder builds its view from the native-banner template inside its own object (see
/// <see cref="NativeBannerTemplate"/>) rather than a bare banner with nothing to show it; the view stays
/// hidden until its ad has loaded.
/// </summary>
public class Fb_BigBanner_gameObjectScript : Component
{
    private FB_Banner_Sq? banner;

    /// <summary>The view built inside the holder, for tests.</summary>
    internal FB_Banner_Sq? Banner => banner;

    protected override void Awake() => banner = NativeBannerTemplate.Build(GameObject);

    protected override void Start() => banner?.loadBanner(GameObject);

    protected override void OnDestroy() => banner?.tryToDispose();
}
