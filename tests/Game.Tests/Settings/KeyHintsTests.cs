using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Settings;

// The briefing said "ESC pause" and "SPACE jump" after those keys had been moved in the key window.
public class KeyHintsTests
{
    [Fact]
    public void The_briefing_names_the_keys_as_bound_with_a_persons_names()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Host.MakeCurrent();
        Assert.True(bl_Input.Instance!.SetKey("Pause", KeyCode.P));
        Assert.True(bl_Input.Instance!.SetKey("Jump", KeyCode.J));
        Assert.True(bl_Input.Instance!.SetKey("Up", KeyCode.UpArrow));

        game.Click("Infantry Level 1");
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step(2);

        var briefing = game.FindAny("Briefing Text").GetComponent<Text>()!.Value;
        Assert.Contains("P pause", briefing, StringComparison.Ordinal);
        Assert.Contains("J jump", briefing, StringComparison.Ordinal);
        Assert.Contains("LEFT MOUSE fire", briefing, StringComparison.Ordinal);
        Assert.Contains("LEFT SHIFT run", briefing, StringComparison.Ordinal);
        Assert.Contains("UP/A/S/D move", briefing, StringComparison.Ordinal);
        Assert.DoesNotContain("ESC", briefing, StringComparison.Ordinal);
        Assert.DoesNotContain("{", briefing, StringComparison.Ordinal);
    }

    [Fact]
    public void Default_bindings_read_as_before()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Host.MakeCurrent();

        Assert.Equal("WASD move, SPACE jump, ESCAPE pause, RIGHT MOUSE aim", KeyHints.Fill("{Move} move, {Jump} jump, {Pause} pause, {Aim} aim"));
    }
}
