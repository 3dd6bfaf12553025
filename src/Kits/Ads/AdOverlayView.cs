using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Kits.Ads;

/// <summary>The overlay's objects in one scene: a backdrop over everything that catches every click, and the ad's panel.</summary>
internal sealed class AdOverlayView
{
    public const string CanvasName = "Ad Overlay";
    public const string CloseName = "Ad Close";
    public const string SkipName = "Ad Skip";
    public const string VideoName = "Ad Video";

    /// <summary>Above every screen of the game, the loading screen (1000) and the settings overlays included.</summary>
    public const int SortOrder = 5000;

    /// <summary>Real seconds an ad takes to come up over the screen under it, as a device's does.</summary>
    public const float FadeInSeconds = 0.5f;

    private readonly GameObject _canvas;
    private readonly CanvasGroup _group;
    private readonly Button _close;
    private readonly Text _closeCaption;
    private readonly Image? _progress;
    private readonly string _readyKey;
    private readonly string _countdownKey;
    /// <summary>
    /// No countdown gives -1, since AdOverlay keeps the seconds at zero or above, so the first
    /// Refresh gets past the equality test and writes the caption.
    /// </summary>
    private int _shownSeconds = -1;

    private AdOverlayView(GameObject canvas, Button close, Text closeCaption, Image? progress)
    {
        _canvas = canvas;
        _group = canvas.AddComponent<CanvasGroup>();
        _close = close;
        _closeCaption = closeCaption;
        _progress = progress;
        _readyKey = progress is null ? "ads.overlay.close.ready" : "ads.overlay.skip.ready";
        _countdownKey = progress is null ? "ads.overlay.close.countdown" : "ads.overlay.skip.countdown";
    }

    public static AdOverlayView Build(Scene scene, AdShowing ad, AdOverlay overlay)
    {
        var canvas = UiFactory.Canvas(scene, CanvasName, SortOrder);
        UiFactory.Backdrop(canvas, "Ad Backdrop", new Color(0.02f, 0.02f, 0.03f, 0.94f));
        var panel = UiFactory.Panel(canvas, "Ad Panel", Vector2.Zero, new Vector2(820f, 460f), Palette.PanelLight.WithAlpha(1f)).GameObject;
        UiFactory.Label(panel, "Ad Network", T("ads.overlay.network", ad.Network.ToUpperInvariant()), new Vector2(-160f, 195f), new Vector2(460f, 36f), 20, TextAnchor.MiddleLeft, Palette.TextDim, bold: true);
        UiFactory.Label(panel, "Ad Title", ad.Title, new Vector2(0f, 70f), new Vector2(760f, 80f), 44, color: Palette.Accent, bold: true);
        UiFactory.Label(panel, "Ad Message", ad.Message, new Vector2(0f, -40f), new Vector2(720f, 110f), 24);
        Image? progress = null;
        if (ad.IsVideo)
        {
            // The "video": a dark screen with a running progress bar under the ad's text.
            var video = UiFactory.Panel(panel, VideoName, new Vector2(0f, -150f), new Vector2(720f, 60f), Palette.Backdrop).GameObject;
            progress = UiFactory.ProgressBar(video, "Ad Video Progress", Vector2.Zero, new Vector2(680f, 18f));
        }

        // Wide enough for the longer languages' "skip in 5"; on one line, the count never breaks off on its own.
        var close = UiFactory.Button(panel, ad.IsVideo ? SkipName : CloseName, default(Phrase), new Vector2(280f, 195f), new Vector2(220f, 46f), () => overlay.Close(), fontSize: 20).TakesFocus();
        close.Interactable = false;
        var caption = close.GetComponentInChildren<Text>()!;
        caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return new AdOverlayView(canvas, close, caption, progress);
    }

    /// <summary>
    /// A canvas that went with its old scene fails this test, which makes EnsureView build a new
    /// view.
    /// </summary>
    public bool IsIn(Scene scene) => !_canvas.IsDestroyedOrPending && _canvas.Scene == scene;

    /// <param name="secondsUp">Real seconds since the ad came up: it fades in over the screen that asked for it.</param>
    public void Refresh(float secondsToClose, float videoProgress, float secondsUp)
    {
        _group.Alpha = Math.Clamp(secondsUp / FadeInSeconds, 0f, 1f);
        if (_progress is not null)
        {
            _progress.FillAmount = videoProgress;
        }

        var seconds = (int)MathF.Ceiling(secondsToClose);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        _close.Interactable = seconds <= 0;
        _closeCaption.Say(seconds <= 0 ? T(_readyKey) : T(_countdownKey, seconds));
    }

    public void Remove() => Component.Destroy(_canvas);
}
