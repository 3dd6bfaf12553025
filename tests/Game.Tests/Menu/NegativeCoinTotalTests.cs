using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Menu;

public class NegativeCoinTotalTests
{
    // Guards a hand-edited negative coin total: the menu and the armoury show 0, and the stored value is not rewritten.
    [Theory]
    [InlineData(-50, "0")]
    [InlineData(0, "0")]
    [InlineData(120, "120")]
    public void Coin_totals_never_show_below_zero(int stored, string shown)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            t.Host.Store.SetInt(ProgressKeys.Coins, stored);
        });
        game.Test.Step();
        Assert.Equal(shown, game.FindAny("Coin Total").GetComponent<Text>()!.Value);

        game.Click("Armoury Button");
        game.Test.Step();
        Assert.Equal(shown, game.FindAny("Armoury Coins").GetComponent<Text>()!.Value);
        Assert.Equal(stored, game.Store.GetInt(ProgressKeys.Coins));
    }
}
