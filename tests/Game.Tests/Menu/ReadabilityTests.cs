/*
 * Measures visual faults as numbers instead of comparing pictures: text contrast in the menu's
 * reward tiles, and the geometry of snow caps against their hills in the air scene. Both tests
 * read live objects from a started game, so a change to colours or sizes is judged as the scene
 * really builds it.
 */
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Menu;

/// <summary>Small readability faults found on screenshots, each held by the numbers behind it.</summary>
public class ReadabilityTests
{
    // The day to claim showed yellow and grey texts on its orange tile.
    [Fact]
    public void The_reward_tile_to_claim_has_texts_that_stand_out_from_it()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Click("Rewards Button");
        game.Test.Step();

        var tile = game.FindAny("Reward Day 1").GetComponent<Image>()!.Color;
        foreach (var part in new[] { "Title", "Amount", "Unit" })
        {
            var text = game.FindAny($"Reward Day 1 {part}").GetComponent<Text>()!.Color;
            // 4.5 is the usual WCAG minimum for normal text; the ratio runs from 1 for equal
            // colours to 21 for black on white.
            Assert.True(Contrast(tile, text) >= 4.5, $"{part}: contrast {Contrast(tile, text):F1}");
        }
    }

    // A snow cap on exactly the peak's own slope fought it for the same depth: pixelated snow.
    [Fact]
    public void Every_snow_cap_stands_clear_of_the_slope_it_covers()
    {
        using var game = new GameFixture(SceneNames.Air);
        var caps = 0;
        for (var i = 0; i < 40; i++)
        {
            // Not every hill index has a cap, so a missing one is skipped; the count after the
            // loop keeps the test from passing with nothing examined.
            if (game.Test.Scene.FindIncludingInactive($"Hill {i} Snow") is not { } snow)
            {
                continue;
            }

            caps++;
            var hill = game.FindAny($"Hill {i}").Transform;
            var height = hill.LocalScale.Y;
            var capBase = snow.Transform.Position.Y - (snow.Transform.LocalScale.Y / 2f);
            // The hill is taken as a cone standing on height 0, so its radius shrinks linearly to
            // 0 at the peak. With width 100, height 50 and a cap base at 30, the slope radius is
            // 50 * (1 - 0.6) = 20, and the cap's radius must exceed 21.
            var slopeRadius = hill.LocalScale.X / 2f * (1f - (capBase / height));
            Assert.True(snow.Transform.LocalScale.X / 2f > slopeRadius * 1.05f, $"Hill {i}: the cap lies on the slope");
            Assert.True(capBase + snow.Transform.LocalScale.Y > height, $"Hill {i}: the peak pokes through the cap");
        }

        Assert.True(caps > 0, "no snow caps to look at");
    }

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        // Undoes the sRGB curve, since the luminance weights below apply to linear light.
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
    }
}
