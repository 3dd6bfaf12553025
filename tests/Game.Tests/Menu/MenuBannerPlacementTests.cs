using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Ads;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Menu;

public class MenuBannerPlacementTests
{
    // The top banner sat over the COINS caption; it is drawn above every menu screen, so it must cover no text
    // and no control of the menu, its closed dialogs' included, whatever the window's shape.
    // The top banner was drawn undimmed over every dialog's backdrop and took clicks there. Each dialog of the menu
    // now lies over it: its backdrop dims the banner and catches the click aimed at it; with the dialog gone the banner answers again.
    [Theory]
    [InlineData("Quit Button", "Quit No")]
    [InlineData("Rewards Button", "Rewards Close")]
    [InlineData("Settings Button", "Options Close")]
    [InlineData("Armoury Button", null)]
    public void A_menu_dialog_lies_over_the_banner(string opener, string? closer)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            AdPlatform.Install(t.Host, AdsSettings.ByHand());
            t.Host.Store.SetInt(ProgressKeys.Language, 0);
        });
        game.FindAny("Banner Holder").GetComponent<fbbanner_gameobjectscript>()!.Banner.adView!.Load.Complete(filled: true);
        game.Test.Step(2);
        var ui = UiSystem.Of(game.Host);
        Assert.True(ui.Click(AdView.BannerName).Clicked, "the banner should answer with no dialog up");

        game.Click(opener);
        game.Test.Step(30);

        var click = ui.Click(AdView.BannerName);
        Assert.False(click.Clicked, $"the banner took a click over the dialog opened by {opener}");
        if (closer is not null)
        {
            game.Click(closer);
            game.Test.Step(30);
            Assert.True(ui.Click(AdView.BannerName).Clicked, $"the banner should answer again once {closer} closed the dialog");
        }
    }

    // The top banner sat over the COINS caption; it is drawn above every menu screen, so it must cover no text
    // and no control of the menu, its closed dialogs' included, whatever the window's shape.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(900, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void Menu_banner_covers_no_text_or_control_of_the_menu(int width, int height)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            AdPlatform.Install(t.Host, AdsSettings.ByHand());
            t.Host.Store.SetInt(ProgressKeys.Language, 0);
        });
        UiSystem.Of(game.Host).SetScreenSize(width, height);
        // FindAny also finds objects that are switched off. The load is completed as filled after
        // the screen size is set, and the two steps come before the rectangles are read.
        game.FindAny("Banner Holder").GetComponent<fbbanner_gameobjectscript>()!.Banner.adView!.Load.Complete(filled: true);
        game.Test.Step(2);

        var bannerObject = game.FindAny(AdView.BannerName);
        var banner = bannerObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(banner.Height > 0f && banner.Y < 1f, $"the banner should show at the top edge, not at {banner}");

        var covered = new List<string>();
        var looked = 0;
        foreach (var element in game.Test.Scene.FindObjectsOfType<RectTransform>(includeInactive: true))
        {
            var item = element.GameObject;
            // The banner's own subtree would overlap itself, so it is left out. Plain panels and
            // backdrops may lie under the banner; just texts and selectable controls count.
            if (item.Transform.IsChildOf(bannerObject.Transform) || (item.GetComponent<Text>() is null && item.GetComponent<Selectable>() is null))
            {
                continue;
            }

            looked++;
            if (banner.Overlaps(element.ScreenRect))
            {
                covered.Add($"{item.Name} at {element.ScreenRect}");
            }
        }

        Assert.True(looked > 50, $"only {looked} texts and controls were found");
        Assert.True(covered.Count == 0, $"at {width}x{height} the banner {banner} covers: {string.Join("; ", covered)}");
    }
}
