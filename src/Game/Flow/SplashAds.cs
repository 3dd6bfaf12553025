using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Splash;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The splash screen's ad requests: a preload when it starts, one interstitial the first time it reports progress.
/// On a first start full-screen ads are held back until the language is chosen, so the request is answered with
/// nothing ready and the splash is seen.
/// </summary>
public class SplashAds : Component
{
    public SplashScreen? Splash;

    private bool _shown;

    protected override void Awake()
    {
        if (!Host.Store.HasKey(ProgressKeys.Language))
        {
            AdPlatform.Of(Host).Pacing.Hold(LanguageChoice.AdHold);
        }

        if (Splash is not null)
        {
            Splash.Started += Monotization.LoadAds;
            Splash.ProgressReported += OnProgress;
        }
    }

    protected override void OnDestroy()
    {
        if (Splash is not null)
        {
            Splash.Started -= Monotization.LoadAds;
            Splash.ProgressReported -= OnProgress;
        }
    }

    private void OnProgress(float progress)
    {
        if (!_shown)
        {
            _shown = true;
            Monotization.ShowAds(true);
        }
    }
}
