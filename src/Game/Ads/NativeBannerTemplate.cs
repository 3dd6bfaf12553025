using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Ads;

/// <summary>
/// The native banner's controls: icon area, advertiser name, sponsored label, call-to-action button and the
/// AdChoices mark, 420 × 90 units, built inactive under a parent interface element.
/// </summary>
public static class NativeBannerTemplate
{
    public const string ViewName = "Native Banner";

    public static FB_Banner_Sq Build(GameObject parent)
    {
        // Its texts come once the ad has loaded; each shrinks to fit when a language runs longer.
        var root = UiFactory.Element(parent, ViewName, UiFactory.Center, Vector2.Zero, new Vector2(420f, 90f));
        // Inactive first, so the view's own start-up does not begin a second load.
        root.SetActive(false);
        root.AddComponent<Image>().Color = Palette.PanelLight.WithAlpha(1f);
        var icon = UiFactory.Panel(root, "Native Banner Icon", new Vector2(-170f, 0f), new Vector2(70f, 70f), Palette.Backdrop).GameObject;
        var name = UiFactory.Label(root, "Native Banner Advertiser", default(Phrase), new Vector2(-20f, 16f), new Vector2(220f, 30f), 20, TextAnchor.MiddleLeft, Palette.Text, true);
        var sponsored = UiFactory.Label(root, "Native Banner Sponsored", default(Phrase), new Vector2(-20f, -16f), new Vector2(220f, 26f), 16, TextAnchor.MiddleLeft, Palette.TextDim);
        var action = UiFactory.Button(root, "Native Banner Action", default(Phrase), new Vector2(150f, -10f), new Vector2(110f, 44f), color: Palette.ButtonAccent, fontSize: 16);
        var choices = UiFactory.Label(root, "Native Banner AdChoices", default(Phrase), new Vector2(170f, 32f), new Vector2(80f, 20f), 12, TextAnchor.MiddleRight, Palette.TextDim);
        var adChoices = choices.GameObject.Add(new AdChoicesControl { Label = choices });
        return root.Add(new FB_Banner_Sq
        {
            advertiserName = name,
            sponsored = sponsored,
            iconImage = icon,
            callToActionButton = action,
            adChoices = adChoices,
        });
    }
}
