using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Scenes;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// Draws a shown advertisement above every scene and keeps it there across scene loads: the state lives
/// here, for the life of the host, and each scene gets its own view of it ("Ad Overlay") on its first frame.
/// While an ad shows it holds all input and the game's time stands; it can be closed ("Ad Close") once a countdown of real time is
/// over, since time is often stopped when an ad shows. As on a device, the ad comes up over the screen that asked for
/// it: that frame (a pause dialog, say) is drawn first, and the ad fades in over it from the next one. With the overlay
/// switched off (headless runs, by default) a shown ad is only logged and closes at once.
/// </summary>
public sealed class AdOverlay
{
    private readonly AdPlatform _platform;
    private readonly List<AdShowing> _shown = [];
    private AdOverlayView? _view;

    internal AdOverlay(AdPlatform platform, bool enabled)
    {
        _platform = platform;
        Enabled = enabled;
    }

    public bool Enabled { get; }

    /// <summary>The ad on screen, or null.</summary>
    public AdShowing? Current { get; private set; }

    /// <summary>Real seconds the ad on screen has been up, counted from the frame after the one that asked for it.</summary>
    public float SecondsUp { get; private set; }

    /// <summary>Real seconds left before the ad can be closed.</summary>
    public float SecondsToClose { get; private set; }

    public bool CanClose => Current is not null && SecondsToClose <= 0f;

    /// <summary>Every ad shown, overlay or not, in order; the tests' and the log's record.</summary>
    public IReadOnlyList<AdShowing> Shown => _shown;

    /// <summary>Raised when an ad goes away: closed by the player, or at once when the overlay is off.</summary>
    public event Action<AdShowing>? Closed;

    public void ShowInterstitial(string network) =>
        Show(new AdShowing(network, T("ads.interstitial.title"), T("ads.interstitial.message", network)));

    /// <summary>The game's own promotion, which the custom-ads bridge shows on the desktop.</summary>
    public void ShowHousePromotion(HouseCreative creative) =>
        Show(new AdShowing(CustomAdsBridge.DisplayName, creative.Title, creative.Message) { CreativeId = creative.Id });

    /// <summary>Real seconds the video on screen has played.</summary>
    public float VideoSecondsPlayed { get; private set; }

    /// <summary>A rewarded video; with the overlay off it counts as watched at once.</summary>
    public void ShowVideo(string network, Action<ShowResult> result)
    {
        if (Enabled && Current is not null)
        {
            _platform.Log.Info($"Video from {network} failed: {Current.Network} is still on screen.");
            result(ShowResult.Failed);
            return;
        }

        VideoSecondsPlayed = 0f;
        Show(new AdShowing(network, T("ads.video.title"), T("ads.video.message")) { VideoResult = result });
    }

    /// <summary>Closes the ad (skips a video) if its countdown is over; false (and nothing happens) before that.</summary>
    public bool Close() => CanClose && End(ShowResult.Skipped);

    private bool End(ShowResult videoResult)
    {
        var closed = Current!;
        Current = null;
        _view?.Remove();
        _view = null;
        _platform.Host.Input.Captured = false;
        _platform.Host.Time.Held = false;
        closed.VideoResult?.Invoke(videoResult);
        Gone(closed);
        return true;
    }

    internal void Show(AdShowing ad)
    {
        _shown.Add(ad);
        if (_shown.Count > 64)
        {
            _shown.RemoveAt(0);
        }

        _platform.Log.Info($"Ad shown: {ad.Network}{(Enabled ? string.Empty : " (no overlay)")}");
        if (!Enabled)
        {
            ad.VideoResult?.Invoke(ShowResult.Finished);
            Gone(ad);
            return;
        }

        if (Current is not null)
        {
            // A device shows one full-screen ad at a time; a second request while one is up is dropped.
            _platform.Log.Info($"Ad from {ad.Network} dropped: {Current.Network} is still on screen.");
            return;
        }

        Current = ad;
        SecondsUp = 0f;
        SecondsToClose = _platform.Settings.CloseAfterSeconds;
        _platform.Host.Input.Captured = true;
        _platform.Host.Time.Held = true;
        if (!ad.IsVideo)
        {
            _platform.Pacing.Shown();
        }
    }

    /// <summary>The ad is off the screen: a full-screen one starts the cap's window.</summary>
    private void Gone(AdShowing ad)
    {
        if (!ad.IsVideo)
        {
            _platform.Pacing.Closed();
        }

        Closed?.Invoke(ad);
    }

    internal void Tick(GameHost host)
    {
        if (Current is null)
        {
            return;
        }

        SecondsToClose = Math.Max(0f, SecondsToClose - host.Time.UnscaledDeltaTime);
        if (_view is not null)
        {
            SecondsUp += host.Time.UnscaledDeltaTime;
        }

        if (Current.IsVideo)
        {
            VideoSecondsPlayed += host.Time.UnscaledDeltaTime;
            if (VideoSecondsPlayed >= _platform.Settings.VideoSeconds)
            {
                End(ShowResult.Finished);
                return;
            }
        }

        host.Input.Captured = true;
        host.Time.Held = true;
        EnsureView(host.Scenes.ActiveScene);
    }

    /// <summary>A new scene gets the ad's view as soon as it is live, before anything of its first frame runs.</summary>
    internal void EnsureView(Scene? scene)
    {
        if (Current is null || scene is null)
        {
            return;
        }

        if (_view is null || !_view.IsIn(scene))
        {
            _view = AdOverlayView.Build(scene, Current, this);
        }

        _view.Refresh(SecondsToClose, Current.IsVideo ? VideoSecondsPlayed / Math.Max(0.01f, _platform.Settings.VideoSeconds) : 0f, SecondsUp);
    }
}
