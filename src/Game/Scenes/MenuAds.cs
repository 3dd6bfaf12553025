using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The menu's own advertising: the standard banner (shown at the top edge, between the title and the
/// star total, once it loads), the big cross-promotion banner in the lower right, over the gap between
/// the levels and the bottom bar, and the full-screen cross-promotion 3 s after the menu starts.
/// </summary>
internal static class MenuAds
{
    public const string BannerHolder = "Banner Holder";
    public const string CrossPromoBanner = "Cross Promo Banner";
    public const string CrossPromoOpen = "Cross Promo Open";
    public const string CrossPromoClose = "Cross Promo Close";
    public const string CrossPromoStart = "Cross Promo Start";

    /// <summary>Builds the menu's banner holders and cross-promotion; returns the cross-promotion banner's root.</summary>
    public static GameObject Build(GameObject canvas)
    {
        // Part of the menu's canvas, over the top bar and under every dialog, whose backdrop then dims it too.
        UiFactory.Fill(canvas, BannerHolder).AddComponent<fbbanner_gameobjectscript>();
        canvas.Scene.CreateObject(CrossPromoStart).AddComponent<crosspromostart>();

        var size = new Vector2(250f, 64f);
        var root = UiFactory.Element(canvas, CrossPromoBanner, UiFactory.Center, new Vector2(375f, -234f), size);
        root.GetComponent<RectTransform>()!.FitsInParent = true;
        var banner = root.AddComponent<crosspromobannerbig>();
        // Not "MORE GAMES": the bottom bar's button of that name opens the store's list, this one shows one game.
        banner.button = UiFactory.Button(root, CrossPromoOpen, T("menu.crosspromo.open"), Vector2.Zero, size, banner.BannerClick, Palette.ButtonAccent, 20);
        UiFactory.Button(root, CrossPromoClose, T("menu.crosspromo.close"), new Vector2((size.X / 2f) - 12f, (size.Y / 2f) - 12f), new Vector2(24f, 24f), banner.close, Palette.ButtonDanger, 14);
        return root;
    }
}
