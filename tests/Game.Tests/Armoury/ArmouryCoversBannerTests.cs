using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Armoury;

public class ArmouryCoversBannerTests
{
    /// <summary>How opaque the cross-promotion banner is drawn this frame (0 when nothing of it shows).</summary>
    private static float BannerOpacity(GameFixture game)
    {
        var banner = game.FindAny(MenuAds.CrossPromoBanner);
        var most = 0f;
        foreach (var canvas in UiSystem.Of(game.Host).Canvases)
        {
            foreach (ref readonly var command in canvas.DrawCommands)
            {
                if (command.Graphic.GameObject.Transform.IsChildOf(banner.Transform))
                {
                    most = MathF.Max(most, command.Color.A);
                }
            }
        }

        return most;
    }

    // The armoury lets its 3D preview show through; the banner beside it on the canvas showed over the preview.
    [Fact]
    public void Cross_promotion_banner_is_invisible_while_the_armoury_is_open_and_back_after()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt(ProgressKeys.Language, 0));
        game.Test.Step(5);
        Assert.True(BannerOpacity(game) > 0.5f, "the banner should show on the menu");

        game.Click("Armoury Button");
        game.Test.Step(2);
        Assert.Equal(0f, BannerOpacity(game));

        game.Click("Armoury Close");
        game.Test.Step(2);
        Assert.True(BannerOpacity(game) > 0.5f, "the banner should show again after the armoury closes");
    }
}
