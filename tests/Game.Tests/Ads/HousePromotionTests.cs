using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Tests.Ads;

public class HousePromotionTests
{
    // Three of a new player's first four ads were the same promotion, for air levels he could not open yet. The house
    // ad promotes only what he can use (an open level not yet won, a reward waiting, a gun the armoury has for him)
    // and never shows the same creative twice in a row; with nothing new to say it shows nothing.
    [Theory]
    [InlineData("", "infantry daily tank air armoury")]
    [InlineData("MS=3 TMS=1 W2=1 C=100", "infantry daily tank air")]
    [InlineData("MS=99 TMS=99 W2=1 C=5000", "daily air armoury")]
    [InlineData("MS=99 TMS=99 AMS=99 W1=1 W2=1 W3=1 W4=1 W5=1 C=99999", "daily")]
    public void House_ad_promotes_what_the_player_can_use_and_never_the_same_twice_in_a_row(string progress, string usable)
    {
        using var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            AdPlatform.Install(t.Host, AdsSettings.ByHand());
            t.Host.Store.SetInt(ProgressKeys.Language, 0);
            foreach (var entry in progress.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (key, value) = (entry.Split('=')[0], int.Parse(entry.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
                t.Host.Store.SetInt(key, value);
            }
        });
        var platform = AdPlatform.Of(game.Host);
        var expected = usable.Split(' ');
        var before = platform.Overlay.Shown.Count;

        for (var i = 0; i < 2 * expected.Length; i++)
        {
            platform.Bridge.CallStatic("bridge", "Call", platform.Bridge.CurrentActivity, "q");
        }

        var shown = platform.Overlay.Shown.Skip(before).Select(a => a.CreativeId).ToList();
        Assert.Equal(expected.Length == 1 ? 1 : 2 * expected.Length, shown.Count);
        Assert.Equal(expected.Order(), shown.Distinct().Order()!);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
