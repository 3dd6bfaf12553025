using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Tests.Armoury;

public class WeaponSelectionTests
{
    private static GameFixture OpenArmoury(Action<Engine.Storage.KeyValueStore>? seed = null)
    {
        var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            seed?.Invoke(t.Host.Store);
        });
        game.Click("Armoury Button");
        game.Test.Step();
        return game;
    }

    private static string TextOf(GameFixture game, string name) => game.FindAny(name).GetComponent<Text>()!.Value;

    private static bool Shows(GameFixture game, string name) => game.FindAny(name).ActiveSelf;

    private static int ShownPreview(GameFixture game) =>
        Assert.Single(Enumerable.Range(0, ArmouryItems.Count), i => Shows(game, $"Armoury Preview {i + 1}"));

    // Guards the first opening: the keys it creates, item 0 owned with its price, and the star total (not the coins) as points.
    [Fact]
    public void First_opening_creates_its_keys_and_shows_item_zero_owned_with_the_stars()
    {
        using var game = OpenArmoury(s =>
        {
            s.SetInt("Stars", 7);
            s.SetInt("C", 900);
        });

        Assert.All(new[] { "V", "Car1", "Car2", "Car3", "Car4", "Car5" }, key => Assert.Equal((true, 0), (game.Store.HasKey(key), game.Store.GetInt(key))));
        Assert.Equal(0, ShownPreview(game));
        Assert.Equal((false, false, true), (Shows(game, "Armoury Lock"), Shows(game, "Armoury Buy"), Shows(game, "Armoury Select")));
        Assert.Equal(ArmouryItems.Prices[0].ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(game, "Armoury Price"));
        Assert.Equal("7", TextOf(game, "Armoury Points"));
        Assert.Equal("900", TextOf(game, "Armoury Coins"));
        Assert.Equal("900", TextOf(game, "Coin Total"));
    }

    // Guards the browse ends and a hand-edited "V": the shown item stays in the stock, and "V" changes only when the player browses.
    [Theory]
    [InlineData(5, "Armoury Next", 5, 5)]
    [InlineData(0, "Armoury Previous", 0, 0)]
    [InlineData(2, "Armoury Next", 3, 3)]
    [InlineData(99, null, 5, 99)]
    [InlineData(-1, null, 0, -1)]
    [InlineData(99, "Armoury Previous", 4, 4)]
    [InlineData(-1, "Armoury Next", 1, 1)]
    public void Browsing_stays_within_the_stock_and_stores_the_item_shown(int storedChoice, string? button, int expectedShown, int expectedChoice)
    {
        using var game = OpenArmoury(s => s.SetInt("V", storedChoice));
        if (button is not null)
        {
            game.Click(button);
        }

        Assert.Equal(expectedShown, ShownPreview(game));
        Assert.Equal(expectedShown, game.Component<WeaponSelection>().Shown);
        Assert.Equal(expectedChoice, game.Store.GetInt("V"));
    }

    // Guards the purchase rules: coins read and compared signed, only items 1 to 5, never twice, the dialog when short.
    [Theory]
    [InlineData(1000, 3, false, 200, 1, false, "200")] // bought: the points show the coins left
    [InlineData(800, 3, false, 0, 1, false, "0")] // a price equal to the coins is affordable
    [InlineData(500, 3, false, 500, 0, true, "4")] // short: dialog, nothing stored
    [InlineData(-50, 1, false, -50, 0, true, "4")]
    [InlineData(1000, 0, false, 1000, 0, false, "4")] // item 0 is not for sale
    [InlineData(1000, 2, true, 1000, 1, false, "4")] // already owned
    public void Buying_pays_with_coins_only_for_an_affordable_item_not_yet_owned(int coins, int item, bool owned, int expectedCoins, int expectedOwned, bool dialog, string points)
    {
        using var game = OpenArmoury(s =>
        {
            s.SetInt("C", coins);
            s.SetInt("Stars", 4);
            s.SetInt("V", item);
            if (owned)
            {
                s.SetInt($"W{item}", 1);
            }
        });

        if (Shows(game, "Armoury Buy"))
        {
            game.Click("Armoury Buy");
        }
        else
        {
            game.Component<WeaponSelection>().OnClickBuy();
        }

        Assert.Equal(expectedCoins, game.Store.GetInt("C"));
        Assert.Equal(expectedOwned, game.Store.GetInt($"W{item}"));
        Assert.Equal(dialog, game.Find("Less Coins Dialog") is not null);
        Assert.Equal(points, TextOf(game, "Armoury Points"));
        Assert.All(new[] { 1, 2, 3, 4, 5 }.Where(i => i != item), i => Assert.False(game.Store.HasKey($"W{i}")));
    }

    // Guards the points label: after a purchase the next refresh goes back to the stars, and the purchase shows as owned.
    [Fact]
    public void Bought_item_shows_owned_and_the_next_refresh_shows_the_stars_again()
    {
        using var game = OpenArmoury(s =>
        {
            s.SetInt("C", 1000);
            s.SetInt("Stars", 6);
        });
        for (var i = 0; i < 3; i++)
        {
            game.Click("Armoury Next");
        }

        Assert.Equal((true, true, false), (Shows(game, "Armoury Lock"), Shows(game, "Armoury Buy"), Shows(game, "Armoury Select")));
        Assert.Equal("800", TextOf(game, "Armoury Price"));
        game.Click("Armoury Buy");
        Assert.Equal((false, false, true), (Shows(game, "Armoury Lock"), Shows(game, "Armoury Buy"), Shows(game, "Armoury Select")));
        Assert.Equal("200", TextOf(game, "Armoury Points"));
        Assert.Equal("200", TextOf(game, "Coin Total"));

        game.Click("Armoury Previous");
        game.Click("Armoury Next");
        Assert.Equal("6", TextOf(game, "Armoury Points"));
        Assert.False(Shows(game, "Armoury Lock"));

        game.Click("Armoury Select");
        Assert.Null(game.Find("Armoury Panel"));
        Assert.NotNull(game.Find("Infantry Level 1"));
    }

    // Guards what the shop promises: the item left shown is the soldier's first weapon, and a locked one means the pistol.
    [Theory]
    [InlineData(true, WeaponCatalog.Smg, "SMG")]
    [InlineData(false, WeaponCatalog.Pistol, "Pistol")]
    public void Item_left_shown_is_the_weapon_the_next_infantry_mission_starts_with(bool buy, int expectedSlot, string expectedWeapon)
    {
        using var game = OpenArmoury(s => s.SetInt("C", 1000));
        for (var i = 0; i < 3; i++)
        {
            game.Click("Armoury Next");
        }

        if (buy)
        {
            game.Click("Armoury Buy");
        }

        Assert.Contains(buy ? "starts with the SMG" : "starts with the Pistol", TextOf(game, "Armoury Loadout"), StringComparison.Ordinal);
        game.Click("Armoury Close");
        game.Click("Infantry Level 1");
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step(2);

        Assert.Equal(expectedSlot, game.Component<WeaponHolder>().CurrentSlot);
        Assert.NotNull(game.Find(expectedWeapon));
    }

    // Guards the stat bars against made-up numbers: each follows the kit's own figures, best item full.
    [Fact]
    public void Stat_bars_follow_the_kits_numbers()
    {
        var specs = Enumerable.Range(0, ArmouryItems.Count).Select(ArmouryItems.Stats).ToArray();
        var power = ArmouryItems.PowerFills();
        var accuracy = ArmouryItems.AccuracyFills();
        var range = ArmouryItems.RangeFills();

        Assert.Equal(1f, power.Max());
        Assert.Equal(1f, accuracy.Max());
        Assert.Equal(1f, range.Max());
        Assert.Equal(Array.IndexOf(power, 1f), Array.IndexOf(specs, specs.MaxBy(ArmouryItems.DamagePerSecond)));
        Assert.Equal(Array.IndexOf(accuracy, 1f), Array.IndexOf(specs, specs.MinBy(s => s.SpreadDegrees)));
        Assert.Equal(Array.IndexOf(range, 1f), Array.IndexOf(specs, specs.MaxBy(s => s.Range)));
        Assert.All(power.Concat(accuracy).Concat(range), f => Assert.InRange(f, 0.01f, 1f));
        Assert.Equal(800, ArmouryItems.Prices[3]);
        Assert.True(ArmouryItems.Prices.Zip(ArmouryItems.Prices.Skip(1)).All(p => p.First < p.Second));
    }

    // Guards the open screen's labels and preview against feeding the garbage collector every frame.
    [Fact]
    public void Open_armoury_allocates_nothing_per_frame()
    {
        using var game = OpenArmoury(s => s.SetInt("C", 1000));

        // Past the menu's one-off start-up work: ad loads (up to 3 s), the banner and the 3 s cross-promotion.
        game.Test.Step(300);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => game.Test.Step(50)));
    }
}
