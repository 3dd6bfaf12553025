using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// The Facebook network's standard banner view stand-in: made for a placement and a size, registered
/// with a scene object, loaded, shown at a screen edge ("Ad Banner", in that object's scene, so it goes
/// with the scene) and disposed. Its callbacks: loaded, failed with an error text, impression, click.
/// A holder that is part of a canvas gets the banner in its own place there, so what the scene draws after
/// it (a dialog's dimmed backdrop) dims the banner and takes the clicks over it; any other holder gets a
/// canvas of the banner's own above the game's screens.
/// </summary>
public sealed class AdView : IDisposable
{
    public const string BannerName = "Ad Banner";
    public const float Width = 320f;

    /// <summary>Above the game's screens, under the full-screen overlay.</summary>
    public const int SortOrder = 4000;

    private readonly AdPlatform _platform;
    private GameObject? _owner;
    private GameObject? _canvas;

    public AdView(AdPlatform platform, string placementId, AdSize size)
    {
        _platform = platform;
        PlacementId = placementId;
        Height = size == AdSize.BANNER_HEIGHT_90 ? 90f : 50f;
        Load = new StandInLoad(_platform, _platform.Settings.Banner);
        Load.Finished += filled =>
        {
            if (IsDisposed)
            {
                return;
            }

            if (filled)
            {
                AdViewDidLoad?.Invoke();
            }
            else
            {
                AdViewDidFailWithError?.Invoke("No fill");
            }
        };
    }

    public string PlacementId { get; }

    public float Height { get; }

    public Action? AdViewDidLoad { get; set; }

    public Action<string>? AdViewDidFailWithError { get; set; }

    public Action? AdViewWillLogImpression { get; set; }

    public Action? AdViewDidClick { get; set; }

    public StandInLoad Load { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>The banner's objects while it is on screen.</summary>
    public GameObject? Shown => _canvas is { IsDestroyedOrPending: false } ? _canvas : null;

    public void Register(GameObject owner) => _owner = owner;

    public void LoadAd()
    {
        if (!IsDisposed)
        {
            Load.Begin();
        }
    }

    /// <summary>Draws the loaded banner at <paramref name="position"/>, centred, in the registered object's scene.</summary>
    public bool Show(AdPosition position)
    {
        if (IsDisposed || !Load.IsReady || _owner is not { IsDestroyedOrPending: false } owner)
        {
            return false;
        }

        Remove();
        var edge = position == AdPosition.TOP ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var y = position == AdPosition.TOP ? -Height / 2f : Height / 2f;
        var inPlace = owner.GetComponent<RectTransform>() is not null;
        var parent = inPlace ? owner : UiFactory.Canvas(owner.Scene, $"{BannerName} Canvas", SortOrder);
        var banner = UiFactory.Button(parent, BannerName, T("ads.banner.caption"), new Vector2(0f, y), new Vector2(Width, Height), () => AdViewDidClick?.Invoke(), Palette.PanelLight.WithAlpha(1f), 14, edge);
        var caption = banner.GetComponentInChildren<Text>()!;
        caption.Color = Palette.TextDim;
        // One line in every language: a longer one shrinks rather than breaking in two.
        caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _canvas = inPlace ? banner.GameObject : parent;
        AdViewWillLogImpression?.Invoke();
        return true;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Remove();
    }

    private void Remove()
    {
        if (_canvas is { IsDestroyedOrPending: false } canvas)
        {
            Component.Destroy(canvas);
        }

        _canvas = null;
    }
}
