using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.Tests.UI;

public class ColorTests
{
    // Hex codes come from markup typed by hand: good ones parse exactly, anything else is refused without throwing.
    [Theory]
    [InlineData("#ff8000", true, 255, 128, 0, 255)]
    [InlineData("00ff0080", true, 0, 255, 0, 128)]
    [InlineData("#FFFFFF", true, 255, 255, 255, 255)]
    [InlineData("#12345", false, 0, 0, 0, 0)]
    [InlineData("#gg0000", false, 0, 0, 0, 0)]
    [InlineData("", false, 0, 0, 0, 0)]
    [InlineData("#", false, 0, 0, 0, 0)]
    public void Hex_parses_six_or_eight_digits_only(string hex, bool ok, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(ok, Color.TryParseHex(hex, out var color));
        Assert.Equal(ok ? Color.FromBytes(r, g, b, a) : default, color);
        if (ok)
        {
            Assert.Equal((r, g, b, a), color.ToBytes());
        }
    }

    // Lerp clamps its factor, so an overshooting fade never produces colours outside its ends.
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Lerp_clamps_its_factor(float t, float expected)
    {
        var mixed = Color.Lerp(Color.Black, Color.White.WithAlpha(0f), t);

        Assert.Equal(new Color(expected, expected, expected, 1f - expected), mixed);
    }
}
