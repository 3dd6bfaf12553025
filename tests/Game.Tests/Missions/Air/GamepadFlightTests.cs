/*
 * Feeds raw gamepad state into the air scene and checks what reaches the player's aircraft: stick
 * axes as pitch and roll, a held pad button as gunfire. Each test first waits in FlyingPlayer for
 * the aircraft, then sets the input, steps game time and only then reads the component.
 */
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Tests.Missions.Air;

// The air mode read only the keyboard and mouse: a player with a pad could not fly at all.
public class GamepadFlightTests
{
    /// <summary>
    /// Pitch takes the opposite sign to LeftY, so -1 must give a positive pitch, while roll keeps
    /// the sign of LeftX.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftY, -1f, "pitch", 1f)]
    [InlineData(GamepadAxis.LeftY, 1f, "pitch", -1f)]
    [InlineData(GamepadAxis.LeftX, 1f, "roll", 1f)]
    [InlineData(GamepadAxis.LeftX, -1f, "roll", -1f)]
    public void The_left_stick_flies_the_aircraft(GamepadAxis axis, float value, string control, float expectedSign)
    {
        using var game = new GameFixture("Air", test => test.Host.Store.SetInt("LAN", 0));
        var flight = FlyingPlayer(game);

        game.Host.Input.Raw.SetGamepadAxis(axis, value);
        game.Test.StepGameSeconds(0.3f);

        var actual = control == "pitch" ? flight.Pitch : flight.Roll;
        // The sign alone would pass on a slight drift: a reading of 0.2 the right way still fails.
        Assert.True(MathF.Sign(actual) == expectedSign && MathF.Abs(actual) > 0.5f, $"{control} read {actual} with the stick at {value}");
    }

    [Fact]
    public void The_pads_a_button_fires_the_guns()
    {
        using var game = new GameFixture("Air", test => test.Host.Store.SetInt("LAN", 0));
        var gun = FlyingPlayer(game).GetComponent<AircraftGun>()!;

        game.Host.Input.Raw.SetKey(KeyCode.JoystickButton0, true);
        game.Test.StepGameSeconds(0.2f);

        Assert.True(gun.Firing);
    }

    private static FlightController FlyingPlayer(GameFixture game)
    {
        // The aircraft may not exist in the first frames, so the scene is stepped until its input
        // component appears.
        Assert.True(game.Test.StepUntil(() => game.Test.Scene.FindObjectOfType<PlayerFlightInput>() is not null, 5f), "no player aircraft");
        game.Test.StepGameSeconds(0.5f);
        return game.Test.Scene.FindObjectOfType<PlayerFlightInput>()!.GetComponent<FlightController>()!;
    }
}
