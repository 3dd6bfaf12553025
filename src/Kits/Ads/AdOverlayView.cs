using System.Globalization;
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.Ads;

/// <summary>The overlay's objects in one scene: a backdrop over everything that catches every click, and the ad's panel.</summary>
internal sealed class AdOverlayView
{
    public const string CanvasName = "Ad Overlay";
    public const string CloseName = "Ad Close";

    /// <summary>Above every screen of the game, the loading screen (1000) and the settings overlays included.</summary>
    public const int SortOrder = 5000;

    private readonly GameObject _canvas;
    private readonly Button _close;
    private readonly Text _closeCaption;
    private int _shownSeconds = -1;

    private AdOverlayView(GameObject canvas, Button close, Text closeCaption)
    {
        _canvas = canvas;
        _close = close;
        _closeCaption = closeCaption;
    }

    public static AdOverlayView Build(Scene scene, AdShowing ad, AdOverlay overlay)
    {
        var canvas = UiFactory.Canvas(scene, CanvasName, SortOrder);
        UiFactory.Backdrop(canvas, "Ad Backdrop", new Color(0.02f, 0.02f, 0.03f, 0.94f));
        var panel = UiFactory.Panel(canvas, "Ad Panel", Vector2.Zero, new Vector2(820f, 460f), Palette.PanelLight.WithAlpha(1f)).GameObject;
        UiFactory.Label(panel, "Ad Network", $"AD  |  {ad.Network.ToUpperInvariant()}", new Vector2(-160f, 195f), new Vector2(460f, 36f), 20, TextAnchor.MiddleLeft, Palette.TextDim, bold: true);
        UiFactory.Label(panel, "Ad Title", ad.Title, new Vector2(0f, 70f), new Vector2(760f, 80f), 44, color: Palette.Accent, bold: true);
        UiFactory.Label(panel, "Ad Message", ad.Message, new Vector2(0f, -40f), new Vector2(720f, 110f), 24);
        var close = UiFactory.Button(panel, CloseName, string.Empty, new Vector2(300f, 195f), new Vector2(180f, 46f), () => overlay.Close(), fontSize: 20);
        close.Interactable = false;
        var view = new AdOverlayView(canvas, close, close.GetComponentInChildren<Text>()!);
        return view;
    }

    public bool IsIn(Scene scene) => !_canvas.IsDestroyedOrPending && _canvas.Scene == scene;

    public void Refresh(float secondsToClose)
    {
        var seconds = (int)MathF.Ceiling(secondsToClose);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        _close.Interactable = seconds <= 0;
        _closeCaption.Value = seconds <= 0 ? "CLOSE  X" : string.Create(CultureInfo.InvariantCulture, $"CLOSE IN {seconds}");
    }

    public void Remove() => Component.Destroy(_canvas);
}
