/*
 * Loads a Facebook banner for a scene object and shows it when it arrives. The loadBanner method
 * wires the callbacks and sends the request; the load callback then shows the view and sets the
 * flag that tryToDispose checks.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Ads;

/// <summary>The standard Facebook banner: shown at the top edge once loaded, disposed with its holder.</summary>
public class FB_Banner
{
    public AdView? adView;
    private bool showingad;

    public void loadBanner(GameObject gameobject)
    {
        if (adView is not null)
        {
            tryToDispose();
        }

        var view = new AdView(AdPlatform.Of(gameobject.Scene.Host), AdsConfig.FacebookAdID_Banner, AdSize.BANNER_HEIGHT_50);
        adView = view;
        view.Register(gameobject);
        var log = gameobject.Scene.Host.Log;
        // Captures the local view rather than the field, so the callback shows the view that
        // loaded even if adView has since been replaced.
        view.AdViewDidLoad = () =>
        {
            view.Show(AdPosition.TOP);
            showingad = true;
        };
        view.AdViewDidFailWithError = error => log.Info("Banner failed to load with error: " + error);
        view.AdViewWillLogImpression = () => log.Info("Banner logged impression.");
        view.AdViewDidClick = () => log.Info("Banner clicked.");
        // Requested last, so the handlers above are in place before a result can arrive.
        view.LoadAd();
    }

    public void tryToDispose()
    {
        if (!showingad || adView is null)
        {
            return;
        }

        try
        {
            adView.Dispose();
        }
        catch (Exception ex) when (ex is InvalidOperationException or ObjectDisposedException)
        {
            // Disposing a banner that is already gone is no failure worth reporting.
        }
    }

    public void HideBanner()
    {
    }
}
