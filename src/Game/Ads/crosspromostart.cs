using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The full-screen cross-promotion of a scene: the bridge loads when the scene starts and shows 3 s of
/// game time later, never if the scene ends first (the delayed call dies with the component).
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the scenes know it by
public class crosspromostart : Component
#pragma warning restore CS8981
{
    public const float DelaySeconds = 3f;

    private readonly crosspromo cross = new();

    protected override void Start()
    {
        cross.LoadAdsInters();
        Invoke(nameof(showAd), DelaySeconds);
    }

    private void showAd() => cross.DisplayAds();
}
